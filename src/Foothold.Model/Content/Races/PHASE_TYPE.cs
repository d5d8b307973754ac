namespace Foothold.Model.Content.Races;

/// <summary>The moods of the music.</summary>
public enum PHASE_TYPE
{
    Menu,
    Phase1,
    Phase2,
    Win,
    Loose,
}
