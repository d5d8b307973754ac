namespace Foothold.Model.Content.Races;

/// <summary>The alien races. Data files and saved games use these member names and numbers.</summary>
public enum RaceType
{
    none,
    gray,
    psychotronic,
    reptilians,
    ussr,
    insectoids,
    biomorphs,
    egyptiangods,
    energy,
    machines,
    council,
    cats,
    cultoftheancients,
    reich,
    necro,
    tech_priest,
}
