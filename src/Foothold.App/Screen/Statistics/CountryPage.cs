/*
 * Shows one country in figures: people on the left, the ring of their shares in the middle, and on
 * the right presence, army, budget, rockets and ways in. The constructor builds every control once
 * and leaves the page inactive. Show then activates it and writes a snapshot of the given country
 * into the controls, so later changes in the country appear at the next Show. Figure, Caption and
 * Badge do the building, while ShowClimate and ShowRockets handle the parts that depend on cases.
 */
using Foothold.App.Game;
using Foothold.App.Screen.Hud;
using Foothold.Model.Simulation.Countries;

namespace Foothold.App.Screen.Statistics;

/// <summary>The page of one country: its people, the invasion's hold on it, its army and budget, and its ways in.</summary>
public sealed class CountryPage : Node
{
    /// <summary>The money scale of a country's might.</summary>
    public const long bn = 100000000000;

    private const int RocketCount = 6;
    private const float RocketSize = 50;
    private const float PieDiameter = 290;
    private const float FiguresWidth = 560;
    /// <summary>
    /// The right column runs from 1110 to 1800, which is also the page's width. The ring takes 290
    /// + 2 * 64 = 418 units from 570, so it ends at 988, clear of this column.
    /// </summary>
    private const float RightColumn = 1110;
    private const float RightWidth = 690;
    /// <summary>
    /// Everything below the heading is placed from here. The badges reach lowest, 96 + 366 + 118 =
    /// 580, which is the page's height, so moving them means changing that too.
    /// </summary>
    private const float Top = 96;

    // The country's name heads the page from the top of the window, where the tabs stand on the other pages.
    private const float HeadingInset = 48;
    private const string WeaponShareKey = "WeaponShare";
    /// <summary>
    /// The mark inside the translated sentence that Show replaces with the written percentage.
    /// </summary>
    private const string PercentMark = "%percent%";

    private readonly AppServices _app;
    private readonly Label CountryLabel = new()
    {
        Name = nameof(CountryLabel),
        Size = new Vector2(1100, 70),
        Font = Theme.Heading with { Size = 52 },
        Color = Theme.Text,
    };

    private readonly Label Climat = new()
    {
        Name = nameof(Climat),
        Anchor = Align.TopRight,
        Pivot = Align.TopRight,
        Size = new Vector2(0, 70),
        Font = Theme.Body,
        Color = Theme.Text,
    };

    /// <summary>
    /// Has no picture until ShowClimate names one. Its pivot is its right edge, so it grows away
    /// from the text it stands beside.
    /// </summary>
    private readonly Icon ClimatSprite = new("", 46, Theme.Accent) { Pivot = Align.Right };
    private readonly Label PopulationLabel;
    private readonly Label DeadPeople;
    private readonly Label EnslavedPeople;
    private readonly Label FreePeopleLabel;
    /// <summary>
    /// Made without captions, so the ring has no legend; the counts stand in the left column
    /// instead. The colours must keep the order free, enslaved, dead, in which Show passes the
    /// values.
    /// </summary>
    private readonly CircleBar AboutCountryBar = new(PieDiameter, [Theme.Accent, Theme.Violet, Theme.Threat]) { Name = nameof(AboutCountryBar) };
    private readonly Meter PresenceBar = new(Theme.Alien) { Name = nameof(PresenceBar), Size = new Vector2(RightWidth, 14) };
    private readonly Label PresenceValue;
    private readonly Label AMlabel;
    private readonly Label MoneyLabel;
    private readonly Label ProcentLabel;
    private readonly Icon[] RocketSprits = new Icon[RocketCount];
    private readonly ComunicationPanelScript AirPort;
    private readonly ComunicationPanelScript SeaPorts;
    private readonly ComunicationPanelScript LandBorders;

    public CountryPage(AppServices app)
    {
        Name = "CountryStat";
        // Has to be set before the calls to Figure and Badge below, which read the captions from
        // it.
        _app = app;
        Dock = Align.Top;
        Position = new Vector2(0, HeadingInset);
        Size = new Vector2(RightColumn + RightWidth, 580);
        Active = false;
        Children.Add(CountryLabel);
        Children.Add(Climat);
        Climat.Children.Add(ClimatSprite);
        // Hangs the icon on the left edge of the climate text, 14 units before it, so it follows
        // that edge whatever the text's length.
        ClimatSprite.Anchor = Align.Left;
        ClimatSprite.Position = new Vector2(-14, 0);

        PopulationLabel = Figure("PopulationLabelTitle", nameof(PopulationLabel), 0, Top, FiguresWidth, Theme.Text);
        DeadPeople = Figure("KilledLabel", nameof(DeadPeople), 0, Top + 120, FiguresWidth, Theme.Threat);
        EnslavedPeople = Figure("EnslavedLabel", nameof(EnslavedPeople), 0, Top + 240, FiguresWidth, Theme.Violet);
        FreePeopleLabel = Figure("FreePeopleLabel", nameof(FreePeopleLabel), 0, Top + 360, FiguresWidth, Theme.Accent);
        AboutCountryBar.Position = new Vector2(FiguresWidth + 10, Top + 10);
        Children.Add(AboutCountryBar);

        PresenceValue = Figure("PresenceTitleLabel", "PresenceValue", RightColumn, Top, RightWidth, Theme.Alien);
        PresenceValue.Alignment = Align.Right;
        PresenceBar.Position = new Vector2(RightColumn, Top + 84);
        Children.Add(PresenceBar);
        // Army and budget divide the column one to two: 230 units for the might and 460 for the
        // longer sum of money.
        AMlabel = Figure("ArmyMightLabel", nameof(AMlabel), RightColumn, Top + 120, RightWidth / 3, Theme.Text);
        MoneyLabel = Figure("BudgetLabel", nameof(MoneyLabel), RightColumn + RightWidth / 3, Top + 120, RightWidth * 2 / 3, Theme.Amber);
        ProcentLabel = Children.Add(new Label
        {
            Name = nameof(ProcentLabel),
            Position = new Vector2(RightColumn + RightWidth / 3, Top + 200),
            Size = new Vector2(RightWidth * 2 / 3, 34),
            Font = Theme.Small,
            Color = Theme.QuietText,
        });

        Children.Add(Caption(app.Capitals("SecretLabel"), RightColumn, Top + 250, RightWidth));
        for (var i = 0; i < RocketCount; i++)
        {
            // Each rocket takes 50 units and a gap of 12, so the six span 6 * 62 - 12 = 360 of the
            // 690 available.
            RocketSprits[i] = Children.Add(new Icon("Icons/rocket", RocketSize, Theme.Threat)
            {
                Name = $"Rocket{i}",
                Position = new Vector2(RightColumn + i * (RocketSize + 12), Top + 286),
            });
        }

        AirPort = Badge(nameof(AirPort), "Icons/airplane", "Airport", 0);
        SeaPorts = Badge(nameof(SeaPorts), "Icons/anchor", "SeaPort", 1);
        LandBorders = Badge(nameof(LandBorders), "Icons/crossroad", "LandBorders", 2);
    }

    /// <summary>
    /// Fills the whole page from the country, which must not be null. It does not hide the other
    /// pages; CountryStatistics.CountryClick does that before calling it.
    /// </summary>
    public void Show(ICountry country)
    {
        Active = true;
        ShowClimate(country.Temperature);
        CountryLabel.SetText(_app.Languages.GetText(country.Name));
        var numbers = _app.Languages.Numbers;
        CircleBar.WriteCount(PopulationLabel, country.TotalPopulation, numbers);
        CircleBar.WriteCount(DeadPeople, country.DeadPopulation, numbers);
        CircleBar.WriteCount(EnslavedPeople, country.EnslavedPopulation, numbers);
        // A free population below zero is written as 0.
        CircleBar.WriteCount(FreePeopleLabel, Math.Max(country.FreePopulation, 0), numbers);
        // The order free, enslaved, dead matches the colours given to the ring, and those of the
        // figures on the left.
        AboutCountryBar.Show(country.FreePopulation, country.EnslavedPopulation, country.DeadPopulation, numbers);

        PresenceBar.Value = country.PresencePercent;
        // Reads the value back from the bar, so that text and bar show the same presence. It is a
        // fraction, so 0.5 is written as 50 percent, with four decimals to make small changes
        // visible.
        PresenceValue.Text = numbers.Percent(PresenceBar.Value * 100, "0.0000");
        // Might is a fraction shown in thousandths, with the remainder cut off: 0.4567 becomes
        // 456.
        AMlabel.Text = numbers.Whole((long)(country.CountryMight * 1000));

        // Void hides the badge altogether, while any other status but Open strikes it through.
        // Active must be set before Show, because an inactive badge returns from Show at once and
        // would keep the look of the country shown before.
        AirPort.Active = country.AiroportStatus != PortStatus.Void;
        AirPort.Show(country.AiroportStatus == PortStatus.Open);
        SeaPorts.Active = country.WaterPortStatus != PortStatus.Void;
        SeaPorts.Show(country.WaterPortStatus == PortStatus.Open);
        // Land borders are open or closed but are not hidden here, unlike the two ports.
        LandBorders.Show(country.HasGroundActivity);

        // Scales the might to money: 0.5 * 100000000000 gives a budget of 50000000000, which
        // GetCountPeople then writes out.
        MoneyLabel.Text = GetSomData.GetCountPeople((long)(country.CountryMight * bn), numbers);
        // A whole percentage, rounded down for positive shares, so 0.259 counts as 25. The
        // sentence and the rockets both use it and so agree.
        var budget = (int)(country.threatLevel.SecretWeaponBudget * 100);
        ProcentLabel.Text = _app.Languages.GetText(WeaponShareKey).Replace(PercentMark, numbers.Percent(budget, "0"), StringComparison.Ordinal);
        // Times 100 and divided by 20 is the number of whole fifths: a might of 0.7 gives 3.5, cut
        // to 3.
        ShowRockets((int)(country.CountryMight * 100 / 20), budget);
    }

    private void ShowClimate(TemperatureType temperature)
    {
        // An average climate has nothing to tell, so the label is switched off and its old text
        // left alone. The later lines can then treat whatever is not cold as hot.
        var shown = temperature != TemperatureType.Average;
        Climat.Active = shown;
        if (!shown)
            return;

        Climat.Text = _app.Languages.GetText(temperature == TemperatureType.Cold ? "ColdClimate" : "HotClimate");
        ClimatSprite.SpriteName = temperature == TemperatureType.Cold ? "Icons/thermometer-cold" : "Icons/thermometer-hot";
        ClimatSprite.Tint = Climat.Color = temperature == TemperatureType.Cold ? Theme.Accent : Theme.Amber;
    }

    /// <summary>One rocket for each fifth of the country's might, filled for the share of it that goes into the weapon.</summary>
    private void ShowRockets(int might, int budget)
    {
        // Multiplies before dividing, since integer division of the percentage alone would give 0
        // for anything under 100. Four fifths of might and a budget of 30 give 120 / 100, so one
        // rocket is filled.
        var full = might * budget / 100;
        for (var i = 0; i < RocketSprits.Length; i++)
        {
            RocketSprits[i].Active = i <= might;
            RocketSprits[i].Tint = i < full ? Theme.Threat : Theme.QuietText.Fade(0.35f);
        }
    }

    /// <summary>
    /// Adds a caption and, 32 units below it, an empty value label, and returns the value label for
    /// Show to write into. The caption needs no reference, as it gets its text from its source.
    /// </summary>
    private Label Figure(string captionKey, string name, float left, float top, float width, Color color)
    {
        Children.Add(Caption(_app.Capitals(captionKey), left, top, width));
        return Children.Add(new Label
        {
            Name = name,
            Position = new Vector2(left, top + 32),
            Size = new Vector2(width, 50),
            Font = Theme.Figure,
            Color = color,
        });
    }

    /// <summary>
    /// Each step is the badge's width of 196 and a gap of 51, so three badges fill the column
    /// exactly: 2 * 247 + 196 = 690. The 196 repeats the size set in ComunicationPanelScript and
    /// must change with it.
    /// </summary>
    private ComunicationPanelScript Badge(string name, string icon, string captionKey, int place) =>
        Children.Add(new ComunicationPanelScript(name, icon, _app.Capitals(captionKey))
        {
            Position = new Vector2(RightColumn + place * (196 + 51), Top + 366),
        });

    /// <summary>
    /// Only creates the label; the caller has to add it to the page.
    /// </summary>
    private static Label Caption(Func<string> text, float left, float top, float width) => new()
    {
        Source = text,
        Position = new Vector2(left, top),
        Size = new Vector2(width, 30),
        Font = Theme.Caption,
        Color = Theme.QuietText,
    };
}
