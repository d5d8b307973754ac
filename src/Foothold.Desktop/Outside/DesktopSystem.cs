using System.ComponentModel;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Foothold.Desktop.Hosting;
using Foothold.Platform.Hosting;
using Foothold.Platform.Outside;

namespace Foothold.Desktop.Outside;

/// <summary>
/// The desktop's browser and app list. Pages open in the system's browser by their address alone, with no shell between,
/// and an app counts as installed when the desktop has a launcher entry of its identifier; nothing is launched.
/// </summary>
internal sealed partial class DesktopSystem(ILog log) : IOperatingSystem
{
    private static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(5);

    private readonly Lazy<HttpClient> _web = new(() => new HttpClient { Timeout = FetchTimeout });

    public bool OpenPage(string address)
    {
        if (Locate(address) is not { } target)
            return false;

        try
        {
            var start = new ProcessStartInfo(Opener, [target]) { UseShellExecute = false };
            using var browser = Process.Start(start);
            return browser is not null;
        }
        catch (Exception failure) when (failure is Win32Exception or InvalidOperationException)
        {
            log.Error($"No browser could be started for {target}: {failure.Message}");
            return false;
        }
    }

    public bool IsInstalled(string packageId)
    {
        if (!PackageShape().IsMatch(packageId))
        {
            log.Error($"Not a package identifier: \"{packageId}\"");
            return false;
        }

        return ApplicationFolders().Any(folder => File.Exists(Path.Combine(folder, packageId + ".desktop")));
    }

    public async Task<string?> Fetch(string address)
    {
        if (Locate(address) is not { } target)
            return null;

        try
        {
            return PageAddress.IsWeb(address) ? await _web.Value.GetStringAsync(target) : await File.ReadAllTextAsync(new Uri(target).LocalPath);
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or IOException)
        {
            log.Warning($"{address} could not be read: {failure.Message}");
            return null;
        }
    }

    /// <summary>The places where desktops keep launcher entries, as the freedesktop conventions name them.</summary>
    internal static IEnumerable<string> ApplicationFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var userData = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } own ? own : Path.Combine(home, ".local", "share");
        var systemData = Environment.GetEnvironmentVariable("XDG_DATA_DIRS") is { Length: > 0 } shared ? shared : "/usr/local/share:/usr/share";
        string[] flatpaks = [Path.Combine(userData, "flatpak", "exports", "share"), "/var/lib/flatpak/exports/share"];
        return systemData.Split(':', StringSplitOptions.RemoveEmptyEntries).Prepend(userData).Concat(flatpaks)
            .Select(folder => Path.Combine(folder, "applications"));
    }

    private static string Opener =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z0-9_-]+)+$")]
    private static partial Regex PackageShape();

    /// <summary>The address to hand on: a web address as it is, a shipped page as its file, anything else refused.</summary>
    private string? Locate(string address)
    {
        if (PageAddress.IsWeb(address))
            return new Uri(address).AbsoluteUri;

        if (PageAddress.ShippedPage(address) is { } name)
        {
            var file = Path.Combine(ShippedAssets.Folder.Root, PageAddress.ShippedFolder, name);
            if (File.Exists(file))
                return new Uri(file).AbsoluteUri;
            log.Error($"The game ships no page {name}.");
            return null;
        }

        log.Error($"Refused to open \"{address}\": only http, https and the game's own pages are opened.");
        return null;
    }
}
