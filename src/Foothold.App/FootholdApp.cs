using Foothold.App.Game;
using Foothold.App.Menu;
using Foothold.Model.Simulation.Saving;
using Foothold.Platform;

namespace Foothold.App;

/// <summary>One run of Foothold: its three scenes, and what they share.</summary>
public sealed class FootholdApp : ISceneSource
{
    private AppServices? _services;

    /// <summary>Exists from the moment an engine has made the first scene.</summary>
    public AppServices Services => _services ?? throw new InvalidOperationException("The app has not started.");

    /// <summary>Has the data files that a scene needs parsed, which happens on their first use.</summary>
    public void Prepare(int index)
    {
        var content = Services.Content;
        if (index == SceneIndex.Menu)
            _ = content.Modes;
        else if (index == SceneIndex.Game)
            _ = (Services.WorldMap, content.Races, content.Threats, content.Continents);
    }

    public Scene Create(int index, Engine engine)
    {
        _services ??= new AppServices(engine.Host);
        return index switch
        {
            SceneIndex.Menu => new MainSceneController(engine, Services),
            SceneIndex.Game => CreateGame(engine),
            _ => new LoadingScene(engine, Services),
        };
    }

    private Scene CreateGame(Engine engine)
    {
        // The menu has gone, and the large pictures it drew are not needed again until it comes back.
        engine.Host.Sprites.ReleaseUnused();
        try
        {
            return new Main(engine, Services);
        }
        catch (SavedGameException failure)
        {
            Services.Log.Error(failure.Message);
            new SavedGameFile(Services).Abandon();
            Services.PendingFailure = "SavedGameDamaged";
            return new MainSceneController(engine, Services);
        }
    }
}
