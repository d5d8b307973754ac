using Foothold.App.Game;
using Foothold.Model.Content.Races;
using Foothold.Tools.Driving;

namespace Foothold.Tools.Shots;

/// <summary>The statistics window's pages in a game well under way, for an ordinary race, the cult and the necromancers.</summary>
internal sealed class StatisticsTour : Tour
{
    /// <summary>Enough awareness for the humans to pour money into the weapon everywhere.</summary>
    private const float Alarm = 260;

    public override IEnumerable<string> Walk(AppDriver driver)
    {
        var pilot = driver.Pilot;
        StartWarring(driver, RaceType.gray, "Brazil");
        pilot.Tap("WorldButton");
        yield return "world";

        pilot.Tap("Weapon");
        yield return "weapon";

        pilot.Tap("Country");
        yield return "countries";

        pilot.Tap("Back");
        pilot.Tap("Brazil");
        pilot.Tap("WorldButton");
        yield return "country";

        pilot.Tap("Back");
        pilot.Tap("Canada");
        pilot.Tap("WorldButton");
        yield return "country-free";

        pilot.Tap("Back");

        // The cult has no world button, but its window is the same.
        StartWarring(driver, RaceType.cultoftheancients, "India");
        driver.Main.OpenWindow(true, GameWindows.WORLD_STATS);
        pilot.Frames();
        yield return "cult-world";

        pilot.Tap("Weapon");
        yield return "cult-weapon";

        pilot.Tap("Back");

        StartWarring(driver, RaceType.necro, "Germany");
        pilot.Tap("WorldButton");
        yield return "necro-world";

        pilot.Tap("Country");
        yield return "necro-countries";
    }

    private static void StartWarring(AppDriver driver, RaceType race, string country)
    {
        driver.StartPlaying(race, country);
        var game = driver.Game;
        foreach (var (i, name) in new[] { country, "USA", "Peru", "Iberia", "India", "Nigeria", "China", "Russia" }.Index())
        {
            var invaded = game.getUnsafeCountry(name)!;
            invaded.Presence = invaded.MaxPresense * (i + 1) / 9f;
        }

        game.getUnsafeCountry("Mexico")!.Kill();
        game.getUnsafeCountry("Australia")!.Enslave();
        game.stats.GlobalAwarnessBonus = Alarm;
        driver.SkipTurns(4);
    }
}
