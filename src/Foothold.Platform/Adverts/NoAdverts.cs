/*
 * Stands in for an advert service by handing out adverts that are never loaded, report failure on
 * every load and do nothing when shown.
 */
namespace Foothold.Platform.Adverts;

/// <summary>A service for a platform without adverts: every advert fails to load.</summary>
public sealed class NoAdverts : IAdvertService
{
    public IRewardedAdvert CreateRewarded(string applicationId, string adUnitId) => new Unavailable();

    private sealed class Unavailable : IRewardedAdvert
    {
        public event Action? Loaded
        {
            add { }
            remove { }
        }

        public event Action? FailedToLoad;

        public event Action? Rewarded
        {
            add { }
            remove { }
        }

        public bool IsLoaded => false;

        /// <summary>
        /// The failure is raised inside this call, so listeners must subscribe before it.
        /// </summary>
        public void Load() => FailedToLoad?.Invoke();

        public void Show()
        {
        }
    }
}
