using Foothold.Platform.Scenes;

namespace Foothold.Platform.Timing;

/// <summary>Tweens and pauses played one after the other, all on the sequence's own clock.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> _steps = [];
    private float _length;
    private int _next;

    internal Sequence(Node owner)
        : base(owner)
    {
    }

    internal override float Length => _length;

    /// <summary>Takes over a tween that was just made, and plays it after what is already here.</summary>
    public Sequence Append(Tween tween)
    {
        tween.Kill();
        _steps.Add(new Step(_length, tween));
        _length += tween.Length;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _length += seconds;
        return this;
    }

    internal override void Seek(float time)
    {
        var wasRunning = IsRunning;

        // A step's completion may kill the sequence, and then the later steps must not happen.
        while (_next < _steps.Count && time >= _steps[_next].Start && IsRunning == wasRunning)
        {
            var (start, tween) = _steps[_next];
            if (time < start + tween.Length)
            {
                tween.Seek(time - start);
                return;
            }

            _next++;
            tween.Finish();
        }
    }

    private readonly record struct Step(float Start, Tween Tween);
}
