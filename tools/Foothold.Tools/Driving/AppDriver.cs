using Foothold.App;
using Foothold.App.Game;
using Foothold.App.Game.Languages;
using Foothold.App.Menu;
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

    private void EnterGame(bool continued)
    {
        App.DataHolder.IsLoading = continued;
        pilot.Engine.LoadScene(SceneIndex.Game);
        pilot.WaitUntil(() => !pilot.Engine.IsLoading);
        pilot.Frames();
    }
}
