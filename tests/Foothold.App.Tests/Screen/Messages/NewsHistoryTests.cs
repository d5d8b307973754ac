/*
 * Checks the history of messages that a tap on the ticker opens over the game. The constructor
 * starts a game with help on, closes the opening messages and lands in Brazil, so each test begins
 * with a running clock. `_shown` gathers what the message manager raises through `OnShow`, and the
 * tests compare it, or the manager's own `shownMessages`, with the `NewsEntry` nodes on screen.
 * Order counts in those comparisons: entries must appear in the order in which they were shown.
 */
using Foothold.App.Screen.Messages;
using Foothold.Headless;
using Foothold.Model.Content.Messages;
using Foothold.Platform.Widgets;

namespace Foothold.App.Tests.Screen.Messages;

public sealed class NewsHistoryTests : IDisposable
{
    private readonly TestApp _app = new();
    private readonly List<Message> _shown = [];
    private readonly string FirstTitle;

    public NewsHistoryTests()
    {
        _app.App.MyConfig.SetHelpEnabled(true);
        _app.App.MyConfig.SaveSettings();
        _app.StartGame();
        // The handler is attached only once the game has started, so the opening message never
        // reaches `_shown`. Its title is read from the screen instead, before it is dismissed, and
        // put in front of the expected list.
        _app.Game.MsgManager.OnShow += _shown.Add;
        FirstTitle = _app.Pilot.Find<Label>("TitleLabel").Text;
        _app.DismissMessages();
        _app.Pilot.Tap("Brazil");
        _app.DismissMessages();
    }

    private NewsHistory History => _app.Main.Screen.Children.OfType<NewsHistory>().Single();

    private IEnumerable<NewsEntry> ShownEntries => _app.Pilot.Shown.OfType<NewsEntry>();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TheTickerOpensAListOfEveryMessageShownWithItsDate()
    {
        _app.Game.MsgManager.maxNewsTime = 0;
        _app.SkipTurns(40);
        Assert.Contains(_shown, message => message.target == MessageTarget.News);

        _app.Pilot.Tap(nameof(NewsClick));

        Assert.True(History.Active);
        Assert.True(_app.Main.isPaused);
        var entries = ShownEntries.ToList();
        Assert.Equal(_shown.Select(message => message.Title).Prepend(FirstTitle), entries.Select(entry => entry.message!.Title));
        Assert.Equal("15 Jun 2030", DateOf(entries[0]));
        // Four turns make a day and the division drops the remainder: a message shown on turn 10
        // is dated 15 + 2, the 17th.
        Assert.Equal($"{15 + (_shown[^1].shownOnTurn / 4)} Jun 2030", DateOf(entries[^1]));

        _app.Pilot.Tap("BACK");
        Assert.False(History.Active);
        Assert.False(_app.Main.isPaused);
    }

    [Fact]
    public void ALongHistoryReadiesTheLinesInViewAsItOpens_AndTheRestALineAFrame()
    {
        const int Entries = 40;
        for (var i = 0; i < Entries; i++)
            History.EnterNewsEntry(_app.Game.MsgManager.shownMessages[0]);
        var rehearsed = ((RehearsalCanvas)_app.Host.Rehearsal).Text;
        // Recording starts after the entries are added, so text readied while adding them is not
        // counted.
        rehearsed.IsRecording = true;

        _app.Pilot.Tap(nameof(NewsClick));
        var atOpening = rehearsed.Lines.Count;
        _app.Pilot.Frames(Entries);

        // A date and a title a line: about ten lines are in view.
        Assert.InRange(atOpening, 2 * 8, 2 * 16);
        // Forty entries need 80 texts. The upper bound of 84 leaves room for two more lines, so
        // readying the whole list twice would fail.
        Assert.InRange(rehearsed.Lines.Count, 2 * Entries, 2 * (Entries + 2));
    }

    [Fact]
    public void TheTickerOpensNothingWhileTheGameIsPaused()
    {
        _app.Main.Pause(true);

        _app.Pilot.Tap(nameof(NewsClick));

        Assert.False(History.Active);
    }

    [Fact]
    public void AContinuedGameListsThePopUpsItHadShown()
    {
        _app.SkipTurns(40);
        _app.Main.Save(need: true);
        var popUps = _app.Game.MsgManager.shownMessages.Select(message => message.Title).ToList();

        using var again = _app.Restart();
        again.WaitForMenu();
        again.ContinueGame();
        again.DismissMessages();
        again.Pilot.Tap(nameof(NewsClick));

        Assert.Equal(popUps, again.Pilot.Shown.OfType<NewsEntry>().Select(entry => entry.message!.Title));
    }

    private static string DateOf(NewsEntry entry) => entry.Children.OfType<Label>().Single(label => label.Name == "Date").Text;
}
