namespace Foothold.Model.Content.UpgradeTrees;

/// <summary>The groups summed for the bars of the upgrade screen: mobility, killing, enslaving and awareness.</summary>
public enum TYPE_STATISTIC
{
    FM_WM_EM,
    AM,
    IM,
    AW,
}
