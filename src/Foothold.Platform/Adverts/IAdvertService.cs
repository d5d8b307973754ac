namespace Foothold.Platform.Adverts;

/// <summary>The rewarded-video advertising service of the platform.</summary>
public interface IAdvertService
{
    /// <summary>Starts the service for the app and makes an advert of one ad unit. Nothing is loaded yet.</summary>
    IRewardedAdvert CreateRewarded(string applicationId, string adUnitId);
}
