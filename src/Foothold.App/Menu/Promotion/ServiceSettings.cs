namespace Foothold.App.Menu.Promotion;

/// <summary>The addresses and identifiers of the outside services.</summary>
public sealed class ServiceSettings
{
    public string AnalyticsPrivacyButton { get; } = "ANALYTICS";
}
