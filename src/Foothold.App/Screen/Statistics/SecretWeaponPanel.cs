/*
 * Builds the secret-weapon page once, in the constructor, and refills it from the game whenever
 * ShowPanel is called. ShowPanel goes through the countries a single time, adding up might and
 * income for the gauge while Offer keeps the strongest researchers in countrysList. GaugeLevel
 * then turns the sums into a number of full steps. The list and the string builder are reused
 * between calls, so both must be cleared before they are filled. The page keeps the figures of the
 * last ShowPanel call until the next one.
 */
using System.Text;
using Foothold.App.Game;
using Foothold.Model.Simulation.Countries;

namespace Foothold.App.Screen.Statistics;

/// <summary>The secret-weapon page: whether the humans are building it, who leads the work, and how hard they push.</summary>
public sealed class SecretWeaponPanel : Node
{
    private const int GaugeSteps = 10;
    private const float StepSize = 66;
    private const float StepGap = 10;
    /// <summary>
    /// Ten steps of 66 and the nine gaps of 10 between them take 750, just inside this width, so a
    /// change to the steps must be checked against it.
    /// </summary>
    private const float ColumnWidth = 760;
    private const float ColumnGap = 80;
    private const float BadgeHeight = 150;

    /// <summary>Where the text starts, below the badge.</summary>
    private const float Top = BadgeHeight + 20;

    private static readonly Color EmptyStep = Theme.QuietText.Fade(0.35f);

    private readonly AppServices _app;
    /// <summary>
    /// Holds the leaders in the order in which Offer left them, which is not a ranking by income.
    /// </summary>
    private readonly List<ICountry> countrysList = [];
    private readonly StringBuilder _names = new();
    private readonly HexBadge _badge = new("Icons/missile-swarm", BadgeHeight) { Dock = Align.Top };
    private readonly Icon[] BoomSprites = new Icon[GaugeSteps];

    private readonly Label WeaponHasLabel = new()
    {
        Name = nameof(WeaponHasLabel),
        Position = new Vector2(0, Top),
        Size = new Vector2(2 * ColumnWidth + ColumnGap, 110),
        Font = Theme.Heading with { Size = 40 },
        Color = Theme.Text,
        Alignment = Align.Center,
        Wraps = true,
    };

    /// <summary>
    /// The height gives 50 to each of three names, which matches the default of N; a larger N needs
    /// a taller label.
    /// </summary>
    private readonly Label CountrysLabel = new()
    {
        Name = nameof(CountrysLabel),
        Position = new Vector2(0, Top + 230),
        Size = new Vector2(ColumnWidth, 3 * 50),
        Font = Theme.Figure,
        Color = Theme.Threat,
        Alignment = Align.TopLeft,
    };

    public SecretWeaponPanel(AppServices app)
    {
        Name = "SecretWeaponPanel";
        _app = app;
        Dock = Align.Center;
        Size = new Vector2(2 * ColumnWidth + ColumnGap, Top + 400);
        Active = false;
        Children.Add(_badge);
        Children.Add(WeaponHasLabel);
        Children.Add(Caption(app.Capitals("KeyResearch"), left: 0));
        Children.Add(CountrysLabel);
        var gaugeLeft = ColumnWidth + ColumnGap;
        Children.Add(Caption(app.Capitals("researchPriority"), gaugeLeft));
        for (var i = 0; i < GaugeSteps; i++)
        {
            BoomSprites[i] = Children.Add(new Icon("Icons/missile-swarm", StepSize, EmptyStep)
            {
                Name = $"Step{i}",
                Position = new Vector2(gaugeLeft + i * (StepSize + StepGap), Top + 236),
            });
        }
    }

    /// <summary>How many countries are named as leading the research.</summary>
    public int N { get; init; } = 3;

    /// <summary>Keeps the <paramref name="most"/> items with the highest incomes: a new item takes the place of the first weaker one, which then tries again.</summary>
    public static void Offer<T>(List<T> list, T item, Func<T, float> income, int most)
    {
        // With incomes 5, 2, 4 and room for three, offering 6 pushes out 5, which pushes out 2,
        // which finds nothing weaker and is dropped, leaving 4, 6, 5.
        while (list.Count >= most)
        {
            // The comparison is strict, so on a tie the item already listed stays, and each
            // displaced item is weaker than the last, which ends the loop.
            var weaker = list.FindIndex(other => income(other) < income(item));
            if (weaker < 0)
                return;

            var removed = list[weaker];
            list.RemoveAt(weaker);
            list.Add(item);
            item = removed;
        }

        // Reached only when the list was short to begin with, as a swap leaves its length
        // unchanged.
        list.Add(item);
    }

    /// <summary>How many steps of the gauge are full: the research of the world against the most it could do.</summary>
    public static int GaugeLevel(float income, float greatestMight, float greatestBudget, float perMight, int steps)
    {
        var most = greatestMight * greatestBudget * perMight;
        // An income of 50 against a most of 200 gives 2.5 of 10 steps, which rounds to the even 2.
        // A most of zero gives an empty gauge instead of a division by zero.
        return most > 0 ? Math.Clamp((int)MathF.Round(income / most * steps), 0, steps) : 0;
    }

    public void ShowPanel(IInfoController game)
    {
        Active = true;
        var stats = game.Statistics;
        WeaponHasLabel.SetText(_app.Languages.GetText(stats.SecretWeaponProgress > 0 ? "weaponIn" : "weaponOut"));
        WeaponHasLabel.Color = stats.SecretWeaponProgress > 0 ? Theme.Threat : Theme.Alien;
        _badge.Light(WeaponHasLabel.Color, glow: 1);

        // Offer compares against whatever is listed, so leaders left from an earlier call would
        // compete with the present ones.
        countrysList.Clear();
        float might = 0, income = 0;
        foreach (var country in game.GetCountryList())
        {
            might += country.MaxCountryMight;
            income += country.SecretWeaponIncome;
            // Countries without income are not offered, so fewer than N names, or none, may
            // appear.
            if (country.SecretWeaponIncome > 0)
                Offer(countrysList, country, researcher => researcher.SecretWeaponIncome, N);
        }

        var full = GaugeLevel(income, might, game.Threats.maxSecretWeaponBudget, stats.SecretWeaponPerCountryMightPerTurn, GaugeSteps);
        // Sets the tint of full and empty steps alike, so a level lower than last time also
        // darkens steps.
        for (var i = 0; i < BoomSprites.Length; i++)
            BoomSprites[i].Tint = i < full ? Theme.Threat : EmptyStep;

        _names.Clear();
        foreach (var country in countrysList)
            _names.Append(_names.Length > 0 ? "\n" : "").Append(_app.Languages.GetText(country.Name));
        CountrysLabel.Text = _names.ToString();
    }

    public void HidePanel() => Active = false;

    private static Label Caption(Func<string> text, float left) => new()
    {
        Source = text,
        Position = new Vector2(left, Top + 170),
        Size = new Vector2(ColumnWidth, 40),
        Font = Theme.Caption,
        Color = Theme.QuietText,
    };
}
