using Foothold.App.Screen.Hud;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Model.Simulation.Countries;
using Foothold.Platform.Automation;
using Foothold.Tools.Driving;

namespace Foothold.Tools.Shots;

/// <summary>
/// The HUD in an ordinary game in open war, in the cult's, the cats' and the Hollow's, with skills charged and waiting, with
/// gains coming in quick succession, and with the widest figures and the longest country name of the language.
/// </summary>
internal sealed class HudTour : Tour
{
    // Two Landings, Doomsday and Amplifier: a skill aimed at a country with charges to spare, one that waits before it acts,
    // and one fired at once.
    private static readonly int[] SkillModes = [2, 2, 22, 24];

    private static readonly int[] QuickGains = [2, 1, 5];

    // Four digits of SP and a weapon all but done: the widest those figures are written.
    private const int WidestSp = 8888;
    private const float NearlyDone = 0.8888f;

    public override IEnumerable<string> Walk(AppDriver driver)
    {
        var pilot = driver.Pilot;
        driver.StartPlaying(RaceType.gray, "Brazil", SkillModes);
        driver.SkipTurns(2);
        driver.Game.stats.SP = 42;
        driver.Play(1);
        yield return "ordinary";

        pilot.Tap(nameof(SaveButton));
        pilot.Hover(Pilot.Middle(pilot.Find(TestClick.FastName)));
        pilot.Wait(0.3f);
        yield return "saved";

        pilot.Tap(SkillWidget.NameOf(SkillType.Invade));
        driver.Game.getUnsafeCountry("Brazil")!.Presence = driver.Game.getUnsafeCountry("Brazil")!.MaxPresense * 0.6f;
        driver.Game.stats.Phase = 2;
        driver.Game.stats.SecretWeaponAdditional = 0.374f;
        driver.SkipTurns(1);
        driver.Play(0.5f);
        yield return "armed";

        pilot.Tap("India");
        pilot.Tap(SkillWidget.NameOf(SkillType.Kill));
        pilot.Tap("Nigeria");
        driver.Play(3);
        yield return "waiting";

        foreach (var gain in QuickGains)
        {
            driver.Game.stats.SP += gain;
            driver.Game.NextTurn();
            pilot.Frames(3);
        }

        yield return "gains";

        foreach (var race in new[] { RaceType.gray, RaceType.cultoftheancients })
        {
            driver.StartPlaying(race, "India");
            driver.Game.stats.Phase = 2;
            driver.Game.stats.SecretWeaponAdditional = NearlyDone;
            driver.SkipTurns(1);

            // No turn is played after this, so no rule ends a game that is this far gone.
            Situations.WidestFigures(driver);
            driver.Game.stats.SP = WidestSp;
            driver.Play(1);
            yield return $"{race}-widest-world";

            pilot.Tap(Largest(driver, country => country.TotalPopulation));
            driver.Play(0.5f);
            yield return $"{race}-widest-country";

            pilot.Tap(Largest(driver, country => driver.App.Languages.GetText(country.OriginalName).Length));
            driver.Play(0.5f);
            yield return $"{race}-longest-name";
        }

        driver.StartPlaying(RaceType.cultoftheancients);
        driver.SkipTurns(40);
        driver.Game.stats.AncientsAwakeningProgress = 0.425f;
        driver.Play(1);
        yield return "cult";

        driver.StartPlaying(RaceType.cats);
        driver.SkipTurns(60);
        driver.Play(1);
        yield return "cats";

        driver.StartPlaying(RaceType.necro, "Sahel");
        driver.SkipTurns(30);
        driver.Play(1);
        yield return "necro";
    }

    private static string Largest(AppDriver driver, Func<ICountry, long> measure) =>
        driver.Game.GetCountryList().Where(country => driver.Pilot.CanTap(country.OriginalName)).MaxBy(measure)?.OriginalName
        ?? throw new InvalidOperationException("No country can be tapped.");
}
