namespace Foothold.Model.Hosting;

/// <summary>Whoever writes the saved game when the rules ask for an automatic save.</summary>
public interface IGameSaver
{
    /// <summary>Saves the running game. The model saves the settings itself afterwards.</summary>
    void SaveGame();
}
