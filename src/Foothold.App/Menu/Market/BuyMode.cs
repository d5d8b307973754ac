/*
 * Builds one pack's card in the shop: a title, a crystal price and a buy caption on a single
 * button. A click passes the pack's count to the shop, which checks the balance, charges and
 * leaves. The shop also fills BuyLabel and calls ShowPrice at each opening.
 */
using Foothold.App.Game.Settings;

namespace Foothold.App.Menu.Market;

/// <summary>One pack of charges on sale: how many, what it costs, and the button that buys it.</summary>
public sealed class BuyMode : PanelButton
{
    private static readonly Vector2 CardSize = new(400, 300);

    private readonly Label _price = new()
    {
        Dock = Align.Center,
        Position = new Vector2(30, 10),
        Font = Theme.Display with { Size = 64, Tracking = 0 },
        Color = Theme.Text,
    };

    public BuyMode(MarketPanel shop, int charges, string packKey)
    {
        count = charges;
        Name = $"BuyMode{charges}";
        // The shop then sets the width to 330, so just the height of 300 lasts.
        Size = CardSize;
        Tone = charges == Config.UnlimitedCharges ? ButtonTone.Main : ButtonTone.Plain;
        Caption.Active = false;
        Action = () => shop.BuyMode(count);
        Children.Add(new Label
        {
            Source = shop.Capitals(packKey),
            Dock = Align.Top,
            Position = new Vector2(0, 34),
            Font = Theme.ButtonCaption,
            Color = Theme.QuietText,
        });
        Children.Add(_price);
        _price.Children.Add(new Icon("Icons/crystal-growth", 56, Theme.Violet) { Anchor = Align.Left, Pivot = Align.Right, Position = new Vector2(-14, 0) });
        BuyLabel = Children.Add(new Label
        {
            Dock = Align.Bottom,
            Position = new Vector2(0, -30),
            Font = Theme.ButtonCaption,
            Color = Theme.Text,
        });
    }

    /// <summary>The charges this pack adds.</summary>
    public int count { get; }

    public Label BuyLabel { get; }

    /// <summary>Shows the price, dimmed when the balance cannot pay it.</summary>
    public void ShowPrice(int crystals, bool affordable)
    {
        // For a mode costing 100 the packs cost 12, 55 and 100; with a balance of 60 the third is
        // shown in the threat colour and disabled.
        _price.SetNumber(crystals);
        _price.Color = affordable ? Theme.Text : Theme.Threat;
        isEnabled = affordable;
    }
}
