using Foothold.Platform.Hosting;
using Foothold.Platform.Outside;

namespace Foothold.App.Menu.Promotion;

/// <summary>Opens the pages that lie outside the game, and asks after the games it promotes.</summary>
public sealed class OutsideLinks(IOperatingSystem system, ServiceSettings settings, ILog log)
{
    public void OpenStorePage() => Open(settings.StorePage, "store page");

    public void OpenPrivacyPage() => Open(settings.PrivacyPage, "privacy page");

    public void OpenAnalyticsPrivacyPage() => Open(settings.AnalyticsPrivacyPage, "analytics privacy page");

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
