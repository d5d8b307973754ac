namespace Foothold.Model.Hosting;

/// <summary>A game clock that moves only when told to, running each wait at the moment it falls due.</summary>
public sealed class ManualClock : IGameClock
{
    private readonly PriorityQueue<Action, (double Due, long Order)> _waits = new();
    private long _started;

    public double Now { get; private set; }

    public void After(float seconds, Action action) => _waits.Enqueue(action, (Now + seconds, _started++));

    public void Advance(double seconds)
    {
        double end = Now + seconds;
        while (_waits.TryPeek(out Action? action, out var wait) && wait.Due <= end)
        {
            _waits.Dequeue();
            Now = Math.Max(Now, wait.Due);
            action();
        }

        Now = end;
    }
}
