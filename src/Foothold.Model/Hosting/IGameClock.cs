namespace Foothold.Model.Hosting;

/// <summary>Game time, which stands still while the game is paused, and the waits that run on it.</summary>
public interface IGameClock
{
    /// <summary>Seconds of game time.</summary>
    double Now { get; }

    /// <summary>Runs an action once after some seconds of game time, unless the game has been left by then.</summary>
    void After(float seconds, Action action);

    /// <summary>
    /// Runs an action each time some seconds of game time have passed since it last ran, until the game is left: a wait that
    /// is armed again without being made anew.
    /// </summary>
    void Every(float seconds, Action action);
}
