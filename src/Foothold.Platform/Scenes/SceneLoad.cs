namespace Foothold.Platform.Scenes;

/// <summary>A scene that is being prepared in the background.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which only the activation is left.</summary>
    public const float Prepared = 0.9f;

    private readonly Task _preparation;

    internal SceneLoad(int index, Task preparation)
    {
        Index = index;
        _preparation = preparation;
    }

    /// <summary>While false, the prepared scene waits and the present one goes on.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress => _preparation.IsCompleted ? Prepared : 0;

    internal int Index { get; }

    /// <summary>Whether the scene may take over now. A failure of the preparation is thrown here, on the frame loop.</summary>
    internal bool IsDue()
    {
        if (!_preparation.IsCompleted)
            return false;

        _preparation.GetAwaiter().GetResult();
        return AllowActivation;
    }
}
