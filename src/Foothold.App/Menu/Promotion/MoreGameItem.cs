using Foothold.Platform.Storage;

namespace Foothold.App.Menu.Promotion;

/// <summary>The more-games list: its entries, the one shown, and each entry's one-time reward.</summary>
public sealed class MoreGameItem(IReadOnlyList<AndroidMoreGameItem> entries, Preferences preferences, OutsideLinks links)
{
    /// <summary>Starts the preferences key that marks an entry's reward as taken.</summary>
    public const string DOP_KEY = "more_game_";

    /// <summary>Not installed: the download is offered.</summary>
    public const int NotInstalled = 0;

    /// <summary>Installed and not yet rewarded: the reward is offered.</summary>
    public const int RewardOffered = 1;

    public const int RewardTaken = 2;

    public event Action<IReadOnlyList<RewardItem>>? TakeRewardAction;

    public event Action<int>? UpdateView;

    public IReadOnlyList<AndroidMoreGameItem> MoreGameItems => entries;

    /// <summary>The entry shown. The list wraps round at both ends; an empty one stays at 0.</summary>
    public int SelectedGameIndex
    {
        get;
        set
        {
            var last = entries.Count - 1;
            field = value < 0 ? Math.Max(last, 0) : value > last ? 0 : value;
            UpdateView?.Invoke(field);
        }
    }

    public AndroidMoreGameItem? SelectedGameItem => SelectedGameIndex < entries.Count ? entries[SelectedGameIndex] : null;

    public void OnArrowLeftClick() => SelectedGameIndex--;

    public void OnArrowRightClick() => SelectedGameIndex++;

    public bool CanTakeReward(AndroidMoreGameItem entry) => preferences.GetInt(DOP_KEY + entry.PackageName) == 0 && IsAppInstalled(entry);

    public bool RewardIsTaken(AndroidMoreGameItem entry) => preferences.GetInt(DOP_KEY + entry.PackageName) == 1;

    public int GetRewardState(AndroidMoreGameItem entry) =>
        CanTakeReward(entry) ? RewardOffered : RewardIsTaken(entry) ? RewardTaken : NotInstalled;

    public int GetRewardState() => SelectedGameItem is { } entry ? GetRewardState(entry) : NotInstalled;

    /// <summary>Marks an entry's reward as taken and hands its rewards to whoever pays them; nothing when it cannot be taken.</summary>
    public void TakeReward(int index)
    {
        if (index < 0 || index >= entries.Count || TakeRewardAction is null || !CanTakeReward(entries[index]))
            return;

        preferences.Set(DOP_KEY + entries[index].PackageName, 1);
        preferences.Save();
        TakeRewardAction(entries[index].RewardList);
    }

    public void TakeReward() => TakeReward(SelectedGameIndex);

    public void OpenMarket(AndroidMoreGameItem entry) => links.OpenStorePageOf(entry.PackageName);

    public void OpenMarket(int index)
    {
        if (index >= 0 && index < entries.Count)
            OpenMarket(entries[index]);
    }

    public bool IsAppInstalled(AndroidMoreGameItem entry) => IsAppInstalled(entry.PackageName);

    public bool IsAppInstalled(string packageName) => links.IsAppInstalled(packageName);
}
