/*
 * Turns elapsed time into a value: `Seek` finds the pass and the share of it, eases and blends,
 * then calls the setter. The start is captured at the first seek and forgotten on a restart.
 * `Length` decides when the base class completes the tween, which seeks to the end.
 */
using Foothold.Platform.Scenes;

namespace Foothold.Platform.Timing;

/// <summary>Moves one value from what it is when the tween first plays to a target.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _blend;
    private readonly T _to;
    private readonly float _duration;
    private Func<float, float> _ease = Ease.OutQuad;
    private LoopType _loopType;
    private int _passes = 1;
    private T? _from;

    internal ValueTween(Node owner, Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> blend)
        : base(owner)
    {
        _get = get;
        _set = set;
        _to = to;
        _duration = duration;
        _blend = blend;
    }

    internal override float Length => _passes == Forever ? float.PositiveInfinity : _duration * _passes;

    /// <summary>Replaces the default ease, <see cref="Ease.OutQuad"/>.</summary>
    public ValueTween<T> Eased(Func<float, float> ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Plays that many passes, or <see cref="Tween.Forever"/>.</summary>
    public ValueTween<T> Loop(int passes, LoopType type = LoopType.Restart)
    {
        // Changes `Length`, which a sequence adds up when the tween is appended, so set the passes
        // before that.
        _passes = passes;
        _loopType = type;
        return this;
    }

    private protected override void Rewind() => _from = null;

    internal override void Seek(float time)
    {
        _from ??= _get();
        // With 3 passes of 0.5 s, time 1.2 gives pass 2, share 0.4. The end is its own case
        // because 1.5 would wrap to share 0 and jump back to the start.
        var (pass, share) = time >= Length ? (_passes - 1, 1f) : ((int)(time / _duration), time / _duration % 1);
        if (_loopType == LoopType.Yoyo && pass % 2 == 1)
            share = 1 - share;

        // Share 1 sets the target exactly, whatever the ease or rounding would give.
        _set(share == 1 ? _to : _blend(_from.Value, _to, _ease(share)));
    }
}
