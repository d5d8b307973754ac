namespace Foothold.App.Game.Pause;

/// <summary>The buttons of the pause menu.</summary>
public enum TYPE_BUTTON
{
    SOUNDS,
    MUSIC,
    HELP,
    EXIT,
    CLOSE,
    VOTE,
}
