namespace Foothold.Model.Hosting;

/// <summary>A game clock that moves only when told to, running each wait at the moment it falls due.</summary>
public sealed class ManualClock : IGameClock
{
    // A wait that repeats has its interval; one that runs once has none.
    private readonly PriorityQueue<(Action Action, float Interval), (double Due, long Order)> _waits = new();
    private long _started;

    public double Now { get; private set; }

    public void After(float seconds, Action action) => Arm(action, seconds, interval: 0);

    public void Every(float seconds, Action action) => Arm(action, seconds, seconds);

    public void Advance(double seconds)
    {
        double end = Now + seconds;
        while (_waits.TryPeek(out var next, out var wait) && wait.Due <= end)
        {
            _waits.Dequeue();
            Now = Math.Max(Now, wait.Due);
            next.Action();

            // Armed again only now, as a wait that the action started itself would be.
            if (next.Interval > 0)
                Arm(next.Action, next.Interval, next.Interval);
        }

        Now = end;
    }

    private void Arm(Action action, float seconds, float interval) => _waits.Enqueue((action, interval), (Now + seconds, _started++));
}
