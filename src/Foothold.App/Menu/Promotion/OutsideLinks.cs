using System.Globalization;
using Foothold.Platform.Hosting;
using Foothold.Platform.Outside;

namespace Foothold.App.Menu.Promotion;

/// <summary>Opens the pages that lie outside the game, and asks after the games it promotes.</summary>
public sealed class OutsideLinks(IOperatingSystem system, ServiceSettings settings, ILog log)
{
    public const string AnalyticsPrivacyFailure = "Failed to get data privacy url: {0}";

    public void OpenStorePage() => Open(settings.StorePage, "store page");

    public void OpenPrivacyPage() => Open(settings.PrivacyPage, "privacy page");

    /// <summary>Opens the analytics service's privacy page; without its address there is nothing to open, and the warning says why.</summary>
    public void OpenAnalyticsPrivacyPage()
    {
        if (settings.AnalyticsPrivacyPage.Length == 0)
            log.Warning(string.Format(CultureInfo.InvariantCulture, AnalyticsPrivacyFailure, "the services file has no address for it"));
        else
            Open(settings.AnalyticsPrivacyPage, "analytics privacy page");
    }

    /// <summary>Opens the store page of a promoted game.</summary>
    public void OpenStorePageOf(string packageId) => Open(settings.StorePageOf(packageId), "store page of " + packageId);

    /// <summary>Whether a promoted game is installed; a failed question counts as no.</summary>
    public bool IsAppInstalled(string packageId)
    {
        log.Info(" ********LaunchOtherApp ");
        if (packageId.Length == 0)
            return false;

        try
        {
            return system.IsInstalled(packageId);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log.Info("exception" + failure.Message);
            return false;
        }
    }

    private void Open(string address, string what)
    {
        if (address.Length == 0)
            log.Warning($"The {what} has no address in the services file.");
        else if (!system.OpenPage(address))
            log.Error($"The {what} could not be opened: {address}");
    }
}
