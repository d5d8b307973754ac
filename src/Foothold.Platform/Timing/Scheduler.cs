using Foothold.Platform.Scenes;

namespace Foothold.Platform.Timing;

/// <summary>Runs the tweens and routines of one scene, in the order in which they began.</summary>
public sealed class Scheduler
{
    private readonly List<Activity> _activities = [];
    private int _fromEarlierFrames;

    public int Count => _activities.Count(activity => activity.IsRunning);

    /// <summary>Stops every tween without completing it.</summary>
    public void KillTweens()
    {
        foreach (var activity in _activities)
        {
            if (activity is Tween)
                activity.Kill();
        }
    }

    internal void Add(Activity activity) => _activities.Add(activity);

    internal void KillTweensOf(Node owner)
    {
        foreach (var activity in _activities)
        {
            if (activity is Tween && activity.Owner == owner)
                activity.Kill();
        }
    }

    internal void KillRoutinesWithin(Node branch)
    {
        foreach (var activity in _activities)
        {
            if (activity is Routine && activity.Owner.IsWithin(branch))
                activity.Kill();
        }
    }

    internal void BeginFrame() => _fromEarlierFrames = _activities.Count;

    internal void Tick(Clock clock)
    {
        // What begins during this pass is appended, and first moves in the next frame. A tween begun earlier in this
        // frame answers at once, but a routine has had its turn.
        for (int i = 0, count = _activities.Count; i < count; i++)
        {
            var activity = _activities[i];
            if (activity.Owner.IsDestroyed)
                activity.Kill();
            else if (activity.IsRunning && (activity is Tween || i < _fromEarlierFrames))
                activity.Tick(clock);
        }

        _activities.RemoveAll(static activity => !(activity.IsScheduled = activity.IsRunning));
    }
}
