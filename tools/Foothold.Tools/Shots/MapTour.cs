/*
 * Plays the map through two games and yields a name wherever the screen is worth a picture. The
 * walk is a lazy iterator, so the app stands still at each stop until the caller asks for the next
 * one. In the first game each step builds on the last: some countries fall, traffic runs, the view
 * zooms in and out, then every country is overrun. The second game shows the effects from afar and
 * from near.
 */
using Foothold.App.Screen.Map.Countries;
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation.Statistics;
using Foothold.Platform.Automation;
using Foothold.Tools.Driving;

namespace Foothold.Tools.Shots;

/// <summary>The map from the first choice to a world overrun, near and far, and all of its effects, far and near.</summary>
internal sealed class MapTour : Tour
{
    public override IEnumerable<string> Walk(AppDriver driver)
    {
        var pilot = driver.Pilot;
        driver.StartGame();
        driver.DismissMessages();
        pilot.Hover(Pilot.Middle(pilot.Find<CountryItem>("China")));
        pilot.Wait(0.3f);
        yield return "start";

        pilot.Tap("Brazil");
        Overrun(driver, "USA", "Peru", "Southern Cone", "Iberia", "India", "UK", "Nigeria", "Orinoco", "Southern Africa");
        // Peru fell in the call above, while Northern Andes, Mexico and Australia were not on its
        // list, so these calls give the picture other country states too.
        driver.Game.getUnsafeCountry("Northern Andes")!.Invade(driver.Game.getUnsafeCountry("Peru")!);
        driver.Game.getUnsafeCountry("Mexico")!.Kill();
        driver.Game.getUnsafeCountry("Australia")!.ClosePort();
        SendTraffic(driver);
        yield return "spreading";

        pilot.Wheel(Pilot.Middle(pilot.Find<CountryItem>("Italy")), 10);
        driver.Play(0.6f);
        pilot.Tap("France");
        driver.Play(0.6f);
        yield return "zoomed";

        // Ten notches back answer the ten notches in over Italy, this time around the screen's
        // middle.
        pilot.Wheel(pilot.Engine.Screen.Pixels / 2, -10);
        Overrun(driver, [.. driver.Game.Countries.Select(country => country.OriginalName)]);
        driver.Game.stats.OriginalPiecesVisible = true;
        driver.Game.getUnsafeCountry("Iran")!.HasOriginalPiece = true;
        driver.Play(10);
        SendTraffic(driver);
        pilot.Tap("Carrier");
        driver.Play(0.2f);
        yield return "overrun";

        driver.StartPlaying(RaceType.necro);
        Situations.PlayEffects(driver);
        driver.Play(1.3f);
        yield return "effects";

        pilot.Wheel(Pilot.Middle(pilot.Find<CountryItem>("Germany")), 6);
        // Started again after zooming, so both effects pictures are taken 1.3 seconds into the
        // effects.
        Situations.PlayEffects(driver);
        driver.Play(1.3f);
        yield return "effects near";
    }

    private static void Overrun(AppDriver driver, params string[] names)
    {
        Situations.Overrun(driver, names);
        driver.Play(2.5f);
    }

    private static void SendTraffic(AppDriver driver)
    {
        Situations.SendTraffic(driver);
        driver.Play(2.6f);
    }
}
