using System.CommandLine;
using System.Globalization;
using System.Xml.Linq;
using Foothold.App.Game;
using Foothold.App.Game.Settings;
using Foothold.App.Menu;
using Foothold.App.Menu.Races;

namespace Foothold.Tools.Kills;

/// <summary>
/// The command that kills the real game again and again while it saves, and checks after each kill that the saved game
/// and the crystals are whole and that the next start continues the game.
/// </summary>
internal static class KillsCommand
{
    private const int LeastWaitMs = 200;
    private const int MostWaitMs = 3000;
    private const int PauseBetweenSavesMs = 15;
    private const int LoadCheckMs = 1500;

    public static Command Create()
    {
        var kills = new Option<int>("--kills") { Description = "How many times to kill the game.", DefaultValueFactory = _ => 100 };
        var seed = new Option<int>("--seed") { Description = "Draws the moments of the kills.", DefaultValueFactory = _ => 1 };
        var command = new Command(
            "kills",
            "Kills the real game at random moments while minimising it makes it save, and checks what each kill leaves. "
            + "Needs DISPLAY to be a display with a window manager, such as Xvfb with openbox, and xdotool.")
        {
            kills,
            seed,
        };
        command.SetAction(given =>
        {
            var display = Environment.GetEnvironmentVariable("DISPLAY") ?? throw new InvalidOperationException("DISPLAY is not set.");
            var figures = Run(display, given.GetValue(kills), given.GetValue(seed), Console.Out);
            Console.WriteLine(figures);
            return figures.Failed == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>Kills the game on the display, which this process opens its own window on as well, and returns the tally.</summary>
    private static KillFigures Run(string display, int kills, int seed, TextWriter report)
    {
        var xdo = new Xdo(display);
        var data = Directory.CreateTempSubdirectory("foothold-kills-").FullName;
        var random = new Random(seed);
        var figures = new KillFigures();
        try
        {
            var size = RealWindowSize(display, xdo);
            var plan = MenuPlan.Prepare(data, size);
            report.WriteLine($"A window of {size.Item1} x {size.Item2}: {MenuButtons.NEXT} at {plan.Next}, {NewGameDialog.CONTINUE} at {plan.Continue}.");
            var turn = SavedTurn(data);
            for (var kill = 1; kill <= kills; kill++)
            {
                using var game = new RealGame(display, data);
                var window = Continue(game, xdo, plan);
                var saves = SaveUntilKilled(game, xdo, window, random.Next(LeastWaitMs, MostWaitMs));
                var midWrite = Directory.EnumerateFiles(data, "*.tmp").Any();
                var check = Check(data, turn);
                figures.Add(saves, midWrite, check is null);
                turn = Math.Max(turn, SavedTurnOrZero(data));
                report.WriteLine($"kill {kill}: {saves} saves, {(midWrite ? "in a write, " : "")}{check ?? "whole"}, turn {turn}");
            }

            // The last kill's folder must load as well as the others did.
            using (var last = new RealGame(display, data))
            {
                Continue(last, xdo, plan);
                last.Kill();
            }

            return figures;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The size the real game's window takes on this display, found by starting it once.</summary>
    private static (int, int) RealWindowSize(string display, Xdo xdo)
    {
        var scratch = Directory.CreateTempSubdirectory("foothold-kills-size-").FullName;
        try
        {
            using var game = new RealGame(display, scratch);
            string? window = null;
            game.WaitUntil(() => (window = xdo.FindGameWindow(game.Id)) is not null, "its window");
            return xdo.SizeOf(window!);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>Taps through the menu into the saved game, and checks that it was read whole.</summary>
    private static string Continue(RealGame game, Xdo xdo, MenuPlan plan)
    {
        string? window = null;
        game.WaitUntil(() => (window = xdo.FindGameWindow(game.Id)) is not null, "its window");

        // The menu takes a moment to come in, and a tap before that is lost: tap until the game has been read.
        game.WaitUntil(
            () =>
            {
                xdo.Click(window!, (int)plan.Next.X, (int)plan.Next.Y);
                Thread.Sleep(600);
                xdo.Click(window!, (int)plan.Continue.X, (int)plan.Continue.Y);
                Thread.Sleep(400);
                return game.HasLoaded;
            },
            "the saved game");
        Thread.Sleep(LoadCheckMs);
        if (game.Logged.Contains("damaged", StringComparison.Ordinal) || game.HasExited)
            throw new InvalidOperationException("The saved game did not load:\n" + game.Logged);
        return window!;
    }

    /// <summary>Minimises and restores the window, which saves the game each time, until the moment comes to kill it.</summary>
    private static int SaveUntilKilled(RealGame game, Xdo xdo, string window, int killAfterMs)
    {
        var before = SaveLines(game);
        using var stop = new CancellationTokenSource();
        var storm = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                xdo.Minimise(window);
                Thread.Sleep(PauseBetweenSavesMs);
                xdo.Restore(window);
                Thread.Sleep(PauseBetweenSavesMs);
            }
        });

        Thread.Sleep(killAfterMs);
        game.Kill();
        stop.Cancel();
        storm.Wait();
        return SaveLines(game) - before;
    }

    private static int SaveLines(RealGame game) =>
        game.Logged.Split('\n').Count(line => line.EndsWith(SavedGameFile.FileName, StringComparison.Ordinal) && line.Contains(" info: ", StringComparison.Ordinal));

    /// <summary>What is wrong with the folder a kill left, or null when the game and the crystals are whole.</summary>
    private static string? Check(string data, int turnBefore)
    {
        try
        {
            var turn = SavedTurn(data);
            if (turn < turnBefore)
                return $"the saved game went back from turn {turnBefore} to {turn}";

            var money = File.ReadLines(Path.Combine(data, SQLBase.FileName)).FirstOrDefault(line => line.StartsWith("money=", StringComparison.Ordinal));
            return money == $"money={MenuPlan.Crystals}" ? null : $"the crystals are {money ?? "gone"}";
        }
        catch (Exception failure) when (failure is IOException or System.Xml.XmlException or FormatException)
        {
            return $"the folder is damaged: {failure.Message}";
        }
    }

    private static int SavedTurn(string data) =>
        int.Parse(XDocument.Load(Path.Combine(data, SavedGameFile.FileName)).Root!.Element("Stats")!.Element("Turn")!.Value, CultureInfo.InvariantCulture);

    private static int SavedTurnOrZero(string data)
    {
        try
        {
            return SavedTurn(data);
        }
        catch (Exception failure) when (failure is IOException or System.Xml.XmlException or FormatException)
        {
            return 0;
        }
    }
}
