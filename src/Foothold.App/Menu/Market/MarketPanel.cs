using Foothold.App.Game.Sound;
using Foothold.App.Menu.Flow;
using Foothold.Model.Content.Modes;

namespace Foothold.App.Menu.Market;

/// <summary>The module shop: charges of one mode, in packs of one, five and unlimited, paid in crystals.</summary>
public sealed class MarketPanel : FadingScreen
{
    /// <summary>The price of one charge is the mode's cost divided so.</summary>
    public const int SingleChargeDivisor = 8;

    /// <summary>The price of five charges is the mode's cost divided so, in single precision.</summary>
    public const float FiveChargesDivisor = 1.8f;

    private const float HexHeight = 250;

    private static readonly Vector2 PanelSize = new(1500, 500);
    private static readonly float PackWidth = 330;

    private readonly HexBadge _picture = new(Mode.BlankSprite, HexHeight) { Position = new Vector2(Theme.Padding + 40, 90) };
    private readonly Label _description = new()
    {
        Position = new Vector2(Theme.Padding, 320),
        Size = new Vector2(350, 150),
        Font = Theme.Body,
        Color = Theme.Text,
        Wraps = true,
    };

    private readonly Label _held = new() { Position = new Vector2(440, 60), Font = Theme.Body, Color = Theme.QuietText };
    private readonly BuyMode[] _packs;
    private bool _hasBought;

    public MarketPanel(MainSceneController menu)
        : base(menu)
    {
        Name = nameof(MarketPanel);
        _packs = [new(this, 1, "OneCharge"), new(this, 5, "FiveCharges"), new(this, Game.Settings.Config.UnlimitedCharges, "UnlimitedCharges")];
        var panel = new Panel { Dock = Align.Center, Size = PanelSize, Children = { _picture, _description, _held } };
        for (var i = 0; i < _packs.Length; i++)
        {
            _packs[i].Position = new Vector2(440 + i * (PackWidth + Theme.Gap), 130);
            _packs[i].Width = PackWidth;
            panel.Children.Add(_packs[i]);
        }

        ModeShopLabel = new Label { Dock = Align.Top, Position = new Vector2(0, 40), Font = Theme.ScreenTitle, Color = Theme.QuietText };
        Money = new MoneyPanel { Dock = Align.TopRight, Position = new Vector2(-Theme.ScreenMargin, Theme.ScreenMargin) };
        menu.MoneyPanels.Add(Money);
        var back = CornerButton.Create(menu.App, MenuButtons.BACK, "BACK", Align.BottomLeft, Click);
        Children.Add(new Scrim { Fill = Theme.Space.Fade(0.5f), Children = { panel, ModeShopLabel, Money, back } });
    }

    /// <summary>The mode on sale; the mods screen sets it before the shop opens.</summary>
    public Mode? mode { get; set; }

    /// <summary>The prices of the packs of one, five and nine charges.</summary>
    public int[] costs { get; } = new int[3];

    public Label ModeShopLabel { get; }

    public MoneyPanel Money { get; }

    public static int PriceOf(int charges, int cost) => charges switch
    {
        5 => (int)(cost / FiveChargesDivisor),
        Game.Settings.Config.UnlimitedCharges => cost,
        _ => cost / SingleChargeDivisor,
    };

    public Func<string> Capitals(string key) => Menu.App.Capitals(key);

    public override void ShowPanel(Screens screen) => ShowPanel(SHOP_TYPE.MODULE, screen);

    public void ShowPanel(SHOP_TYPE type, Screens screen = Screens.MARKET_MODULE_PANEL)
    {
        _hasBought = false;
        ModeShopLabel.Text = Menu.App.Languages.GetCapitals("ModeShopLabel");
        foreach (var pack in _packs)
            pack.BuyLabel.Text = Menu.App.Languages.GetCapitals("BuyLabel");
        if (mode is { } onSale)
        {
            _picture.Icon.SpriteName = onSale.SpriteName;
            _description.Text = Menu.App.Languages.GetText(onSale.description);
            for (var i = 0; i < _packs.Length; i++)
                costs[i] = PriceOf(_packs[i].count, onSale.cost);
            var held = Menu.App.MyConfig.GetModuleCounter(onSale.Id);
            _held.Text = held >= Game.Settings.Config.UnlimitedCharges
                ? Menu.App.Languages.GetText("ChargesUnlimited")
                : Menu.App.Languages.GetText("ChargesHeld").Replace("%count%", held.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }

        for (var i = 0; i < _packs.Length; i++)
            _packs[i].ShowPrice(costs[i], Menu.Money >= costs[i]);
        Money.SetMoneyCount(Menu.Money);
        base.ShowPanel(screen);
    }

    /// <summary>Buys a pack for the mode on sale and goes back to race selection. A balance below the price buys nothing.</summary>
    public void BuyMode(int count)
    {
        // The screen leaves after a purchase; a second tap that comes before it has gone must not pay again.
        if (_hasBought || mode is not { } onSale)
            return;

        var price = count switch
        {
            5 => costs[1],
            Game.Settings.Config.UnlimitedCharges => costs[2],
            _ => costs[0],
        };
        if (Menu.Money < price)
            return;

        _hasBought = true;
        Menu.Money -= price;
        Menu.App.MyConfig.AddModuleCounter(onSale.Id, count);
        Menu.App.MyConfig.SaveSettings();
        Menu.Click(MenuButtons.BACK);
    }

    /// <summary>Every button of the screen sends its name to the menu; only BACK does anything there.</summary>
    public override void Click(string name) => Menu.Click(name);

    /// <summary>The first characters of a page, or the empty string on any failure.</summary>
    public async Task<string> GetHtmlFromUri(string address)
    {
        const int KeptCharacters = 80;
        var body = await Menu.App.Host.OperatingSystem.Fetch(address) ?? "";
        return body[..Math.Min(body.Length, KeptCharacters)];
    }
}
