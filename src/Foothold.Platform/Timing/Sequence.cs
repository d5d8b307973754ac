using Foothold.Platform.Scenes;

namespace Foothold.Platform.Timing;

/// <summary>Tweens, pauses and calls played one after the other, all on the sequence's own clock.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> _steps = [];
    private float _length;
    private int _next;
    private int _rewinds;

    internal Sequence(Node owner)
        : base(owner)
    {
    }

    internal override float Length => _length;

    /// <summary>Takes over a tween that was just made, and plays it after what is already here.</summary>
    public Sequence Append(Tween tween)
    {
        tween.Kill();
        _steps.Add(new Step(_length, tween, null));
        _length += tween.Length;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _length += seconds;
        return this;
    }

    public Sequence AppendCall(Action action)
    {
        _steps.Add(new Step(_length, null, action));
        return this;
    }

    internal override void Seek(float time)
    {
        var before = (IsRunning, _rewinds);

        // A step may kill or restart the sequence, and then the later ones must not happen.
        while (_next < _steps.Count && time >= _steps[_next].Start && (IsRunning, _rewinds) == before)
        {
            var (start, tween, call) = _steps[_next];
            if (tween is not null && time < start + tween.Length)
            {
                tween.Seek(time - start);
                return;
            }

            _next++;
            tween?.Finish();
            call?.Invoke();
        }
    }

    internal override void Rewind()
    {
        _next = 0;
        _rewinds++;
        foreach (var step in _steps)
            step.Tween?.Rewind();
    }

    private readonly record struct Step(float Start, Tween? Tween, Action? Call);
}
