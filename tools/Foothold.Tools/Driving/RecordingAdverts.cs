using Foothold.Platform.Adverts;

namespace Foothold.Tools.Driving;

/// <summary>Adverts without a network that load when asked and, when shown, are watched to the end unless a test says otherwise.</summary>
public sealed class RecordingAdverts : IAdvertService
{
    /// <summary>Every advert made so far.</summary>
    public List<Advert> Made { get; } = [];

    public bool Loads { get; set; } = true;

    /// <summary>Whether a shown advert is watched to the end, which pays; otherwise it is closed early.</summary>
    public bool WatchedToEnd { get; set; } = true;

    public IRewardedAdvert CreateRewarded(string applicationId, string adUnitId)
    {
        var advert = new Advert(this, adUnitId);
        Made.Add(advert);
        return advert;
    }

    /// <summary>One advert, which counts how often it was shown.</summary>
    public sealed class Advert(RecordingAdverts service, string adUnitId) : IRewardedAdvert
    {
        public event Action? Loaded;

        public event Action? FailedToLoad;

        public event Action? Rewarded;

        public string AdUnitId => adUnitId;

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
            if (service.WatchedToEnd)
                Rewarded?.Invoke();
        }
    }
}
