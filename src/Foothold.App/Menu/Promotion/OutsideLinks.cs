namespace Foothold.App.Menu.Promotion;

/// <summary>Opens the pages that lie outside the game.</summary>
public sealed class OutsideLinks
{
    public void OpenStorePage()
    {
    }

    public void OpenPrivacyPage()
    {
    }

    public void OpenAnalyticsPrivacyPage()
    {
    }
}
