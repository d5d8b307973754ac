using Foothold.Platform.Scenes;

namespace Foothold.Platform.Timing;

/// <summary>An iterator that is resumed after each wait it yields. It ends when its owner is switched off or destroyed.</summary>
public sealed class Routine : Activity
{
    // Sums of sixtieths fall a hair short of round numbers.
    private const double Tolerance = 1e-5;

    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private double _waited;

    internal Routine(Node owner, IEnumerator<Wait> steps)
        : base(owner)
    {
        _steps = steps;
        Schedule();
        Resume();
    }

    internal override void Tick(Clock clock)
    {
        _waited += _wait.InRealTime ? Clock.RealDelta : clock.Delta;
        if (_waited + Tolerance >= _wait.Duration)
            Resume();
    }

    private void Resume()
    {
        _waited = 0;
        if (_steps.MoveNext())
            _wait = _steps.Current;
        else
            Kill();
    }
}
