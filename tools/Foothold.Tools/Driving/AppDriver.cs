using Foothold.App;
using Foothold.App.Game;
using Foothold.App.Game.Languages;
using Foothold.App.Menu;
using Foothold.App.Menu.Races;
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;
using Foothold.Platform.Automation;

namespace Foothold.Tools.Driving;

/// <summary>Takes a running app to a given situation by short cuts, on any host, and leaves the rest to its pilot.</summary>
public class AppDriver(FootholdApp app, Pilot pilot)
{
    public Pilot Pilot => pilot;

    public AppServices App => app.Services;

    public MainSceneController Menu => (MainSceneController)pilot.Engine.Scene;

    public Main Main => (Main)pilot.Engine.Scene;

    /// <summary>The running game in its writable form, for setting up a situation.</summary>
    public Controller Game => (Controller)Main.ModelController;

    /// <summary>Stores a language for the menu to load when it next starts.</summary>
    public void ChooseLanguage(Language language)
    {
        App.MyConfig.SetLanguage(language == Language.Russian ? "Русский" : language.ToString());
        App.MyConfig.SaveSettings();
    }

    /// <summary>Waits until the menu is up and its first screen has come in.</summary>
    public void WaitForMenu()
    {
        pilot.WaitUntil(() => pilot.Engine.Scene is MainSceneController);
        pilot.Wait(1.2f);
    }

    /// <summary>Goes to a new game that waits for its first country, without passing the menu's screens.</summary>
    public void StartGame(RaceType race = RaceType.gray, DifficultyType difficulty = DifficultyType.NORMAL, params int[] modes)
    {
        pilot.WaitUntil(() => pilot.Engine.Scene is AppScene);
        App.DataHolder.SelectedCharacter = race;
        App.DataHolder.difficulty = difficulty;
        App.DataHolder.ModeList = Array.ConvertAll(modes, App.Content.Modes.GetMode);
        EnterGame(continued: false);
    }

    /// <summary>Goes to a new game that is under way in a country, or in the race's own, with nothing over the map.</summary>
    public void StartPlaying(RaceType race = RaceType.gray, string country = "Brazil", params int[] modes)
    {
        StartGame(race, DifficultyType.NORMAL, modes);
        DismissMessages();
        Main.FirstClick(country);
        pilot.Frames();
        DismissMessages();
    }

    /// <summary>
    /// Goes to a game through the menu as a player would, by taps alone: turns the carousel to the race, and either continues
    /// the saved game or starts a new one at a difficulty, or a test game. The race must be one the player may play.
    /// </summary>
    public void PlayThroughMenu(RaceType race = RaceType.gray, DifficultyType difficulty = DifficultyType.NORMAL, bool continueSaved = false, bool testGame = false)
    {
        WaitForMenu();
        TurnCarouselTo(race);
        pilot.Tap(MenuButtons.NEXT);
        if (pilot.Sees(NewGameDialog.CONTINUE))
        {
            pilot.Tap(continueSaved ? NewGameDialog.CONTINUE : NewGameDialog.NEW_GAME);
            if (continueSaved)
            {
                WaitForGame();
                return;
            }
        }

        pilot.Wait(1);
        pilot.Tap(MenuButtons.NEXT);
        pilot.Wait(1);
        pilot.Tap(MenuButtons.NEXT);
        pilot.WaitUntil(() => pilot.CanTap(DifficultyPanel.TEST_ON_GAME));
        pilot.Tap(testGame ? DifficultyPanel.TEST_ON_GAME : DifficultyButton(difficulty));
        WaitForGame();
    }

    /// <summary>Taps the figures next to the front one until the race stands in front.</summary>
    public void TurnCarouselTo(RaceType race)
    {
        var panel = Menu.characterPanel;
        var count = panel.characters.Count;
        var target = panel.characters.Single(figure => figure.raceType == race).Index;
        while (panel.RH.getActiveCharPos() != target)
        {
            var front = panel.RH.getActiveCharPos();
            var forward = (target - front + count) % count <= count / 2;
            pilot.Tap(panel.characters[(front + (forward ? 1 : count - 1)) % count]);
            pilot.Wait(RotationHandler.TurnSeconds + 0.1f);
        }
    }

    public void ContinueGame()
    {
        pilot.WaitUntil(() => pilot.Engine.Scene is AppScene);
        EnterGame(continued: true);
    }

    /// <summary>Plays turns at the rate of one a frame, closing the pop-ups they bring, until they are over or the game is.</summary>
    public void SkipTurns(int count)
    {
        for (var turn = 0; turn < count && Game.GameResult == GameEndResult.Unknown; turn++)
        {
            Game.NextTurn();
            pilot.Frames();
            DismissMessages();
        }
    }

    /// <summary>Ends the game with a result on the next turn, as the rules would.</summary>
    public void EndGame(GameEndResult result)
    {
        Game.GameResult = result;
        pilot.Frames();
    }

    /// <summary>Lets real time pass, closing pop-ups as they come.</summary>
    public void Play(float seconds)
    {
        for (var end = pilot.Engine.Clock.RealTime + seconds; pilot.Engine.Clock.RealTime < end;)
        {
            pilot.Frames();
            DismissMessages();
        }
    }

    /// <summary>Taps through the pop-ups that are up or waiting.</summary>
    public void DismissMessages() => pilot.WaitUntil(
        () =>
        {
            var window = Main.Screen.mesage;

            // The results of a finished game cover whatever was still up, for good.
            if (Main.Screen.Results.Active)
                return true;
            if (window.Active)
                pilot.TapAt(Pilot.Middle(window));
            return !window.Active;
        });

    /// <summary>The name of the difficulty screen's button that starts a difficulty: each is named one step above.</summary>
    private static string DifficultyButton(DifficultyType difficulty) => difficulty switch
    {
        DifficultyType.EASY => DifficultyPanel.NORMAL,
        DifficultyType.NORMAL => DifficultyPanel.HARD,
        _ => DifficultyPanel.IMPOSSIBLE,
    };

    private void WaitForGame()
    {
        var menu = pilot.Engine.Scene;
        pilot.WaitUntil(() => pilot.Engine.Scene != menu);
        pilot.Frames();
    }

    private void EnterGame(bool continued)
    {
        App.DataHolder.IsLoading = continued;
        pilot.Engine.LoadScene(SceneIndex.Game);
        pilot.WaitUntil(() => !pilot.Engine.IsLoading);
        pilot.Frames();
    }
}
