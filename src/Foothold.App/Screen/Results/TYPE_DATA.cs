namespace Foothold.App.Screen.Results;

/// <summary>The four crystal figures of the results, in the order after which they count up.</summary>
public enum TYPE_DATA
{
    TOTAL,
    VICTORY,
    WEAPON,
    TIME,
}
