using System.Numerics;
using Foothold.App.Game;
using Foothold.App.Menu;
using Foothold.App.Menu.Flow;
using Foothold.App.Menu.Races;
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;
using Foothold.Platform.Automation;
using Foothold.Platform.Input;
using Foothold.Platform.Scenes;

namespace Foothold.App.Tests.Game;

/// <summary>
/// A seeded player who does anything a person could: taps, drags, wheels, Escape, minimising and restarting the app,
/// and who checks after every input that the game still holds together and that the menu can be reached.
/// </summary>
internal sealed class ChaosPlayer : IDisposable
{
    // Out of a thousand inputs: how often each kind comes.
    private const int TapNodeShare = 400;
    private const int TapPixelShare = 150;
    private const int DragShare = 100;
    private const int WheelShare = 60;
    private const int BackShare = 100;
    private const int HoverShare = 30;
    private const int MinimiseShare = 20;
    private const int RestartShare = 3;
    private const int LongWaitShare = 10;
    private const int WaitShare = 1000 - TapNodeShare - TapPixelShare - DragShare - WheelShare - BackShare - HoverShare - MinimiseShare - RestartShare - LongWaitShare;

    // On the menu, how often out of a thousand inputs the player sets out to start a game with the next race.
    private const int StartShare = 60;

    private const int MostWaitFrames = 120;
    private const int MostLongWaitSeconds = 40;

    /// <summary>Enough to buy a few mode charges, and to run out.</summary>
    private const int StartingCrystals = 3000;

    private const int MostDragFrames = 12;
    private const float MostWheelNotches = 4;

    /// <summary>The fewest and most inputs between two checks that the menu can be reached.</summary>
    private const int FewestBetweenProbes = 50;
    private const int MostBetweenProbes = 1500;

    /// <summary>A short run checks often, which also ends its games sooner, so that every race gets its turn.</summary>
    private const int ProbesInAShortRun = 25;

    /// <summary>The most inputs that Escape and the visible ways out may take to reach the menu.</summary>
    private const int MostInputsToMenu = 40;

    private const float ScreenChangeSeconds = 0.5f;

    private const int RememberedInputs = 60;

    /// <summary>The buttons that lead from a game towards the menu, the surest first.</summary>
    private static readonly string[] GameWaysOut = ["ToMenu", "EXIT"];

    private static readonly RaceType[] Races = [.. Enum.GetValues<RaceType>().Where(race => race != RaceType.none)];

    private readonly Random _random;
    private readonly TestApp _first;
    private readonly Queue<string> _recent = new();
    private TestApp _app;

    /// <param name="watchesDrawing">Every frame is drawn and checked by a <see cref="Headless.DrawingWatch"/>.</param>
    public ChaosPlayer(int seed, bool watchesDrawing = false)
    {
        _random = new Random(seed);
        Seed = seed;
        _first = _app = new TestApp(new Headless.HeadlessHost(seed) { WatchesDrawing = watchesDrawing });
        var config = _app.App.MyConfig;
        foreach (var race in Races)
        {
            config.SetCharacterAvailability(race, true);
            config.SetCharacterBuy(race, true);
        }

        config.SetMoney(StartingCrystals);
        config.SaveSettings();
        _app.WaitForMenu();
    }

    public int Seed { get; }

    public int Inputs { get; private set; }

    public int Restarts { get; private set; }

    public int ProbesPassed { get; private set; }

    public int InputsInGames { get; private set; }

    /// <summary>The races of the games that have been entered, and how many of each.</summary>
    public Dictionary<RaceType, int> GamesByRace { get; } = [];

    private Pilot Pilot => _app.Pilot;

    private Scene Scene => Pilot.Engine.Scene;

    public void Play(int inputs)
    {
        var most = Math.Clamp(inputs / ProbesInAShortRun, FewestBetweenProbes + 1, MostBetweenProbes);
        int NextProbe() => Inputs + _random.Next(FewestBetweenProbes, most);

        var nextProbe = NextProbe();
        while (Inputs < inputs)
        {
            Step();
            if (Inputs >= nextProbe)
            {
                ReachMenu();
                nextProbe = NextProbe();
            }
        }
    }


    public void Dispose()
    {
        if (_app != _first)
            _app.Dispose();
        _first.Dispose();
    }

    private void Step()
    {
        if (Scene is MainSceneController && _random.Next(1000) < StartShare)
        {
            StartNextRace();
            return;
        }

        var roll = _random.Next(1000);
        if ((roll -= TapNodeShare) < 0)
        {
            TapNode();
        }
        else if ((roll -= TapPixelShare) < 0)
        {
            TapPixel();
        }
        else if ((roll -= DragShare) < 0)
        {
            Drag();
        }
        else if ((roll -= WheelShare) < 0)
        {
            Wheel();
        }
        else if ((roll -= BackShare) < 0)
        {
            Do("back", Pilot.Back);
        }
        else if ((roll -= HoverShare) < 0)
        {
            Do("hover", () => Pilot.Hover(RandomPixel()));
        }
        else if ((roll -= MinimiseShare) < 0)
        {
            Do("minimise", () =>
            {
                Pilot.Engine.Pause();
                Pilot.Frames();
            });
        }
        else if ((roll -= RestartShare) < 0)
        {
            Do("restart", Restart);
        }
        else if ((roll -= LongWaitShare) < 0)
        {
            Do("wait long", () => Pilot.Wait(_random.Next(MostLongWaitSeconds)));
        }
        else
        {
            Do("wait", () => Pilot.Frames(1 + _random.Next(MostWaitFrames)));
        }
    }

    private void TapNode()
    {
        var nodes = Pilot.Shown.Where(node => node.Interactive).ToList();
        if (nodes.Count == 0)
        {
            Do("wait for something to tap", () => Pilot.Frames());
            return;
        }

        // A kind of widget first, so that the one button among two hundred countries gets its share.
        var kinds = nodes.GroupBy(node => node.GetType()).ToList();
        var kind = kinds[_random.Next(kinds.Count)].ToList();
        var node = kind[_random.Next(kind.Count)];
        // A node that no pixel of the screen reaches, such as one sliding in from the side, gets a tap anywhere instead.
        if (Pilot.Reach(node) is not { } pixel)
        {
            TapPixel();
            return;
        }

        Do($"tap {node.Name} {node.GetType().Name} {At(pixel)}", () => Pilot.TapAt(pixel));
    }

    private void TapPixel()
    {
        var pixel = RandomPixel();
        Do($"tap {At(pixel)}", () => Pilot.TapAt(pixel));
    }

    private void Drag()
    {
        var (from, to, frames) = (RandomPixel(), RandomPixel(), 1 + _random.Next(MostDragFrames));
        Do($"drag {At(from)} to {At(to)}", () => Pilot.Drag(from, to, frames));
    }

    private void Wheel()
    {
        var (pixel, notches) = (RandomPixel(), (_random.NextSingle() * 2 - 1) * MostWheelNotches);
        Do($"wheel {notches:0.0} {At(pixel)}", () => Pilot.Wheel(pixel, notches));
    }

    /// <summary>Goes from the menu to a game as a player would, with the race least played so far; gives up on anything unexpected.</summary>
    private void StartNextRace()
    {
        var race = Races.MinBy(race => GamesByRace.GetValueOrDefault(race));
        var panel = ((MainSceneController)Scene).characterPanel;
        var target = panel.characters.Single(figure => figure.raceType == race).Index;
        for (var turns = 0; turns < Races.Length && panel.RH.getActiveCharPos() != target; turns++)
        {
            var count = panel.characters.Count;
            var front = panel.RH.getActiveCharPos();
            var forward = (target - front + count) % count <= count / 2;
            if (!TryTap(panel.characters[(front + (forward ? 1 : count - 1)) % count]))
                return;
            Do("wait for the carousel", () => Pilot.Wait(RotationHandler.TurnSeconds + 0.1f));
        }

        if (!TryTap(MenuButtons.NEXT))
            return;
        if (Pilot.Sees(NewGameDialog.CONTINUE) && !TryTap(_random.Next(2) == 0 ? NewGameDialog.CONTINUE : NewGameDialog.NEW_GAME))
            return;

        string[] steps = [MenuButtons.NEXT, MenuButtons.NEXT, Pick(DifficultyPanel.NORMAL, DifficultyPanel.HARD, DifficultyPanel.IMPOSSIBLE, DifficultyPanel.TEST_ON_GAME)];
        foreach (var name in steps)
        {
            Do("wait for the menu", () => Pilot.Wait(1));
            if (Scene is not MainSceneController || !TryTap(name))
                return;
        }
    }

    private bool TryTap(Node node) => Pilot.Reach(node) is { } pixel && Tapped($"tap {node.Name}", pixel);

    private bool TryTap(string name)
    {
        var node = Pilot.Shown.LastOrDefault(shown => shown.Name == name && Pilot.Reach(shown) is not null);
        return node is not null && TryTap(node);
    }

    private bool Tapped(string what, Vector2 pixel)
    {
        Do(what, () => Pilot.TapAt(pixel));
        return true;
    }

    /// <summary>
    /// Takes the app back to the menu's race screen, ready to start a game, by Escape and the visible ways out alone,
    /// within a bound.
    /// </summary>
    private void ReachMenu()
    {
        for (var input = 0; input < MostInputsToMenu; input++)
        {
            if (Scene is MainSceneController { Flow.screenId: Screens.CHARACTER_PANEL } && Pilot.CanTap(MenuButtons.NEXT))
            {
                ProbesPassed++;
                return;
            }

            if (Pilot.Engine.IsLoading)
                Do("wait for the load", () => Pilot.Frames());
            else if (!(Scene is MainSceneController ? TryTap(MenuButtons.BACK) : GameWaysOut.Any(TryTap)))
                Do("back", Pilot.Back);
            Do("wait for the screen", () => Pilot.Wait(ScreenChangeSeconds));
        }

        throw Fault($"the menu was not reached in {MostInputsToMenu} inputs; {Situation()}");
    }

    /// <summary>What the player sees, for a report.</summary>
    private string Situation()
    {
        var shown = string.Join(", ", Pilot.Shown.Where(node => node.Interactive).Select(node => node.Name).Distinct());
        if (Scene is not MainSceneController menu)
            return $"shown: {shown}";

        var panel = menu.characterPanel;
        var next = Pilot.Shown.LastOrDefault(node => node.Name == MenuButtons.NEXT);
        var hit = next is null ? "nothing" : HitTest.Find(Scene, Pilot.Middle(next))?.ToString() ?? "nothing";
        return $"screen {menu.Flow.screenId}, step {panel.currentScreenState}, buttons on {panel.EnableButtons}, " +
            $"front {panel.CurrentCharacter?.raceType}, blocked {panel.CharIsBlocked}, bought {panel.CharIsBuy}, starting {menu.IsStarting}, " +
            $"a tap on NEXT finds {hit}; shown: {shown}";
    }

    private void Restart()
    {
        var next = _app.Restart();
        if (_app != _first)
            _app.Dispose();
        _app = next;
        Restarts++;
    }

    private void Do(string what, Action input)
    {
        _recent.Enqueue($"{Inputs}: {what} in {Scene.GetType().Name}");
        if (_recent.Count > RememberedInputs)
            _recent.Dequeue();
        Inputs++;

        var scene = Scene;
        try
        {
            input();
        }
        catch (Exception error)
        {
            throw Fault($"{error.GetType().Name}: {error.Message}", error);
        }

        // The menu's exit ends the app; the player starts it again.
        if (_app.Host.HasQuit)
            Restart();
        if (Scene != scene && Scene is Main main)
            GamesByRace[main.GetRace()] = GamesByRace.GetValueOrDefault(main.GetRace()) + 1;
        Check();
    }

    private void Check()
    {
        var config = _app.App.MyConfig;
        Require(config.GetMoney() >= 0, $"crystals are {config.GetMoney()}");
        for (var mode = 0; mode < config.GetModuleCount(); mode++)
            Require(config.GetModuleCounter(mode) >= 0, $"mode {mode} has {config.GetModuleCounter(mode)} charges");

        if (Scene is not Main { ModelController: Controller game })
            return;

        InputsInGames++;
        SafeStats world = game.Statistics;
        Require(world.SP >= 0, $"the points are {world.SP}");
        Require(
            world is { TotalPopulation: >= 0, FreePopulation: >= 0, DeadPopulation: >= 0, EnslavedPopulation: >= 0, AliensPopulation: >= 0 },
            $"the world's people are {world.TotalPopulation} in all, {world.FreePopulation} free, {world.DeadPopulation} dead, {world.EnslavedPopulation} enslaved, {world.AliensPopulation} aliens");
        foreach (var country in game.Countries)
        {
            Require(
                country is { TotalPopulation: >= 0, FreePopulation: >= 0, DeadPopulation: >= 0, EnslavedPopulation: >= 0, AbductedPopulation: >= 0 },
                $"{country.OriginalName}'s people are {country.TotalPopulation} in all, {country.FreePopulation} free, {country.DeadPopulation} dead, {country.EnslavedPopulation} enslaved, {country.AbductedPopulation} abducted");
        }
    }

    private void Require(bool holds, string what)
    {
        if (!holds)
            throw Fault(what);
    }

    private Exception Fault(string what, Exception? cause = null) =>
        new InvalidOperationException($"Seed {Seed}, input {Inputs}: {what}. The last inputs:\n{string.Join("\n", _recent)}", cause);

    private Vector2 RandomPixel() => new(_random.NextSingle() * 1600, _random.NextSingle() * 900);

    private string Pick(params string[] names) => names[_random.Next(names.Length)];

    private static string At(Vector2 pixel) => $"at {pixel.X:0},{pixel.Y:0}";
}
