using Foothold.Platform.Adverts;

namespace Foothold.Tools.Driving;

/// <summary>An advert service without a network whose adverts load when asked and are watched to the end when shown.</summary>
public sealed class ReadyAdverts : IAdvertService
{
    /// <summary>Every advert made so far.</summary>
    public List<Advert> Made { get; } = [];

    /// <summary>Whether loading succeeds.</summary>
    public bool Loads { get; set; } = true;

    public IRewardedAdvert CreateRewarded(string applicationId, string adUnitId)
    {
        var advert = new Advert(this);
        Made.Add(advert);
        return advert;
    }

    /// <summary>One advert, which counts how often it was shown.</summary>
    public sealed class Advert(ReadyAdverts service) : IRewardedAdvert
    {
        public event Action? Loaded;

        public event Action? FailedToLoad;

        public event Action? Rewarded;

        public bool IsLoaded { get; private set; }

        public int Shows { get; private set; }

        public void Load()
        {
            IsLoaded = service.Loads;
            (IsLoaded ? Loaded : FailedToLoad)?.Invoke();
        }

        public void Show()
        {
            if (!IsLoaded)
                return;

            IsLoaded = false;
            Shows++;
            Rewarded?.Invoke();
        }
    }
}
