/*
 * Drives the news ticker frame by frame and checks how a line scrolls, rests, queues and is
 * withdrawn. The tests feed messages from the game's own content to `SetContent`, then read the
 * visible `MessageLabel` and the `WaitingLines` behind it. The game is started but no country is
 * chosen, which keeps other news out of the queue while the clock still runs. Positions are
 * compared between single frames, so an extra frame in a test shifts its counts.
 */
using Foothold.App.Screen.Messages;
using Foothold.Model.Content.Messages;
using Foothold.Platform.Widgets;

namespace Foothold.App.Tests.Screen.Messages;

public sealed class TickerWidgetTests : IDisposable
{
    // The run-up crosses the ticker once: 366 steps, or more on a ticker wider than 1100 units.
    private const float RunUp = 1100;
    private const int StepsPerLetter = 8;

    private readonly TestApp _app = new();

    public TickerWidgetTests()
    {
        _app.App.MyConfig.SetHelpEnabled(false);
        _app.App.MyConfig.SaveSettings();
        // A game that waits for its first country brings no news, and its clock runs.
        _app.StartGame();
    }

    private TickerWidget Ticker => _app.Pilot.Find<TickerWidget>();

    private Label Line => _app.Pilot.Find<Label>("MessageLabel");

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ALineScrollsOneStepAFrameForItsLengthAndThenRests()
    {
        var news = Messages().First(message => message.Text.Length > 40);
        // The same line goes in twice: one copy scrolls while the other stays in the queue, so
        // there is a waiting line when the rest is measured.
        Ticker.SetContent(news);
        Ticker.SetContent(news);
        _app.Pilot.WaitUntil(() => Line.Text == news.Text, mostSeconds: 40);
        _app.Pilot.Frames();
        var start = Line.Position.X;

        var steps = 0;
        for (var last = start; ; steps++)
        {
            _app.Pilot.Frames();
            if (Line.Position.X == last)
                break;
            Assert.Equal(TickerWidget.HumanSpid, last - Line.Position.X, 0.01f);
            last = Line.Position.X;
        }

        var stepsToCross = (int)MathF.Max(Ticker.Width, RunUp) / TickerWidget.HumanSpid;
        // One step was made before `start` was read, hence the `steps + 1`. With 366 steps to
        // cross and a line of 50 letters, the expected count is 366 + 8 * 50 = 766.
        Assert.Equal(stepsToCross + StepsPerLetter * news.Text.Length, steps + 1);
        Assert.True(start - Line.Position.X > Ticker.Width + Line.Width, "The line stopped before it had left.");

        // The rest is thirty seconds shared among the lines that wait, and the second copy waits at least.
        var waiting = Ticker.WaitingLines.Count;
        var restFrames = 0;
        // The finished line stays left of zero while it rests; a position of zero or more means
        // that the next line has been set up.
        for (; Line.Position.X < 0; restFrames++)
            _app.Pilot.Frames();
        Assert.InRange(waiting, 1, TickerWidget.MaxLengthMessageBox);
        // With one line waiting the rest is 30 / 2 = 15 seconds, or 900 frames at sixty a second.
        Assert.Equal(30f / (waiting + 1), restFrames / 60f, 0.05f);
    }

    [Fact]
    public void TheEleventhWaitingLinePushesOutTheOldest()
    {
        var lines = Messages().Where(message => message.Text.Length > 0).Take(TickerWidget.MaxLengthMessageBox + 1).ToList();
        foreach (var message in lines)
            Ticker.SetContent(message);

        Assert.Equal(lines.Skip(1).Select(message => message.Text), Ticker.WaitingLines.Select(line => line.Text));
    }

    [Fact]
    public void TheTickerStandsStillWhileTheGameIsPaused()
    {
        Ticker.SetContent(Messages().First(message => message.Text.Length > 40));
        _app.Pilot.WaitUntil(() => Line.Text.Length > 0, mostSeconds: 40);
        // The back key pauses the game here, and the second press below resumes it.
        _app.Pilot.Back();
        var x = Line.Position.X;

        _app.Pilot.Wait(1);
        Assert.Equal(x, Line.Position.X);

        _app.Pilot.Back();
        _app.Pilot.Frames(2);
        Assert.True(Line.Position.X < x);
    }

    [Fact]
    public void TheLandingHintLeavesTheLineOnceTheAliensHaveLanded()
    {
        var hints = Messages().Where(message => message.Name == MessageEventNames.GameReady).ToList();
        _app.Pilot.WaitUntil(() => hints.Any(hint => hint.Text == Line.Text), mostSeconds: 40);
        var hint = hints.First(hint => hint.Text == Line.Text);
        // A second copy is queued so that the landing has to clear both the visible line and the
        // queue.
        Ticker.SetContent(hint);

        _app.Main.FirstClick("Brazil");
        _app.Pilot.Frames(2);

        Assert.NotEqual(hint.Text, Line.Text);
        Assert.DoesNotContain(Ticker.WaitingLines, line => line.Text == hint.Text);
    }

    private IEnumerable<Message> Messages() => _app.Game.MsgManager.allMessages;
}
