/*
 * Unlocks all the races and saves that before the menu is awaited, then turns the carousel to each
 * in turn and opens its description.
 */
using Foothold.App.Menu;
using Foothold.Model.Content.Races;
using Foothold.Tools.Driving;

namespace Foothold.Tools.Shots;

/// <summary>Every race in the description pose, its figure at its largest.</summary>
internal sealed class DescriptionTour : Tour
{
    public override IEnumerable<string> Walk(AppDriver driver)
    {
        var pilot = driver.Pilot;
        var races = Enum.GetValues<RaceType>().Where(race => race != RaceType.none).ToList();
        foreach (var race in races)
        {
            driver.App.MyConfig.SetCharacterAvailability(race, true);
            driver.App.MyConfig.SetCharacterBuy(race, true);
        }

        driver.App.MyConfig.SaveSettings();
        driver.WaitForMenu();
        foreach (var race in races)
        {
            driver.TurnCarouselTo(race);
            pilot.Tap(MenuButtons.NEXT);
            pilot.Wait(1);
            yield return race.ToString();

            // Runs when the next name is asked for, and returns to the carousel that the next race
            // is picked from.
            pilot.Tap(MenuButtons.BACK);
            pilot.Wait(1);
        }
    }
}
