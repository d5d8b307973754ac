using Foothold.Model.Content.UpgradeTrees;

namespace Foothold.Tools.Balance.Sight;

/// <summary>
/// One upgrade as its page of the upgrade window shows it: title, text, price, whether it can be bought, and what the
/// four bars under the trees would gain, each as a share of the bar's full length.
/// </summary>
internal sealed record UpgradeCard(
    int Tree,
    int Id,
    string Title,
    string Text,
    int Price,
    ActivationState State,
    IReadOnlyList<int> Parents,
    float Mobility,
    float Army,
    float Influence,
    float Awareness)
{
    public bool CanBuy => State == ActivationState.CanActivateHavePoints;

    public bool IsOffered => State is ActivationState.CanActivateHavePoints or ActivationState.CanActivateNoPoints;
}
