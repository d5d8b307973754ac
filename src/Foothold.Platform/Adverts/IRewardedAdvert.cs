namespace Foothold.Platform.Adverts;

/// <summary>A video advert that pays the player for watching it to the end. Its events come on the main thread.</summary>
public interface IRewardedAdvert
{
    event Action? Loaded;

    event Action? FailedToLoad;

    /// <summary>The player has watched the advert to the end.</summary>
    event Action? Rewarded;

    bool IsLoaded { get; }

    void Load();

    /// <summary>Shows the loaded advert; the advert is used up by it.</summary>
    void Show();
}
