using System.Numerics;
using Foothold.Platform.Input;

namespace Foothold.Tools.Bench;

/// <summary>What a player's hands do to the map in one scene of the benchmark, a frame at a time, as the window would report it.</summary>
internal abstract class Gesture
{
    protected const int FramesPerSecond = 60;

    /// <summary>The input of one frame, counted from the scene's first.</summary>
    public abstract void Before(InputRouter input, int frame, Vector2 screen);

    /// <summary>Lets go of the map, so that the next scene starts with no hand on it.</summary>
    public virtual void End(InputRouter input, Vector2 screen)
    {
    }

    /// <summary>A point that wanders over the middle of the screen and comes back in a period, reaching a share of it each way.</summary>
    protected static Vector2 Wander(int frame, int period, Vector2 screen, Vector2 reach)
    {
        var angle = 2 * MathF.PI * frame / period;
        return screen / 2 + screen * reach * new Vector2(MathF.Sin(angle), MathF.Sin(2 * angle)) / 2;
    }
}
