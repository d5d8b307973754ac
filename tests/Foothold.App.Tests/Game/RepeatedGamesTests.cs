using System.Runtime.CompilerServices;
using Foothold.App.Game.Settings;
using Foothold.App.Menu;
using Foothold.Model.Content.Races;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Statistics;
using Foothold.Platform.Hosting;
using Xunit.Abstractions;

namespace Foothold.App.Tests.Game;

/// <summary>
/// Many games entered and left in one run of the app leave nothing behind. They run alone, so that neither the heap
/// nor the process-wide caches of named properties change under them with the games of other tests.
/// </summary>
[Collection(nameof(RepeatedGamesTests))]
[CollectionDefinition(nameof(RepeatedGamesTests), DisableParallelization = true)]
public sealed class RepeatedGamesTests : IDisposable
{
    private const int Games = 50;

    /// <summary>The games after which what lasts has settled: caches filled, files written once.</summary>
    private const int WarmGames = 5;

    private const long MostMemoryGrowth = 4 << 20;

    private readonly TestApp _app = new();
    private readonly ITestOutputHelper _output;

    public RepeatedGamesTests(ITestOutputHelper output)
    {
        _output = output;
        _app.App.MyConfig.SetHelpEnabled(false);
        _app.App.MyConfig.SaveSettings();
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void FiftyGamesLeaveNoMemoryTexturesTweensOrListenersBehind()
    {
        Measure? warm = null;
        for (var game = 1; game <= Games; game++)
        {
            Enter(continueSaved: game % 2 == 0);
            Leave();
            if (game == WarmGames)
                warm = Take();
        }

        var end = Take();
        _output.WriteLine($"after {WarmGames} games: {warm}\nafter {Games} games: {end}");
        Assert.Equal(warm!.Value with { Memory = 0 }, end with { Memory = 0 });
        Assert.InRange(end.Memory - warm.Value.Memory, long.MinValue, MostMemoryGrowth);
    }

    [Fact]
    public void ALeftGameAndTheMenuBeforeItAreFreed()
    {
        var menu = WatchScene();
        Enter(continueSaved: false);
        var game = WatchScene();
        Assert.False(IsHeld(menu));

        Leave();
        Assert.False(IsHeld(game));
    }

    // Apart, so that no hidden local keeps the scene alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference WatchScene() => new(_app.Pilot.Engine.Scene);

    private static bool IsHeld(WeakReference scene)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return scene.IsAlive;
    }

    /// <summary>Goes into a game through the menu, and plays a little with the windows.</summary>
    private void Enter(bool continueSaved)
    {
        _app.PlayThroughMenu(RaceType.gray, DifficultyType.NORMAL, continueSaved);
        _app.DismissMessages();
        if (_app.Main.gameStage == GameStage.Ready)
            _app.Pilot.Tap("Brazil");
        _app.Play(2);
        _app.Headless.Draw();
        _app.Pilot.Tap("UpgradesButton");
        _app.Pilot.Back();
    }

    /// <summary>Saves, and leaves by the pause menu.</summary>
    private void Leave()
    {
        _app.Pilot.Tap("SaveButton");
        _app.Pilot.Back();
        _app.Pilot.Tap("EXIT");
        _app.WaitForMenu();
        _app.Headless.Draw();
    }

    private Measure Take()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // The host is not the app's, and the stand-in advert service keeps every advert it made for the tests to read.
        var made = _app.Host.Adverts.Made;
        var census = ObjectCensus.Of(_app.App, item => item is IHost or ILog || item == made);
        return new Measure(
            GC.GetTotalMemory(forceFullCollection: true),
            census.Objects,
            census.Listeners,
            _app.Pilot.Engine.Scene.Scheduler.Count,
            _app.Host.Canvas.CachedSprites);
    }

    /// <param name="Memory">Bytes on the managed heap.</param>
    /// <param name="Objects">Objects that the app's lasting services reach.</param>
    /// <param name="Listeners">Handlers held by the app's lasting services.</param>
    /// <param name="Tweens">Tweens and routines running on the menu.</param>
    /// <param name="Sprites">Sprites in the host's cache.</param>
    private readonly record struct Measure(long Memory, int Objects, int Listeners, int Tweens, int Sprites);
}
