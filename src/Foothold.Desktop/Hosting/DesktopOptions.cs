namespace Foothold.Desktop.Hosting;

/// <summary>How a <see cref="DesktopApp"/> starts. The defaults are a player's.</summary>
public sealed record DesktopOptions
{
    public static string StandardDataFolder { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Foothold");

    public string DataFolder { get; init; } = StandardDataFolder;

    /// <summary>The window's size; by default one that suits the display.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>The input actions bound to F1, F2 and so on.</summary>
    public IReadOnlyList<string> FunctionKeys { get; init; } = [];

    /// <summary>Makes every run draw the same random numbers.</summary>
    public int? Seed { get; init; }

    /// <summary>The language to report in place of the system's, as a two-letter code.</summary>
    public string? Language { get; init; }

    /// <summary>Whether showing a frame waits for the display's refresh.</summary>
    public bool WaitsForDisplay { get; init; } = true;

    /// <summary>
    /// Where a start records the methods it compiles, so that the next start compiles them on other cores before they are
    /// needed; none records nothing.
    /// </summary>
    public string? StartProfileFolder { get; init; }

    /// <summary>Runs background work at once, so that a scripted run takes the same frames every time.</summary>
    public bool RunsWorkInline { get; init; }
}
