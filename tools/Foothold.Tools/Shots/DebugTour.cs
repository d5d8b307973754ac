/*
 * Plays thirty turns, then calls up the detailed figures and after them the alien ones, yielding a
 * name for each view. The walk stands still at a yield, so the frames before it must have drawn
 * the overlay.
 */
using Foothold.App.Game;
using Foothold.Tools.Driving;

namespace Foothold.Tools.Shots;

/// <summary>The developers' overlay of raw numbers, over a game some turns in.</summary>
internal sealed class DebugTour : Tour
{
    public override IEnumerable<string> Walk(AppDriver driver)
    {
        var pilot = driver.Pilot;
        driver.StartPlaying();
        driver.SkipTurns(30);
        pilot.Engine.Input.Action(DeveloperActions.ShowDetailedStats);
        pilot.Frames(2);
        pilot.Tap("debug Brazil");
        yield return "detailed";

        pilot.Engine.Input.Action(DeveloperActions.ShowAlienStats);
        pilot.Frames(2);
        yield return "both";
    }
}
