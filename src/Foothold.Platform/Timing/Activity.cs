using Foothold.Platform.Scenes;

namespace Foothold.Platform.Timing;

/// <summary>Something that goes on over many frames on behalf of a node, and ends at the latest with that node.</summary>
public abstract class Activity(Node owner)
{
    public bool IsRunning { get; private protected set; }

    internal Node Owner { get; } = owner;

    /// <summary>Whether a scheduler holds this activity, so that restarting it does not add it twice.</summary>
    internal bool IsScheduled { get; set; }

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => IsRunning = false;

    internal abstract void Tick(Clock clock);

    private protected void Schedule()
    {
        IsRunning = true;
        if (IsScheduled)
            return;

        IsScheduled = true;
        Owner.Schedule(this);
    }
}
