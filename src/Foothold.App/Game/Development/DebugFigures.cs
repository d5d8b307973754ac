/*
 * Builds the texts that DebugOverlay shows, as functions that a label calls to get its current
 * text. The functions hold on to the game or its stats and read the figures on each call, so
 * nothing has to be pushed to them when a value changes. Each text has one line per figure, and
 * DebugOverlay passes the number of lines in a section's tallest column as the height of its
 * boxes, so adding a line here means changing the row count there.
 */
using Foothold.Model.Simulation.Countries;

namespace Foothold.App.Game.Development;

/// <summary>The texts of the debug overlay, one function for each column.</summary>
internal static class DebugFigures
{
    /// <summary>
    /// The tuning rates are small fractions, so they are multiplied to be readable: a Mobility of
    /// 0.002 is shown as 2. To compare a shown figure with the tuning, divide it by the factor used
    /// on its line.
    /// </summary>
    private const float Thousand = 1000;
    private const float Million = 1000000;

    /// <summary>
    /// The two number formats differ below one: 0.5 is written with a leading zero for Presence,
    /// but without one for CountryMight.
    /// </summary>
    public static string Row(ICountry country) =>
        $"{country.OriginalName}   Pre:   {country.Presence:0.00}   CM: {country.CountryMight:#.00}   State: {country.State}";

    public static Func<string>[] OfSelectedCountry(Controller game)
    {
        // Looks the selected country up inside the returned function, not when the columns are
        // built, so the text follows the selection and is empty while no country is selected.
        Func<string> Column(Func<ICountry, string> text) => () => game.SelectedCountry is { } country ? text(country) : "";

        return
        [
            Column(country => $"""
                Name:   {country.OriginalName}
                State:   {country.State}
                Threat Level:   {country.threatLevel.Name}
                Country Awarness:   {country.CountryAwarness}
                Airoport Status:   {country.AiroportStatus}
                WaterPort Status:   {country.WaterPortStatus}
                HasGround Activity:   {country.HasGroundActivity}
                """),
            Column(country => $"""
                Presence:   {country.Presence}
                Presence Percent:   {country.PresencePercent}
                Max Presense:   {country.MaxPresense}
                Country Might:   {country.CountryMight}
                TotalPopulation:   {country.TotalPopulation}
                """),
            Column(country => $"""
                DeadPopulation:   {country.DeadPopulation}
                EnslavedPopulation:   {country.EnslavedPopulation}
                FreePopulation:   {country.FreePopulation}
                AliensPopulation:   {country.AliensPopulation}
                """),
        ];
    }

    public static Func<string>[] OfWorld(Stats stats) =>
    [
        () => $"""
            Common Stats :{"   "}
            SecretWeaponProgress:   {stats.SecretWeaponProgress}
            Total Presence:   {stats.Presence}
            AliensDetected:   {stats.AliensDetected}
            """,
        () => $"""
            SP:   {stats.SP}
            Total Population:   {stats.TotalPopulation}
            Free Population:   {stats.FreePopulation}
            """,
        () => $"""
            Enslaved Population:   {stats.EnslavedPopulation}
            Dead Population:   {stats.DeadPopulation}
            Turn:   {stats.Turn}
            """,
        () => $"""
            Global Awarness:   {stats.GlobalAwarness}
            Global Awarness From Overflow:   {stats.GlobalAwarnessFromOverflow}
            Global Awarness From Upgrades:   {stats.GlobalAwarnessFromUpgrades}
            """,
    ];

    /// <summary>
    /// The first text has 13 lines and sets the height of both boxes; the second has six.
    /// </summary>
    public static Func<string>[] OfAliens(Stats stats) =>
    [
        () => $"""
            Mobility:   {stats.Mobility * Thousand}
            GM:   {stats.GM * Million}
            GM1:   {stats.GM1 * Thousand}
            WM1:   {stats.WM1 * Million}
            WM2:   {stats.WM2 * Thousand}
            PresenseGrowth:   {stats.PresenseGrowth * Thousand}
            AM1:   {stats.AM1 * Million}
            AM2:   {stats.AM2 * Thousand}
            IM1:   {stats.IM1 * Million}
            IM2:   {stats.IM2 * Thousand}
            PR1:   {stats.PR1 * Thousand}
            PR2:   {stats.PR2 * Thousand}
            PR3:   {stats.PR3 * Thousand}
            """,
        () => $"""
            SelfSacrifice:   {stats.SelfSacrifice * Thousand:0.00}
            SummoningPerSelfSacrifice:   {stats.SummoningPerSelfSacrifice * Thousand:0.00}
            SummoningPerSacrifice:   {stats.SummoningPerSacrifice * Thousand:0.00}
            SummoningPresence:   {stats.SummoningPresence * Thousand:0.00}
            SummoningPerInsanePerson:   {stats.SummoningPerInsanePerson * Thousand}
            InvadeCD:   {stats.InvadeCD}
            """,
    ];
}
