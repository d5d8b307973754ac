namespace Foothold.App.Menu.Promotion;

/// <summary>The advert, promotion, rating and achievement buttons of the menu, with the dialogs they open.</summary>
public sealed class PromotionLayer : Node
{
    public PromotionLayer(MainSceneController menu)
    {
        Stretch = Axes.Both;
        Children.Add(Buttons);
    }

    public Node Buttons { get; } = new();
}
