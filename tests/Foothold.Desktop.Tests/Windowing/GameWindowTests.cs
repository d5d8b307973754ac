/*
 * Plays the whole game in a real window, from loading to a saved game, and checks that windows
 * open with their text ready. Play builds the app over a data folder and hands the test a driver
 * whose pilot advances time by running desktop frames. Keys go through the display to the window,
 * while minimising is pushed straight into SDL's queue. Two calls of Play over one folder share
 * nothing but the files in it, which is how saving is checked.
 */
using System.Runtime.InteropServices;
using Foothold.App;
using Foothold.App.Game;
using Foothold.Desktop.Hosting;
using Foothold.Desktop.Windowing;
using Foothold.Headless;
using Foothold.Model.Hosting;
using Foothold.Platform.Automation;
using Foothold.Tools.Driving;

namespace Foothold.Desktop.Tests.Windowing;

[Collection(WindowCollection.Name)]
public sealed class GameWindowTests(RealWindow window)
{
    [Fact]
    public void AGameGoesFromLoadingToTurns_PausesOnEscape_SavesAndStandsStillMinimised_AndIsLeftSavedWhenClosed() => window.RunAlone(() =>
    {
        using var data = new TemporaryDataFolder();
        var turn = 0;
        Play(data, (desktop, driver) =>
        {
            Assert.IsType<LoadingScene>(desktop.Engine.Scene);
            driver.WaitForMenu();
            driver.App.MyConfig.SetHelpEnabled(false);
            driver.StartPlaying();
            driver.Pilot.WaitUntil(() => driver.Game.Statistics.Turn >= 2);

            Press(driver, "Escape", () => driver.Pilot.Sees("CLOSE"));
            turn = driver.Game.Statistics.Turn;
            // The turn has to stay the same while game time passes, so Escape must have stopped
            // the turns and not merely opened a window.
            driver.Pilot.Wait(driver.Main.TIMEDELAY * 2);
            Assert.Equal(turn, driver.Game.Statistics.Turn);

            Press(driver, "Escape", () => !driver.Pilot.Sees("CLOSE"));
            driver.Pilot.WaitUntil(() => driver.Game.Statistics.Turn > turn);
            // Nothing is saved yet, so the file found after minimising can only come from that.
            Assert.DoesNotContain(SavedGameFile.FileName, data.FileNames);

            Minimise();
            desktop.RunFrame();
            Assert.Contains(SavedGameFile.FileName, data.FileNames);

            // Minimised, the game stands still until it is closed, as the close button and a signal to end both do.
            (turn, var frame) = (driver.Game.Statistics.Turn, desktop.Engine.Clock.Frame);
            // Run returns once the token is cancelled, here after a second. The unchanged frame
            // number shows that the clock stood still all that time.
            using var closing = new CancellationTokenSource(TimeSpan.FromSeconds(1));
            desktop.Run(closing.Token);
            Assert.Equal(frame, desktop.Engine.Clock.Frame);
        });

        Assert.Contains(SavedGameFile.FileName, data.FileNames);
        // A new app over the same folder, so the turn it continues from was read from disk.
        Play(data, (_, driver) =>
        {
            driver.WaitForMenu();
            Assert.True(driver.App.MyConfig.GetSave());
            driver.ContinueGame();
            Assert.Equal((GameStage.Playing, turn), (driver.Main.gameStage, driver.Game.Statistics.Turn));
        });
        Assert.DoesNotContain("error:", data.ReadText("foothold.log"));
    });

    /// <summary>
    /// "results" is no window of GameWindows and is opened by forcing a loss. The other entries go
    /// through Enum.Parse and so must be names of its members.
    /// </summary>
    public static TheoryData<string> Openings() => ["results", nameof(GameWindows.WORLD_STATS), nameof(GameWindows.NEWS_HISTORY)];

    // The figures of the results and the statistics, and the news that came since the screen was rehearsed, are text that the
    // rehearsal of a closed window did not see.
    [Theory]
    [MemberData(nameof(Openings))]
    public void AWindowOpensWithEveryLetterOfItsNewTextReady(string opening) => window.RunAlone(() =>
    {
        using var data = new TemporaryDataFolder();
        Play(data, (desktop, driver) =>
        {
            driver.WaitForMenu();
            driver.App.MyConfig.SetHelpEnabled(false);
            driver.StartPlaying();
            // Both have to hold first: the screen is rehearsed, and a message has come whose
            // letters the news window will need.
            driver.Pilot.WaitUntil(() => driver.Main.Screen.IsRehearsed && driver.Game.MsgManager.shownMessages.Count > 0);
            desktop.Settle();
            var added = desktop.PicturesAdded;

            // A loss opens the results in the very frame the game ends.
            if (opening == "results")
                driver.Main.Screen.Results.ForceFinish(win: false);
            else
                driver.Main.OpenWindow(true, Enum.Parse<GameWindows>(opening));
            desktop.RunFrame();

            // Makes sure that something did open, as otherwise the count below would hold for want
            // of new text.
            Assert.True(driver.Main.Screen.Results.Active || driver.Main.TopWindow != GameWindows.DEFAULT);
            Assert.Equal(added, desktop.PicturesAdded);
        });
    });

    private static void Play(TemporaryDataFolder data, Action<DesktopApp, AppDriver> test)
    {
        var options = new DesktopOptions { DataFolder = data.Path, Size = (990, 600), RunsWorkInline = true };
        var game = new FootholdApp();
        using var desktop = new DesktopApp(options, game);
        test(desktop, new AppDriver(game, new Pilot(desktop.Engine, () => desktop.RunFrame())));
    }

    // The test's display has no window manager to minimise the window, so the test sends what one would.
    private static void Minimise()
    {
        // The queue belongs to the loaded library, so it is looked up as for the desktop assembly,
        // to reach the copy the app polls.
        var sdl = NativeLibrary.Load("libSDL2-2.0.so.0", typeof(DesktopApp).Assembly, null);
        var push = Marshal.GetDelegateForFunctionPointer<PushEvent>(NativeLibrary.GetExport(sdl, "SDL_PushEvent"));
        var minimised = new SdlEvent { Type = SdlEvent.Kind.Window, Change = SdlEvent.WindowChange.Minimised };
        // SDL returns 1 when the event was queued, 0 when a filter dropped it and a negative
        // number on failure.
        Assert.Equal(1, push(ref minimised));
    }

    /// <summary>
    /// The window is looked up each time, as every Play opens a new one. The key arrives some time
    /// after the command, so frames run until its effect shows.
    /// </summary>
    private void Press(AppDriver driver, string key, Func<bool> done)
    {
        var id = window.Display.Do("search --onlyvisible --name ^Foothold$");
        window.Display.Do($"windowfocus --sync {id} key {key}");
        driver.Pilot.WaitUntil(done);
    }

    private delegate int PushEvent(ref SdlEvent next);
}
