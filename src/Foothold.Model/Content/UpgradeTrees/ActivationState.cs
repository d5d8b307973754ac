namespace Foothold.Model.Content.UpgradeTrees;

/// <summary>Whether an upgrade may be bought.</summary>
public enum ActivationState
{
    NotFound,
    Activated,
    CanActivateHavePoints,
    CanActivateNoPoints,
    CanNotActivate,
}
