using Foothold.Tools.Driving;

namespace Foothold.Tools.Shots;

/// <summary>The loading scene, the pause menu, and the notice of a failure.</summary>
internal sealed class FlowTour : Tour
{
    public override IEnumerable<string> Walk(AppDriver driver)
    {
        yield return "loading";

        driver.StartPlaying();
        driver.Pilot.Back();
        driver.Pilot.Tap("MUSIC");
        driver.Pilot.Wait(0.5f);
        yield return "pause";

        driver.Main.Notify("GameNotSaved", isFailure: true);
        yield return "failed-save";
    }
}
