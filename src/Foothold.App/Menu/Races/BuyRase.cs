using System.Globalization;
using Foothold.App.Game.Sound;

namespace Foothold.App.Menu.Races;

/// <summary>The button under an available race that has not been bought: it pays the race's price in crystals.</summary>
public sealed class BuyRase : PanelButton
{
    public BuyRase(MainSceneController menu, RaceType race)
    {
        Menu = menu;
        Type = race;
        Name = nameof(BuyRase);
        Size = new Vector2(420, Theme.ButtonHeight);
        Tone = ButtonTone.Main;
        Active = false;
        Caption.Source = menu.App.Capitals("BuyLabel");
        Caption.Alignment = Align.Left;
        Caption.Margin = new Edges(Left: 30, Right: 190);
        Children.Add(new Icon("Icons/crystal-growth", 44, Theme.Violet) { Dock = Align.Right, Position = new Vector2(-130, 0) });
        Children.Add(Cost);
        Cost.Text = Race.GetRaceCost(race).ToString(CultureInfo.InvariantCulture);
    }

    public RaceType Type { get; }

    /// <summary>Called once the race has been paid for.</summary>
    public Action? Bought { get; init; }

    /// <summary>The price, as shown.</summary>
    public Label Cost { get; } = new()
    {
        Dock = Align.Right,
        Position = new Vector2(-28, 0),
        Font = Theme.Figure,
        Color = Theme.Text,
    };

    private MainSceneController Menu { get; }

    protected override void OnClick()
    {
        var config = Menu.App.MyConfig;

        // A second tap that comes before the button has gone finds the race bought already.
        if (config.CharIsBuy(Type))
            return;
        if (!int.TryParse(Cost.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var price))
        {
            Menu.App.Log.Error($"The price \"{Cost.Text}\" of {Type} is not a number.");
            return;
        }

        if (Menu.Money < price)
            return;

        Menu.Money -= price;
        config.SetCharacterBuy(Type, true);
        config.SaveSettings();
        Menu.Audio.PlaySound(TYPE_SOUND.Buy);
        Bought?.Invoke();
    }
}
