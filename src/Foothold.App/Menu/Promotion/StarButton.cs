namespace Foothold.App.Menu.Promotion;

/// <summary>One star of the rating prompt, which swells a little under the pointer.</summary>
public sealed class StarButton : SimpleButton
{
    private const float HoverGrowth = 0.12f;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        foreach (var child in Children)
            child.Scale = 1 + HoverGrowth * Highlight;
    }
}
