using Foothold.Platform.Scenes;

namespace Foothold.Platform.Timing;

/// <summary>
/// A change spread over time. It plays from the moment it is made, in game time unless told otherwise, and goes on while its
/// owner is switched off.
/// </summary>
public abstract class Tween : Activity
{
    public const int Forever = -1;

    private const float Tolerance = 1e-5f;

    private Action? _onComplete;
    private bool _inRealTime;
    private double _elapsed;

    private protected Tween(Node owner)
        : base(owner) => Schedule();

    /// <summary>Seconds from start to completion; infinite for an endless loop.</summary>
    internal abstract float Length { get; }

    /// <summary>Keeps playing while the game is paused.</summary>
    public Tween InRealTime()
    {
        _inRealTime = true;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>
    /// Plays again from the start, from wherever its value stands by then, so that a move that comes again and again is made
    /// once. Restarted in the frame that stopped it, it carries on with the scheduler it is still in.
    /// </summary>
    public void Restart()
    {
        _elapsed = 0;
        Rewind();
        Schedule();
    }

    /// <summary>Jumps to the end and reports completion. Does nothing when the tween is not running.</summary>
    public void Complete()
    {
        if (!IsRunning)
            return;

        Kill();
        if (float.IsFinite(Length))
            Finish();
    }

    internal override void Tick(Clock clock)
    {
        var delta = _inRealTime ? Clock.RealDelta : clock.Delta;
        if (delta == 0)
            return;

        _elapsed += delta;
        if (_elapsed + Tolerance >= Length)
            Complete();
        else
            Seek((float)_elapsed);
    }

    internal void Finish()
    {
        Seek(Length);
        _onComplete?.Invoke();
    }

    internal abstract void Seek(float time);

    /// <summary>Forgets where the last play started from.</summary>
    private protected virtual void Rewind()
    {
    }
}
