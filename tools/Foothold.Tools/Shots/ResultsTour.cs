using Foothold.App.Menu.Promotion;
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;
using Foothold.Tools.Driving;

namespace Foothold.Tools.Shots;

/// <summary>The results screen after each of the five ways a game can end, with the cult's own pictures.</summary>
internal sealed class ResultsTour : Tour
{
    /// <summary>Long enough for the end message to go and every crystal figure to count up.</summary>
    private const float CountUpSeconds = 6;

    public override IEnumerable<string> Walk(AppDriver driver)
    {
        driver.App.Adverts = new RecordingAdverts();
        Finish(driver, RaceType.gray, GameEndResult.SimpleWin, turn: 1200, weapon: 0.5f);
        yield return "simple-win";

        driver.Pilot.Tap(nameof(RewardClick));
        driver.Play(1);
        yield return "advert-paid";

        Finish(driver, RaceType.gray, GameEndResult.RaceWin, turn: 1200, weapon: 0.2937f, crystalFactor: 1.25f);
        driver.Pilot.Tap(nameof(RewardClick));
        driver.Play(1);
        yield return "modes-advert-paid";

        Finish(driver, RaceType.reptilians, GameEndResult.RaceWin, turn: 2900, weapon: 0.2f, seconds: 1.6f);
        yield return "race-win-counting";

        Finish(driver, RaceType.cultoftheancients, GameEndResult.SuperWin, turn: 900, weapon: 0);
        yield return "cult-super-win";

        driver.App.Adverts = new RecordingAdverts { Loads = false };
        Finish(driver, RaceType.cultoftheancients, GameEndResult.RaceLose, turn: 8000, weapon: 0.1f, loseName: "Turn");
        yield return "cult-race-lose";

        Finish(driver, RaceType.insectoids, GameEndResult.SecretWeaponReadyLose, turn: 3100, weapon: 1);
        yield return "weapon-lose";
    }

    private static void Finish(
        AppDriver driver,
        RaceType race,
        GameEndResult result,
        int turn,
        float weapon,
        float seconds = CountUpSeconds,
        string loseName = "",
        float crystalFactor = 1)
    {
        driver.StartPlaying(race, "India");
        var stats = driver.Game.stats;

        // The humans build their weapon only in open war, and the results read its figure from the HUD, which shows
        // nothing of it before.
        if (weapon > 0)
            (stats.AliensDetected, stats.Phase) = (true, Stats.Phase2);
        stats.CrystalFactor = crystalFactor;
        stats.Turn = turn;
        stats.SecretWeaponAdditional = weapon - stats.SecretWeaponFromCountries;
        driver.Game.LoseName = loseName;
        driver.EndGame(result);
        driver.Play(seconds);
    }
}
