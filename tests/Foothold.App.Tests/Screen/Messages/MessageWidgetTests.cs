/*
 * Checks the pop-up for messages: how it slides in and out, pauses the game, keeps clicks from
 * what lies below and hands over to the next message. Hints are switched on or off in the saved
 * settings before the game starts. The tests then tap, click or press Back and read the window,
 * its title, the pause and what can be tapped. Messages are told apart by their ids, whose titles
 * TitleOf looks up.
 */
using System.Numerics;
using Foothold.App.Game;
using Foothold.App.Screen.Messages;
using Foothold.Model.Content.Messages;
using Foothold.Platform.Automation;
using Foothold.Platform.Input;
using Foothold.Platform.Scenes;
using Foothold.Platform.Widgets;

namespace Foothold.App.Tests.Screen.Messages;

public sealed class MessageWidgetTests : IDisposable
{
    private const int LandingHint = 0;
    private const int FirstFootholdHint = 2;
    private const int UpgradesHint = 3;

    /// <summary>A click held for 80 ms.</summary>
    private const int FramesHeld = 5;

    /// <summary>Well inside the quarter of a second that the pop-up takes to slide away.</summary>
    private const int FramesBetweenClicks = 3;

    private readonly TestApp _app = new();

    private MessageWidget Window => _app.Main.Screen.mesage;

    private string ShownTitle => _app.Pilot.Find<Label>("TitleLabel").Text;

    /// <summary>
    /// Slides with the pop-up and stands at zero once the window is fully in.
    /// </summary>
    private Node TopPanel => _app.Pilot.Find("TopPanel");

    private int PopUpSounds => _app.Host.Audio.Played.Count(sound => sound.Clip.EndsWith("popup", StringComparison.Ordinal));

    public void Dispose() => _app.Dispose();

    [Fact]
    public void APopUpStopsTheGameAndOneThatArrivesMeanwhileTakesItsPlaceAtATap()
    {
        StartWithHints(true);
        _app.Pilot.Wait(0.5f);
        Assert.Equal(TitleOf(LandingHint), ShownTitle);
        Assert.True(_app.Main.isPaused);
        Assert.False(_app.Pilot.CanTap("Brazil"));

        // Taking the first country and passing a turn raises the next hint while the first is
        // still open; it has to wait.
        _app.Main.FirstClick("Brazil");
        _app.Game.NextTurn();
        _app.Pilot.Frames();
        Assert.Equal(TitleOf(LandingHint), ShownTitle);

        Tap();
        Assert.Equal(TitleOf(FirstFootholdHint), ShownTitle);
        // The second hint takes over the open window: the panel is in place at once, and the sound
        // has been played just once for both.
        Assert.Equal(Vector2.Zero, TopPanel.Position);
        Assert.Equal(1, PopUpSounds);

        Tap();
        _app.Pilot.Wait(0.5f);
        Assert.False(Window.Active);
        Assert.False(_app.Main.isPaused);
        Assert.True(_app.Pilot.CanTap("Brazil"));
    }

    [Fact]
    public void ATapWhileTheWindowSlidesInOnlyLetTheNextTapCloseIt()
    {
        StartWithHints(true);
        // No time has passed since the start, so the panel is still on its way in when the tap
        // comes.
        Assert.NotEqual(Vector2.Zero, TopPanel.Position);

        Tap();
        _app.Pilot.Wait(0.5f);
        Assert.True(Window.Active);

        Tap();
        _app.Pilot.Wait(0.5f);
        Assert.False(Window.Active);
    }

    // A pop-up that slides away is still up: it holds the HUD until it has gone, so a quick second click is its own.
    [Fact]
    public void AClickWhileThePopUpSlidesAwayIsTheWindowsAndTheHudTakesTheNextOneOnceItHasGone()
    {
        StartWithHints(true);
        _app.Pilot.Wait(0.5f);
        // The pixel of a HUD button underneath, so a click that got through would open the
        // upgrades.
        var upgrades = Pilot.Middle(_app.Pilot.Find("UpgradesButton"));

        Click(upgrades);
        Assert.True(Window.Active);
        // DEFAULT shows that no click has opened a HUD window.
        Assert.Equal(GameWindows.DEFAULT, _app.Main.TopWindow);

        _app.Pilot.Frames(FramesBetweenClicks);
        // Held for 5 frames after a gap of 3, this click is over after about 0.15 seconds, before
        // the pop-up has gone.
        Click(upgrades);
        Assert.Equal(GameWindows.DEFAULT, _app.Main.TopWindow);

        _app.Pilot.Wait(0.25f);
        Assert.False(Window.Active);
        Click(upgrades);
        Assert.Equal(GameWindows.UPGRADES, _app.Main.TopWindow);
    }

    [Fact]
    public void WithHintsOffAHintNeverPopsUpButStillRunsInTheTickerAndTheHistory()
    {
        StartWithHints(false);
        _app.DismissMessages();
        _app.Main.FirstClick("Brazil");
        var hint = _app.Game.MsgManager.allMessages.Single(message => message.id == UpgradesHint);
        var ticker = _app.Pilot.Find<TickerWidget>();
        var tickerLines = new List<string>();

        while (_app.Game.Statistics.Turn < 35)
        {
            _app.Game.NextTurn();
            _app.Pilot.Frames();
            // Checked before messages are dismissed below, as a hint would be gone afterwards.
            Assert.False(Window.Active && ShownTitle == hint.Title, "A hint popped up with hints off.");
            // A line moves from the queue to the label, so both are collected; otherwise a line
            // already on show could be missed.
            tickerLines.AddRange(ticker.WaitingLines.Select(line => line.Text).Append(_app.Pilot.Find<Label>("MessageLabel").Text));
            _app.DismissMessages();
        }

        Assert.Contains(hint.Text, tickerLines);
        // The history is opened only after the turns have passed, when the hint has had its chance
        // to arrive.
        _app.Pilot.Tap(nameof(NewsClick));
        Assert.Contains(hint.Title, _app.Pilot.Shown.OfType<NewsEntry>().Select(entry => entry.message?.Title));
    }

    [Fact]
    public void AfterTheEndOfGameMessageTheGameStaysPausedAndTheMapBlocked()
    {
        SetHints(false);
        _app.StartPlaying();

        Assert.True(_app.Main.CheckFinishMessage());
        _app.Pilot.Wait(0.5f);
        Assert.True(Window.IsFinishMessage);
        Assert.False(_app.Pilot.Sees("ActionSprite"));
        Assert.True(_app.Pilot.Find<Sprite>("WhoSprite").SpriteName.Length > 0);

        Tap();
        _app.Pilot.Wait(0.5f);
        Assert.False(Window.Active);
        // The pause outlasts the window here, unlike after an ordinary pop-up, where closing it
        // lets the game run.
        Assert.True(_app.Main.isPaused);
        Assert.False(_app.Pilot.CanTap("Brazil"));
    }

    [Fact]
    public void TheBackKeyClosesAPopUpAtOnceAndLetsTheGameRun()
    {
        StartWithHints(true);
        _app.Pilot.Wait(0.5f);

        _app.Pilot.Back();

        // No time is waited after Back: unlike a tap, it removes the window without the slide.
        Assert.False(Window.Active);
        Assert.False(_app.Main.isPaused);
        Assert.False(_app.Pilot.Sees("CLOSE"));
        Assert.True(_app.Pilot.CanTap("Brazil"));
    }

    private void StartWithHints(bool on)
    {
        SetHints(on);
        _app.StartGame();
    }

    /// <summary>
    /// Has to run before the game starts, so that its first message already follows the setting.
    /// </summary>
    private void SetHints(bool on)
    {
        _app.App.MyConfig.SetHelpEnabled(on);
        _app.App.MyConfig.SaveSettings();
    }

    /// <summary>
    /// Single fails if an id is missing or used twice, so a test cannot compare with the wrong
    /// message.
    /// </summary>
    private string TitleOf(int id) => _app.Game.MsgManager.allMessages.Single(message => message.id == id).Title;

    private void Tap() => _app.Pilot.TapAt(Pilot.Middle(Window));

    // A hand's click: the button is held for a few frames before it is let go.
    private void Click(Vector2 pixel)
    {
        // Press and release are sent separately with frames between them, so the pop-up can react
        // while the button is still down.
        _app.Pilot.Engine.Input.Pointer(new PointerEvent(PointerPhase.Down, pixel));
        _app.Pilot.Frames(FramesHeld);
        _app.Pilot.Engine.Input.Pointer(new PointerEvent(PointerPhase.Up, pixel));
        _app.Pilot.Frames();
    }
}
