/*
 * Hands out adverts that load without waiting and play as an `AdvertCard` added to the current
 * scene, which reports back through `Rewarded` once it is watched to the end.
 */
using Foothold.App.Game;
using Foothold.Platform.Adverts;
using Foothold.Platform.Hosting;
using Foothold.Platform.Scenes;

namespace Foothold.Desktop.Outside;

/// <summary>Adverts without a network: every advert loads at once and plays as a short card over the running scene.</summary>
internal sealed class LocalAdverts(Func<Scene> scene, ILog log) : IAdvertService
{
    public IRewardedAdvert CreateRewarded(string applicationId, string adUnitId)
    {
        if (applicationId.Length == 0 || adUnitId.Length == 0)
            log.Warning("An advert without an application or ad-unit identifier never loads.");
        return new LocalAdvert(scene, applicationId.Length > 0 && adUnitId.Length > 0);
    }

    private sealed class LocalAdvert(Func<Scene> scene, bool canLoad) : IRewardedAdvert
    {
        public event Action? Loaded;

        public event Action? FailedToLoad;

        public event Action? Rewarded;

        public bool IsLoaded { get; private set; }

        public void Load()
        {
            // The outcome is raised inside this call, so handlers must be attached before it. An
            // advert made with an empty identifier fails every time.
            IsLoaded = canLoad;
            (IsLoaded ? Loaded : FailedToLoad)?.Invoke();
        }

        public void Show()
        {
            if (!IsLoaded)
                return;

            // One load allows one showing: another `Show` does nothing until `Load` is called
            // again.
            IsLoaded = false;
            if (scene() is AppScene running)
                running.Children.Add(new AdvertCard(running.App.Languages, () => Rewarded?.Invoke()));
        }
    }
}
