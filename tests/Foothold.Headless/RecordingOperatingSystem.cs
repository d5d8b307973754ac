using Foothold.Platform.Outside;

namespace Foothold.Headless;

/// <summary>An operating system that opens nothing: it keeps the pages asked for, and has installed whatever a test says.</summary>
public sealed class RecordingOperatingSystem : IOperatingSystem
{
    /// <summary>The body that every allowed address gives, or null to make every fetch fail.</summary>
    public string? PageBody { get; set; } = "<html>ok</html>";

    public HashSet<string> Installed { get; } = [];

    /// <summary>The addresses opened, in order, refused ones left out.</summary>
    public List<string> Opened { get; } = [];

    public bool OpenPage(string address)
    {
        if (!PageAddress.IsAllowed(address))
            return false;

        Opened.Add(address);
        return true;
    }

    public bool IsInstalled(string packageId) => Installed.Contains(packageId);

    public Task<string?> Fetch(string address) => Task.FromResult(PageAddress.IsAllowed(address) ? PageBody : null);
}
