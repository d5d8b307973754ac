/*
 * Starts the three mini-games one after another within a single game and stops at the start, the
 * middle and the end of each. The window is found once, after the first start, and its brain and
 * needle parts are reached through it later. Brain and needle are played by dragging, while the
 * scan is only waited out.
 */
using System.Numerics;
using Foothold.App.Screen.MiniGames;
using Foothold.Model.Simulation.Statistics;
using Foothold.Tools.Driving;

namespace Foothold.Tools.Shots;

/// <summary>Each of the three mini-games at its start, in play and at its end.</summary>
internal sealed class MiniGamesTour : Tour
{
    public override IEnumerable<string> Walk(AppDriver driver)
    {
        var pilot = driver.Pilot;
        driver.StartPlaying();
        driver.Main.MiniGameStart(MiniGameType.BrainMiniGame);
        pilot.Wait(0.5f);
        var window = pilot.Find<MiniGameWidget>();
        yield return "brain-start";

        var brain = window.BrainGame;
        // The first two probes miss the point slightly, here by about 0.045, and the last one hits
        // it exactly. The first remaining point is read anew for every probe.
        Probe(driver, brain, brain.Remaining[0] + new Vector2(0.04f, 0.02f));
        pilot.Tap("OnBrainButtonClick");
        Probe(driver, brain, brain.Remaining[0] + new Vector2(-0.05f, 0.03f));
        pilot.Wait(0.6f);
        yield return "brain-play";

        pilot.Tap("OnBrainButtonClick");
        Probe(driver, brain, brain.Remaining[0]);
        pilot.Tap("OnBrainButtonClick");
        pilot.Wait(0.5f);
        yield return "brain-end";

        pilot.Wait(2);
        driver.Main.MiniGameStart(MiniGameType.ScanMiniGame);
        pilot.Wait(0.3f);
        yield return "scan-start";

        pilot.Wait(2.6f);
        yield return "scan-play";

        // Together with the waits before it, this stop comes about 8.4 seconds after the scan's
        // start.
        pilot.Wait(5.5f);
        yield return "scan-end";

        pilot.Tap("ExitMiniGameButton");
        driver.Main.MiniGameStart(MiniGameType.NeedleMiniGame);
        pilot.Wait(0.3f);
        yield return "needle-start";

        var needle = window.Needle;
        var from = needle.ToScreenAt(needle.EmitterPosition);
        pilot.Drag(from, needle.ToScreenAt(needle.EmitterPosition + new Vector2(220, 0)), frames: 20);
        pilot.Wait(0.4f);
        yield return "needle-play";

        pilot.WaitUntil(() => needle.isFinish, mostSeconds: 20);
        pilot.Wait(1.2f);
        yield return "needle-end";
    }

    /// <summary>
    /// Drags to the point from a little way off, both in the field's own coordinates: a probe at
    /// (0.5, 0.5) starts at (0.7, 0.6).
    /// </summary>
    private static void Probe(AppDriver driver, Points brain, Vector2 point)
    {
        var field = brain.Brain;
        driver.Pilot.Drag(field.ToScreenAt(point + new Vector2(0.2f, 0.1f)), field.ToScreenAt(point));
    }
}
