using System.Numerics;
using Foothold.App;
using Foothold.App.Game.Languages;
using Foothold.App.Menu;
using Foothold.App.Menu.Races;
using Foothold.Desktop;
using Foothold.Desktop.Hosting;
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation;
using Foothold.Platform.Automation;
using Foothold.Tools.Driving;

namespace Foothold.Tools.Kills;

/// <summary>A data folder with a fast game under way and the crystals to check, and where the menu's buttons that continue it sit.</summary>
internal sealed record MenuPlan(Vector2 Next, Vector2 Continue)
{
    public const int Crystals = 4321;

    private const int TurnsPlayed = 5;

    /// <summary>Plays the game in a window of the real game's size, then starts again and finds the buttons as the real game will.</summary>
    public static MenuPlan Prepare(string dataFolder, (int, int) size)
    {
        var options = new DesktopOptions { DataFolder = dataFolder, Size = size, Seed = 1, WaitsForDisplay = false, RunsWorkInline = true };
        var first = new FootholdApp();
        using (var window = new DesktopApp(options, first))
        {
            var driver = new AppDriver(first, new Pilot(window.Engine));
            driver.ChooseLanguage(Language.English);
            driver.WaitForMenu();
            driver.App.MyConfig.SetMoney(Crystals);
            driver.StartPlaying(RaceType.gray, "Brazil", Controller.FastModeId);
            driver.SkipTurns(TurnsPlayed);
            if (!driver.Main.Save(need: true))
                throw new IOException("The first game could not be saved.");
        }

        var again = new FootholdApp();
        using var second = new DesktopApp(options, again);
        var pilot = new Pilot(second.Engine);
        new AppDriver(again, pilot).WaitForMenu();
        var next = pilot.Reach(pilot.Find(MenuButtons.NEXT)) ?? throw new InvalidOperationException("The menu has no way on.");
        pilot.TapAt(next);
        pilot.WaitUntil(() => pilot.CanTap(NewGameDialog.CONTINUE));
        return new MenuPlan(next, pilot.Reach(pilot.Find(NewGameDialog.CONTINUE))!.Value);
    }
}
