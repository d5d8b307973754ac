namespace Foothold.App.Screen.Map.Effects;

/// <summary>The effects that play over the map.</summary>
public enum AnimationType
{
    Non,
    Abduction,
    Barbarians,
    Drone,
    Implementation,
    Invade,
    NuclearWeapon,
    CultImplementation,
    CultAbduction,
    NecroObelisk,
    NecroInvasion,
}
