namespace Foothold.Model.Simulation;

/// <summary>The two world sums that can be asked for between turns.</summary>
public enum WorldDataType
{
    Killed,
    Enslaved,
}
