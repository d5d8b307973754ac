/*
 * Plays the three mini-games through their bubbles on the map and checks what they pay in SP and
 * crystals, and when they let the player go. `Open` spawns a bubble, taps it and waits for the
 * window; `Probe` and `DragNeedle` then turn a game's own coordinates into drags on the screen.
 * The games pay into the running game's statistics, so each test that checks a payment notes `Sp`
 * before it opens a game. Help is turned off before the game starts, and the map is paused while a
 * window is open.
 */
using System.Numerics;
using Foothold.App.Screen.MiniGames;
using Foothold.Model.Simulation.Statistics;
using Foothold.Platform.Widgets;

namespace Foothold.App.Tests.Screen.MiniGames;

public sealed class MiniGameTests : IDisposable
{
    /// <summary>
    /// Counted from the opening of the window. `Open` has already spent `ArrivalSeconds` of it, so
    /// a test that stops just short of the end must subtract that.
    /// </summary>
    private const float SweepSeconds = 8;

    // The window takes a moment to come in; a player would wait for it.
    private const float ArrivalSeconds = 0.3f;

    private readonly TestApp _app = new();

    public MiniGameTests()
    {
        _app.App.MyConfig.SetHelpEnabled(false);
        _app.App.MyConfig.SaveSettings();
        _app.StartPlaying();
    }

    private int Sp => _app.Game.Statistics.SP;

    private MiniGameWidget Window => _app.Pilot.Find<MiniGameWidget>();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(MiniGameType.BrainMiniGame, nameof(Points), "BrainHint")]
    [InlineData(MiniGameType.ScanMiniGame, nameof(ScanningGame), "ScanHint")]
    [InlineData(MiniGameType.NeedleMiniGame, nameof(NeedleScript), "NeedleHint")]
    public void ABubbleOpensItsGameWithItsRulesOverAPausedMapThatTakesNoInput(MiniGameType type, string game, string hint)
    {
        var turn = _app.Game.Statistics.Turn;
        Open(type);

        Assert.True(_app.Pilot.Sees(game));
        Assert.Contains(_app.App.Languages.GetText(hint), _app.Pilot.Texts);
        Assert.True(_app.Main.isPaused);
        Assert.False(_app.Pilot.CanTap("Brazil"));
        // Two turn lengths would move the turn counter on if the pause did not hold.
        _app.Pilot.Wait(_app.Main.TIMEDELAY * 2);
        Assert.Equal(turn, _app.Game.Statistics.Turn);
    }

    [Fact]
    public void TheBrainPaysItsClaimsAndEveryPlayStartsAfresh()
    {
        var before = Sp;
        Open(MiniGameType.BrainMiniGame);
        var brain = Window.BrainGame;
        // Kept now, because the claim takes the point out of `Remaining` and shifts the indexes.
        var target = brain.Remaining[1];
        Probe(brain, target + new Vector2(0.03f, 0));
        var reading = brain.value;
        _app.Pilot.Tap("OnBrainButtonClick");

        // The reading is scaled by ten and cut, not rounded: a reading of 0.87 pays 8.
        Assert.Equal((int)(reading * 10), brain.Score);
        Assert.True(brain.Score > 0);
        Assert.DoesNotContain(target, brain.Remaining);
        Assert.Contains($"{brain.Score}", brain.Brain.Parent!.Parent!.Descendants().OfType<Label>().Single(label => label.Name == "BrainScore").Text);

        _app.Pilot.Tap("BrainExitButton");
        Assert.Equal(before + brain.Score, Sp);
        Assert.False(_app.Main.isPaused);
        Assert.True(_app.Pilot.CanTap("Brazil"));

        // A second play has all its memories back and pays nothing for the first one's.
        Open(MiniGameType.BrainMiniGame);
        Assert.Equal((0, 3), (brain.Score, brain.Remaining.Count));
        _app.Pilot.Tap("BrainExitButton");
        // Leaving the second play without a claim must add nothing, so the total still holds the
        // first score once.
        Assert.Equal(before + (int)(reading * 10), Sp);
    }

    [Fact]
    public void AClaimFarFromEveryMemoryTakesTheNearestAndTheLastClaimLeavesAfterTwoSeconds()
    {
        var before = Sp;
        Open(MiniGameType.BrainMiniGame);
        var brain = Window.BrainGame;
        // The nearest memory has to be found before the claim, since the claim removes it from the
        // list.
        var nearest = brain.Remaining.MinBy(point => Vector2.Distance(point, new Vector2(-0.9f, 0)));
        Probe(brain, new Vector2(-0.9f, 0));
        _app.Pilot.Tap("OnBrainButtonClick");
        // A reading below 0.1 is cut to zero points, yet the claim still uses up a memory.
        Assert.Equal(0, brain.Score);
        Assert.DoesNotContain(nearest, brain.Remaining);

        // Each claim removes one memory, which is what ends this loop. Aiming at index 0 works
        // because the list closes up after a claim.
        while (brain.Remaining.Count > 0)
        {
            Probe(brain, brain.Remaining[0]);
            _app.Pilot.Tap("OnBrainButtonClick");
        }

        var score = brain.Score;
        // A play has three memories and the first claim paid nothing, so the other two must bring
        // at least 10 each on average.
        Assert.True(score >= 20);
        Assert.Contains(_app.Pilot.Texts, text => text.StartsWith("Congratulations you have extracted all information, earning", StringComparison.Ordinal));
        Assert.False(_app.Pilot.CanTap("OnBrainButtonClick"));

        // The two waits bracket the delay: the game is still there after 1.9 seconds and gone
        // after 2.1.
        _app.Pilot.Wait(1.9f);
        Assert.True(_app.Pilot.Sees(nameof(Points)));
        _app.Pilot.Wait(0.2f);
        Assert.False(_app.Pilot.Sees(nameof(Points)));
        Assert.Equal(before + score, Sp);
    }

    [Fact]
    public void TheGaugeFollowsTheProbe()
    {
        Open(MiniGameType.BrainMiniGame);
        var brain = Window.BrainGame;
        Probe(brain, new Vector2(-0.9f, 0));
        // Half a second lets the needle settle before it is read, as it is after the second probe.
        _app.Pilot.Wait(0.5f);
        var far = brain.brainProgressBar.Needle;

        Probe(brain, brain.Remaining[0]);
        _app.Pilot.Wait(0.5f);
        Assert.InRange(far, -0.05f, 0.05f);
        Assert.InRange(brain.brainProgressBar.Needle, 0.7f, 1.05f);
    }

    [Fact]
    public void TheScanPaysItsSpAndItsCrystalsOnceItsSweepIsOver()
    {
        var (sp, crystals) = (Sp, _app.App.MyConfig.GetMoney());
        var luckyPlays = 0;
        // Crystals come by chance, so plays repeat until one brings them, with 200 as the limit.
        // `found / 10` gives 0 or 1, and the check after the loop fails if the limit was reached
        // without luck.
        for (var play = 0; play < 200 && luckyPlays == 0; play++)
        {
            Open(MiniGameType.ScanMiniGame);
            Assert.Equal(("–", "–"), (Shown("SpLabel"), Shown("CristalLabel")));
            // The wait is 8 - 0.3 - 0.1 = 7.6 seconds, which puts the first check at 7.9 seconds
            // of the sweep and the next at 8.1.
            _app.Pilot.Wait(SweepSeconds - ArrivalSeconds - 0.1f);
            Assert.False(_app.Pilot.CanTap("ExitMiniGameButton"));
            _app.Pilot.Wait(0.2f);

            var (won, found) = (int.Parse(Shown("SpLabel")), int.Parse(Shown("CristalLabel")));
            Assert.InRange(won, 1, 10);
            Assert.Contains(found, (int[])[0, 10]);
            luckyPlays += found / 10;
            _app.Pilot.Tap("ExitMiniGameButton");
            (sp, crystals) = (sp + won, crystals + found);
            Assert.Equal((sp, crystals), (Sp, _app.App.MyConfig.GetMoney()));
            Assert.False(_app.Main.isPaused);
        }

        Assert.Equal(1, luckyPlays);
        // A restart shows that the crystals were stored and not just held in memory.
        using var again = _app.Restart();
        Assert.Equal(crystals, again.App.MyConfig.GetMoney());
    }

    [Theory]
    [InlineData(220, 3)]
    [InlineData(0, 0)]
    public void TheNeedlePaysAHitOnly(float drag, int pay)
    {
        var before = Sp;
        Open(MiniGameType.NeedleMiniGame);
        var needle = Window.Needle;
        // The row with zero makes no drag at all, so the saucer stays where the game put it and
        // the needle misses.
        if (drag != 0)
            DragNeedle(needle, new Vector2(drag, 0));

        _app.Pilot.WaitUntil(() => needle.isFinish, mostSeconds: 20);
        Assert.Equal(_app.App.Languages.GetCapitals(pay > 0 ? "NeedleWin" : "NeedleLose"), Shown("WinLabel"));
        _app.Pilot.Wait(1.1f);
        _app.Pilot.Tap("ExitMiniGameButton");
        Assert.Equal(before + pay, Sp);
        Assert.True(_app.Pilot.CanTap("Brazil"));
    }

    [Fact]
    public void TheSaucerKeepsToItsRangeAndTheLastSecondTakesNoDrag()
    {
        Open(MiniGameType.NeedleMiniGame);
        var needle = Window.Needle;
        DragNeedle(needle, new Vector2(1000, -300));
        // The saucer may glide on after the pointer is released, so its position is read once it
        // has come to rest.
        _app.Pilot.Wait(1.1f);
        // The drag asks for 1000 sideways but the saucer stops at its limit of 200.
        Assert.Equal(200, needle.EmitterPosition.X);
        Assert.True(needle.EmitterPosition.Y < -400);

        // `time` counts down, and below 100 the last second has begun.
        _app.Pilot.WaitUntil(() => needle.time < 100, mostSeconds: 20);
        var resting = needle.EmitterPosition;
        DragNeedle(needle, new Vector2(-100, 0));
        Assert.Equal(resting, needle.EmitterPosition);
    }

    [Fact]
    public void ADragUnderWayIsFlungWhenTheLastSecondBegins()
    {
        Open(MiniGameType.NeedleMiniGame);
        var needle = Window.Needle;
        _app.Pilot.WaitUntil(() => needle.time < 110, mostSeconds: 20);
        var pilot = _app.Pilot;
        var from = needle.ToScreenAt(needle.EmitterPosition);
        // The pointer goes down and is not released in this test, so the drag is still under way
        // when the last second starts. `Pilot.Drag` would not do, as it completes the gesture.
        pilot.Engine.Input.Pointer(new(Platform.Input.PointerPhase.Down, from));
        pilot.Hover(from + new Vector2(40, 0));
        pilot.Hover(from + new Vector2(80, 0));
        var held = needle.EmitterPosition;

        pilot.WaitUntil(() => needle.time < 100);
        pilot.Wait(1.1f);
        // The saucer must travel on from where it was held, by 40 to 59 units, though the pointer
        // has not moved since.
        Assert.InRange(needle.EmitterPosition.X - held.X, 40, 59);
    }

    [Theory]
    [InlineData(MiniGameType.BrainMiniGame, nameof(Points))]
    [InlineData(MiniGameType.ScanMiniGame, nameof(ScanningGame))]
    [InlineData(MiniGameType.NeedleMiniGame, nameof(NeedleScript))]
    public void TheBackKeyLeavesTheGamePayingWhatItHasEarned(MiniGameType type, string game)
    {
        var before = Sp;
        Open(type);
        var earned = 0;
        // Only the brain game can have earned something by the time the back key is pressed: the
        // scan has not finished its sweep and the needle has not hit.
        if (type == MiniGameType.BrainMiniGame)
        {
            // The last claim has the game leave by itself soon; the back key comes first.
            var brain = Window.BrainGame;
            while (brain.Remaining.Count > 0)
            {
                Probe(brain, brain.Remaining[0]);
                _app.Pilot.Tap("OnBrainButtonClick");
            }

            earned = brain.Score;
        }

        // One second is less than the two after which the finished brain game closes by itself.
        _app.Pilot.Wait(1);
        _app.Pilot.Back();

        Assert.False(_app.Pilot.Sees(game));
        Assert.False(_app.Main.isPaused);
        Assert.True(_app.Pilot.CanTap("Brazil"));
        Assert.Equal(before + earned, Sp);

        // Nothing that the game left running pays again.
        _app.Main.Pause(true);
        _app.Pilot.Wait(SweepSeconds + 3);
        Assert.Equal(before + earned, Sp);
        Assert.False(_app.Pilot.Sees(game));
    }

    [Fact]
    public void TheBackKeyAfterTheScanPaysItsResult()
    {
        var before = (Sp, _app.App.MyConfig.GetMoney());
        Open(MiniGameType.ScanMiniGame);
        _app.Pilot.Wait(SweepSeconds + 0.2f);
        // The labels are read before the back key, which closes the window that shows them.
        var won = (int.Parse(Shown("SpLabel")), int.Parse(Shown("CristalLabel")));

        _app.Pilot.Back();
        Assert.Equal((before.Sp + won.Item1, before.Item2 + won.Item2), (Sp, _app.App.MyConfig.GetMoney()));
    }

    private string Shown(string name) => _app.Pilot.Find<Label>(name).Text;

    /// <summary>Opens a mini-game as a player does, through its bubble on the map.</summary>
    private void Open(MiniGameType type)
    {
        var map = _app.Main.Screen.Map;
        map.ButtonsContainer.SpawnButton(type, map.GetSpawnPoint("Brazil"), 0);
        _app.Pilot.WaitUntil(() => _app.Pilot.CanTap("MiniGameBubble"));
        _app.Pilot.Tap("MiniGameBubble");
        // The tap does not bring the window up at once, so the widget is awaited first and its
        // arrival after that.
        _app.Pilot.WaitUntil(() => _app.Pilot.Shown.OfType<MiniGameWidget>().Any());
        _app.Pilot.Wait(ArrivalSeconds);
    }

    /// <summary>
    /// The drag starts a little to the side so that the pointer really moves, and it ends exactly
    /// on the point.
    /// </summary>
    private void Probe(Points brain, Vector2 point) =>
        _app.Pilot.Drag(brain.Brain.ToScreenAt(point + new Vector2(0.2f, 0.1f)), brain.Brain.ToScreenAt(point));

    private void DragNeedle(NeedleScript needle, Vector2 by) =>
        _app.Pilot.Drag(needle.ToScreenAt(needle.EmitterPosition), needle.ToScreenAt(needle.EmitterPosition + by), frames: 20);
}
