namespace Foothold.Model.Content.UpgradeTrees;

/// <summary>Whether an upgrade may be sold.</summary>
public enum DeactivationState
{
    NotFound,
    NotActivated,
    CanNotDeactivate,
    CanDeactivate,
}
