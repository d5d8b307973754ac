namespace Foothold.App.Menu;

/// <summary>The questions that the two-button dialog asks.</summary>
public enum DialogTypes
{
    LOAD,
    EXIT,
    VOTE,
}
