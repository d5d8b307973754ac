/*
 * Covers the last steps before a game, where a difficulty is chosen, and the two dialogs for
 * leaving and for rating. ToDifficulty walks from the carousel to the difficulty buttons, while
 * the rating dialog is opened directly with transferTo. Fixed waits follow the screen changes,
 * because a tap has to find its button in place. Results are read from the settings, the
 * DataHolder, the flow's screenId and the host.
 */
using Foothold.App.Menu;
using Foothold.App.Menu.Flow;
using Foothold.App.Menu.Promotion;
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.App.Tests.Menu;

public sealed class DifficultyAndDialogTests : IDisposable
{
    private readonly TestApp _app = new();

    public DifficultyAndDialogTests() => _app.WaitForMenu();

    private MainSceneController Menu => _app.Menu;

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The two balances stand on either side of the price of 100: the first pays it exactly and
    /// ends at 0, the second is one short and must stay at 99.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void ATestGameCostsItsPriceOnceAndRunsOnTheEasiest(int crystals, bool starts)
    {
        Menu.Money = crystals;
        ToDifficulty();

        // Both taps arrive before a frame can react to the first, so a start that charged per tap
        // would take the price twice.
        _app.DoubleTap(DifficultyPanel.TEST_ON_GAME);
        _app.Pilot.Wait(0.5f);

        Assert.Equal(crystals - (starts ? 100 : 0), _app.App.MyConfig.GetMoney());
        Assert.Equal(starts, _app.App.MyConfig.GameStartOnTest);
        // After half a second the load may be running or already finished, so either state counts
        // as started.
        Assert.Equal(starts, _app.Pilot.Engine.IsLoading || _app.Pilot.Engine.Scene is not MainSceneController);
        if (starts)
            Assert.Equal(DifficultyType.EASY, _app.App.DataHolder.difficulty);
    }

    [Fact]
    public void EachButtonStartsTheDifficultyBelowItsNameWithTheTestGameOff()
    {
        // Switched on beforehand, so that finding it off at the end proves that the button cleared
        // it.
        _app.App.MyConfig.GameStartOnTest = true;
        ToDifficulty();

        _app.Pilot.Tap(DifficultyPanel.NORMAL);
        Assert.True(_app.Pilot.Sees(nameof(LoadingPanel)));
        // The loading panel has to be visible before loading begins; only after the short wait
        // below must the load be under way.
        Assert.False(_app.Pilot.Engine.IsLoading);
        _app.Pilot.Wait(0.2f);

        Assert.True(_app.Pilot.Engine.IsLoading || _app.Pilot.Engine.Scene is not MainSceneController);
        // The stored value is one step below the button: NORMAL starts EASY.
        Assert.Equal((DifficultyType.EASY, false), (_app.App.DataHolder.difficulty, _app.App.MyConfig.GameStartOnTest));
    }

    [Fact]
    public void TheTrophyOfADifficultyShowsOnlyWhereTheRaceHasWon()
    {
        _app.App.MyConfig.CompliteRace(DifficultyType.NORMAL, RaceType.gray);
        ToDifficulty();

        // The same shift applies to the trophies: a win stored as NORMAL belongs to the card named
        // HARD.
        Assert.Equal(["HARD"], Menu.difficultyPanel.Descendants().OfType<DifficultyCard>().Where(card => card.ShowsTrophy).Select(card => card.Name));
    }

    [Fact]
    public void TheExitDialogGoesBackOrLeavesAndEscapeMeansStay()
    {
        _app.Pilot.Tap(MenuButtons.EXIT);
        _app.Pilot.Wait(1);
        Assert.Contains(_app.App.Languages.GetText("YouAreSure"), _app.Pilot.Texts);

        // The promotion buttons stay with the carousel and do not stand over the question.
        Assert.False(_app.Pilot.Sees(MoreGamesPanel.ShowButton));

        _app.Pilot.Back();
        _app.Pilot.Wait(1);
        Assert.Equal(Screens.CHARACTER_PANEL, Menu.Flow.screenId);
        Assert.True(_app.Pilot.CanTap(MoreGamesPanel.ShowButton));

        _app.Pilot.Tap(MenuButtons.EXIT);
        _app.Pilot.Wait(1);
        _app.Pilot.Tap(DialogPanel.BUTTON2);
        Assert.True(_app.Host.HasQuit);
    }

    [Fact]
    public void TheRatingDialogSendsToTheStoreOnceAndAnUnknownButtonIsOnlyLogged()
    {
        Menu.transferTo(Screens.VOTE_DIALOG);
        _app.Pilot.Wait(1);

        // Sent straight to the panel, to reach its handling of a name it does not know; the error
        // is logged and the dialog stays open.
        Menu.dialogPanel.Click("BUTTON3");
        Assert.Contains(DialogPanel.UnknownButton, _app.Host.Log.Errors);
        Assert.Equal(Screens.VOTE_DIALOG, Menu.Flow.screenId);

        _app.Pilot.Tap(DialogPanel.BUTTON1);
        Assert.True(_app.App.MyConfig.GetVoted());
        Assert.False(_app.Host.HasQuit);

        // Its other button is a "cancel", and leaves the game running.
        _app.Pilot.Tap(DialogPanel.BUTTON2);
        _app.Pilot.Wait(1);
        Assert.False(_app.Host.HasQuit);
        Assert.Equal(Screens.CHARACTER_PANEL, Menu.Flow.screenId);
    }

    private void ToDifficulty()
    {
        // Three steps lead from the opening carousel to the difficulties, each given a second to
        // finish before the next tap.
        for (var step = 0; step < 3; step++)
        {
            _app.Pilot.Tap(MenuButtons.NEXT);
            _app.Pilot.Wait(1);
        }
    }
}
