/*
 * Guards against pictures being asked for only when a window is already opening. A test lets the
 * screen settle, copies the names of the sprites known so far, opens a window, draws it frame by
 * frame, and requires that no name was added. Mini-games have a further rule about KeptSprites:
 * their pictures are held while a bubble offers the game or the game is open, and let go
 * afterwards. The constructor turns help off and starts a game for each test.
 */
using Foothold.App.Game;
using Foothold.App.Screen.Map.Bubbles;
using Foothold.App.Screen.Messages;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;
using Foothold.Platform.Timing;

namespace Foothold.App.Tests.Screen;

public sealed class WindowRehearsalTests : IDisposable
{
    // The arrivals and the tweens of a window are over by then.
    private const float OpenSeconds = 1;

    // By then the first country's presence is on the map, which draws it whatever is open over it.
    private const float PlayedSeconds = 3;

    // From a bubble's being asked for until it has faded away untouched.
    private const float BubbleSeconds = 0.3f + ActionButton.CollapseTime + ActionButton.VisibleDuration + ActionButton.HideDuration + 0.5f;

    /// <summary>
    /// The path prefix by which a mini-game's pictures are told from the other sprites.
    /// </summary>
    private const string MiniGamePictures = "MiniGames/";

    private readonly TestApp _app = new();

    public WindowRehearsalTests()
    {
        _app.App.MyConfig.SetHelpEnabled(false);
        _app.App.MyConfig.SaveSettings();
        _app.StartPlaying();
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The names come from two enums and travel as strings, so that one theory can cover windows
    /// and mini-games alike.
    /// </summary>
    public static TheoryData<string> Windows() =>
        [
            nameof(GameWindows.UPGRADES), nameof(GameWindows.WORLD_STATS), nameof(GameWindows.NEWS_HISTORY), nameof(GameWindows.MENU),
            nameof(MiniGameType.BrainMiniGame), nameof(MiniGameType.ScanMiniGame), nameof(MiniGameType.NeedleMiniGame),
        ];

    // A mini-game is reached through its bubble, which its pictures are readied for as it comes.
    [Theory]
    [MemberData(nameof(Windows))]
    public void AWindowOpenedOnceTheScreenHasSettledDrawsOnlySpritesAskedForBefore(string window)
    {
        _app.Play(PlayedSeconds);
        // Without this check, a rehearsal that had not finished would show up later as a puzzling
        // list of new sprites.
        Assert.True(_app.Main.Screen.IsRehearsed);
        // A name that is no MiniGameType is taken for one of GameWindows.
        var isGame = Enum.TryParse<MiniGameType>(window, out var game);
        if (isGame)
            _app.Main.Screen.Map.OnMiniGameSpawn(game);
        // Draws the settled screen, and the bubble's arrival if there is one, so that their
        // sprites count as known before the window opens.
        _app.Headless.Draw();
        // A copy, since the canvas goes on adding names while the window is drawn.
        var ready = _app.Host.Canvas.KnownSprites.ToHashSet();

        if (isGame)
            _app.Main.MiniGameStart(game);
        else
            _app.Main.OpenWindow(true, Enum.Parse<GameWindows>(window));
        // If nothing had opened, no new sprite would be drawn and the test would pass for the
        // wrong reason.
        Assert.NotEqual(GameWindows.DEFAULT, _app.Main.TopWindow);
        // Each frame is drawn, not just the last, to catch a sprite that shows only while the
        // window is arriving.
        for (var frame = 0; frame < OpenSeconds * Clock.FramesPerSecond; frame++)
        {
            _app.Pilot.Frames();
            _app.Headless.Draw();
        }

        Assert.Empty(_app.Host.Canvas.KnownSprites.Except(ready));
    }

    [Theory]
    [InlineData(MiniGameType.BrainMiniGame)]
    [InlineData(MiniGameType.ScanMiniGame)]
    [InlineData(MiniGameType.NeedleMiniGame)]
    public void AMiniGamesPicturesAreKeptOnlyWhileABubbleOffersItOrItIsOpen(MiniGameType game)
    {
        var map = _app.Main.Screen.Map;
        _app.Play(PlayedSeconds);
        Assert.True(_app.Main.Screen.IsRehearsed);
        Assert.Empty(KeptGamePictures());

        map.OnMiniGameSpawn(game);
        // Read with no frame in between, so the pictures must be kept from the moment the bubble
        // is asked for.
        var offered = KeptGamePictures();
        Assert.NotEmpty(offered);
        _app.Play(BubbleSeconds);
        Assert.Empty(KeptGamePictures());

        // Tapped, its bubble collapses under the paused game only once the window has closed, and the pictures go with it.
        map.OnMiniGameSpawn(game);
        _app.Pilot.WaitUntil(() => _app.Pilot.Shown.OfType<ActionButton>().Any());
        // Gives the bubble time to unfold before the pilot looks for a point on it that can be
        // tapped.
        _app.Pilot.Wait(ActionButton.CollapseTime);
        _app.Pilot.TapAt(_app.Pilot.Reach(_app.Pilot.Shown.OfType<ActionButton>().Single())!.Value);
        // Waits for as long as an untouched bubble would last, to show that the open game keeps
        // the pictures beyond that time.
        _app.Pilot.Wait(BubbleSeconds);
        Assert.True(_app.Main.Screen.MiniGames.Active);
        Assert.Equal(offered, KeptGamePictures());

        _app.Pilot.Back();
        Assert.False(_app.Main.Screen.MiniGames.Active);
        _app.Pilot.Wait(ActionButton.CollapseTime);
        Assert.Empty(KeptGamePictures());
    }

    [Fact]
    public void TheResultsOfALossDrawOnlySpritesAskedForBefore()
    {
        var ready = Settle();
        // Ends the game straight in the results window, with no message before it.
        _app.Main.Screen.Results.ForceFinish(win: false);
        DrawOpening();

        Assert.True(_app.Main.Screen.Results.Active);
        Assert.Empty(_app.Host.Canvas.KnownSprites.Except(ready));
    }

    [Fact]
    public void TheMessageThatEndsAWinAndTheResultsAfterItDrawOnlySpritesAskedForBefore()
    {
        var ready = Settle();
        _app.EndGame(GameEndResult.RaceWin);
        DrawOpening();
        Assert.True(_app.Main.Screen.mesage is { Active: true, IsFinishMessage: true });

        // The results come only after the closing message is tapped away. Both openings are
        // measured against the same set, so the results may not bring in new sprites either.
        _app.Pilot.Tap(nameof(MessageWidget));
        DrawOpening();
        Assert.True(_app.Main.Screen.Results.Active);
        Assert.Empty(_app.Host.Canvas.KnownSprites.Except(ready));
    }

    /// <summary>
    /// Builds a new set at each call, so an earlier result can be compared with a later one.
    /// </summary>
    private SortedSet<string> KeptGamePictures() =>
        [.. _app.Host.Canvas.KeptSprites.Where(sprite => sprite.StartsWith(MiniGamePictures, StringComparison.Ordinal))];

    private HashSet<string> Settle()
    {
        _app.Play(PlayedSeconds);
        Assert.True(_app.Main.Screen.IsRehearsed);
        _app.Headless.Draw();
        return _app.Host.Canvas.KnownSprites.ToHashSet();
    }

    /// <summary>
    /// Lets the pilot advance before each draw, so that the canvas sees the opening in motion for
    /// one second.
    /// </summary>
    private void DrawOpening()
    {
        for (var frame = 0; frame < OpenSeconds * Clock.FramesPerSecond; frame++)
        {
            _app.Pilot.Frames();
            _app.Headless.Draw();
        }
    }
}
