namespace Foothold.Model.Hosting;

/// <summary>How far a game has come; it only ever moves forward.</summary>
public enum GameStage
{
    NotReady,
    Ready,
    Playing,
    Ended,
}
