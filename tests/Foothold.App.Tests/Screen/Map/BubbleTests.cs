/*
 * Checks how bubbles on the map are tapped, collected, faded out and blocked by windows, by
 * steering a running game through its pilot. A test calls Start first, which freezes the turns and
 * begins recording opened windows, then Spawn, and then lets time pass in measured waits. Results
 * are read from the SP balance, the recorded windows and the bubbles still shown.
 */
using Foothold.App.Game;
using Foothold.App.Screen.Map.Bubbles;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Income;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.App.Tests.Screen.Map;

public sealed class BubbleTests : IDisposable
{
    private const int Pay = 7;

    private readonly TestApp _app = new();
    /// <summary>
    /// Filled by the handler that Start attaches, with openings only, so a window opened twice
    /// appears twice.
    /// </summary>
    private readonly List<GameWindows> _opened = [];

    public BubbleTests()
    {
        _app.App.MyConfig.SetHelpEnabled(false);
        _app.App.MyConfig.SaveSettings();
    }

    private int Sp => _app.Game.Statistics.SP;

    private IEnumerable<ActionButton> Bubbles => _app.Pilot.Shown.OfType<ActionButton>();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(ButtonType.Income)]
    [InlineData(ButtonType.MiniGame)]
    public void ATappedBubbleCountsOnceThoughAWindowCameAndWentWhileItCollapsed(ButtonType type)
    {
        Start();
        Spawn(type, "Peru");
        _app.Pilot.Wait(ActionButton.CollapseTime);
        var bubble = Bubbles.Single();
        // Taken once before the first tap, so that the second tap hits the same spot while the
        // bubble collapses.
        var pixel = _app.Pilot.Reach(bubble)!.Value;
        var sp = Sp;

        _app.Pilot.TapAt(pixel);
        // A mini game bubble opens its window by itself. An income bubble opens none, so Back is
        // pressed to bring one up, and both cases go on from a paused game.
        if (type == ButtonType.Income)
            _app.Pilot.Back();
        Assert.True(_app.Main.isPaused);
        _app.Pilot.Back();
        Assert.False(_app.Main.isPaused);
        _app.Pilot.TapAt(pixel);
        _app.Pilot.Wait(ActionButton.CollapseTime);

        Assert.Equal(type == ButtonType.Income ? sp + Pay : sp, Sp);
        Assert.Equal(type == ButtonType.MiniGame ? 1 : 0, _opened.Count(window => window == GameWindows.SCAN_MINI_GAME));
        Assert.False(bubble.Active);
    }

    [Fact]
    public void WithAutomaticPickUpEveryBubbleIsCollectedEvenWhenAMiniGameOpensFirst()
    {
        Start(Controller.AutoPickModeId);
        var sp = Sp;
        Spawn(ButtonType.MiniGame, "Peru");
        Spawn(ButtonType.Income, "India");
        Spawn(ButtonType.Capture, "Japan");

        _app.Pilot.WaitUntil(() => _app.Main.isPaused);
        // The other two bubbles get their time while the mini game still pauses the game; closing
        // it must not leave them uncollected.
        _app.Pilot.Wait(2 * ActionButton.HideDuration);
        _app.Pilot.Back();
        _app.Pilot.Wait(ActionButton.HideDuration);

        // Income and capture pay 7 each, 14 together; the mini game bubble is spawned without a
        // payment.
        Assert.Equal(sp + 2 * Pay, Sp);
        Assert.Equal([GameWindows.SCAN_MINI_GAME], _opened.Where(window => window == GameWindows.SCAN_MINI_GAME));
        Assert.Empty(Bubbles);
    }

    [Fact]
    public void AnUntouchedBubbleStands6SecondsThenFadesAwayAndPaysNothing()
    {
        const float Growing = 0.3f, Standing = 6, Fading = 2.5f;
        Start();
        var sp = Sp;
        Spawn(ButtonType.Income, "Peru");
        _app.Pilot.Wait(Growing + Standing - 0.1f);
        Assert.Equal(1, Bubbles.Single().Alpha);

        _app.Pilot.Wait(0.1f + Fading / 2);
        // Halfway through, a linear fade would be near 0.5 and fail, so the fade has to start
        // slowly.
        Assert.InRange(Bubbles.Single().Alpha, 0.6f, 0.9f);

        _app.Pilot.Wait(Fading / 2 + 0.1f);

        Assert.Empty(Bubbles);
        Assert.Equal(sp, Sp);
    }

    [Fact]
    public void ABubbleCannotBeTappedWhileAWindowCoversTheMap()
    {
        Start();
        Spawn(ButtonType.Income, "Peru");
        _app.Pilot.Wait(ActionButton.CollapseTime);

        _app.Main.OpenWindow(true, GameWindows.UPGRADES);
        Assert.False(_app.Pilot.CanTap("IncomeBubble"));
        _app.Pilot.Back();

        Assert.True(_app.Pilot.CanTap("IncomeBubble"));
    }

    /// <summary>Starts a game whose turns stand still, so that nothing but the bubbles here pays SP.</summary>
    private void Start(params int[] modes)
    {
        _app.StartStillGame(modes);
        // Without doubling, a bubble pays exactly Pay, on which the sums in the tests rest.
        _app.Game.stats.ChanceForDoubleSp = 0;
        _app.Main.OpenWindowEvent += (active, window) =>
        {
            if (active)
                _opened.Add(window);
        };
    }

    private void Spawn(ButtonType type, string country)
    {
        var map = _app.Main.Screen.Map;
        var point = map.GetSpawnPoint(country);
        if (type == ButtonType.MiniGame)
            map.ButtonsContainer.SpawnButton(MiniGameType.ScanMiniGame, point, 0);
        else
            map.ButtonsContainer.SpawnButton(type, Pay, point, 0);
        _app.Pilot.Frames();
    }
}
