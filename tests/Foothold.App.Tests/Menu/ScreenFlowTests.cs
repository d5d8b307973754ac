/*
 * Checks the order in which ScreenFlow hides one menu panel and shows the next, and where each
 * requested screen leads. The fake screens write into one shared list, so the order across panels
 * can be read from it. Each fake reports back to the flow at once when shown or hidden, which lets
 * a whole transfer finish inside the transferTo call.
 */
using Foothold.App.Menu.Flow;
using Foothold.Headless;
using Foothold.Platform.Scenes;

namespace Foothold.App.Tests.Menu;

public sealed class ScreenFlowTests
{
    private readonly RecordingLog _log = new();
    private readonly List<string> _heard = [];
    private readonly ScreenFlow _flow;
    private readonly FakeScreen _races;
    private readonly FakeScreen _dialog;

    public ScreenFlowTests()
    {
        _flow = new ScreenFlow(_log);
        _races = new FakeScreen("races", _flow, _heard);
        _dialog = new FakeScreen("dialog", _flow, _heard);
        _flow.Register(Screens.CHARACTER_PANEL, _races);
        _flow.Register(Screens.EXIT_DIALOG, _dialog);
        _flow.Register(Screens.DIFFICULTY_PANEL, new FakeScreen("difficulty", _flow, _heard));
        _flow.transferTo(Screens.CHARACTER_PANEL);
        // The opening transfer writes lines too; they are dropped so that each test hears only its
        // own.
        _heard.Clear();
    }

    [Fact]
    public void TheOldPanelGoesBeforeTheNewComesAndItsButtonsWakeLast()
    {
        _flow.transferTo(Screens.EXIT);

        Assert.Equal(["races hides", "dialog shows EXIT_DIALOG", "dialog opens"], _heard);
        Assert.Equal((Screens.EXIT_DIALOG, Screens.CHARACTER_PANEL), (_flow.screenId, _flow.lastScreenId));
        Assert.Equal((false, true), (_races.Panel.Active, _dialog.Panel.Active));
    }

    /// <summary>
    /// NEW_GAME and EXIT lead on to other panels, and asking for the current screen does nothing.
    /// MARKET_MODULE_PANEL has no registered panel, so the flow stays where it is and logs a
    /// warning with its name.
    /// </summary>
    [Theory]
    [InlineData(Screens.NEW_GAME, Screens.DIFFICULTY_PANEL)]
    [InlineData(Screens.EXIT, Screens.EXIT_DIALOG)]
    [InlineData(Screens.CHARACTER_PANEL, Screens.CHARACTER_PANEL)]
    [InlineData(Screens.MARKET_MODULE_PANEL, Screens.CHARACTER_PANEL)]
    public void ATransferGoesWhereItLeadsAndOnlyWhereAPanelStands(Screens asked, Screens shown)
    {
        _flow.transferTo(asked);

        Assert.Equal(shown, _flow.screenId);
        Assert.Equal(shown != Screens.CHARACTER_PANEL, _heard.Count > 0);
        Assert.Equal(asked == Screens.MARKET_MODULE_PANEL, _log.Warnings.Any(line => line.Contains(nameof(Screens.MARKET_MODULE_PANEL))));
    }

    private sealed class FakeScreen(string name, ScreenFlow flow, List<string> heard) : IMenuScreen
    {
        public Node Panel { get; } = new();

        public void ShowPanel(Screens screen)
        {
            heard.Add($"{name} shows {screen}");
            flow.OpenedNextScreen();
        }

        public void HidePanel()
        {
            heard.Add($"{name} hides");
            flow.ClosedLastScreen();
        }

        public void panelOpened() => heard.Add($"{name} opens");
    }
}
