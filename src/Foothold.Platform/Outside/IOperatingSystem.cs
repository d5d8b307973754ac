namespace Foothold.Platform.Outside;

/// <summary>What the game asks of the operating system beyond its window: pages to open and other apps to look for.</summary>
public interface IOperatingSystem
{
    /// <summary>Opens an http or https address, or a page shipped with the game, in the system's browser. Anything else is refused.</summary>
    /// <returns>Whether a browser was asked to open it.</returns>
    bool OpenPage(string address);

    /// <summary>Whether an app with that package identifier is installed. Nothing is launched.</summary>
    bool IsInstalled(string packageId);

    /// <summary>Reads an http or https address, or a shipped page; the task gives the body, or null on any failure.</summary>
    Task<string?> Fetch(string address);
}
