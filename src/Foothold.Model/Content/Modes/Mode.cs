using Foothold.Model.Content.Skills;
using Foothold.Model.NamedProperties;

namespace Foothold.Model.Content.Modes;

/// <summary>A modifier equipped before a game: it adds to the statistics of the same name and may grant skills.</summary>
public sealed class Mode(int id, string spriteName = Mode.BlankSprite)
{
    public const int EmptySlotId = 0;
    public const string BlankSprite = "сота";

    public int Id { get; } = id;
    public string SpriteName { get; } = spriteName;

    [Unnamed]
    public string Name { get; init; } = "";

    /// <summary>The language key of the description.</summary>
    public string description { get; internal set; } = "";

    /// <summary>The mode is locked. Menu state: no game reads it.</summary>
    public bool Block { get; set; }

    /// <summary>The charges that the player owns. Menu state: no game reads it.</summary>
    [Unnamed]
    public int Counter { get; set; }

    public int cost { get; init; }

    /// <summary>The language key shown in place of the description while the mode is locked.</summary>
    public string UnlockString { get; init; } = "";

    /// <summary>The <see cref="RaceType"/> member names of the races that are not offered this mode.</summary>
    public string RaceLock { get; init; } = "";

    public float PresenseGrowth { get; init; }
    public float MobilityFactor { get; init; }
    public float Mobility { get; init; }
    public float FM1Base { get; init; }
    public float FM2Base { get; init; }
    public float WM1Base { get; init; }
    public float WM2Base { get; init; }
    public float GMBase { get; init; }
    public float GM1Base { get; init; }
    public float AM1 { get; init; }
    public float AM2 { get; init; }
    public float AM1Factor { get; init; }
    public float AM2Factor { get; init; }
    public float IM1 { get; init; }
    public float IM2 { get; init; }
    public float IM1Factor { get; init; }
    public float IM2Factor { get; init; }
    public float GlobalAwarnessBonus { get; init; }
    public float GlobalAwarnessPerOverflow { get; init; }
    public float GlobalAwarnessPerTurn { get; init; }
    public float GloablAwarnessPerDeath { get; init; }
    public float GlobalAwarnessPerSlave { get; init; }
    public float SecretWeaponPerCountryMightPerTurn { get; init; }
    public float RedPlanesDetectRate { get; init; }
    public float CountryAwarnessPerPresence { get; init; }
    public float CountryAwarnessPerSlave { get; init; }
    public float CountryAwarnessPerDeath { get; init; }
    public float SecretWeaponConstant { get; init; }
    public int CaptureSp { get; init; }
    public float AwarnessFactor { get; init; }
    public float StartingPresence { get; init; }
    public float ChanceForDoubleSp { get; init; }
    public float CrystalFactor { get; init; }

    /// <summary>The skills granted. Each game makes fresh ones of the same types.</summary>
    public IReadOnlyList<Skill> skills { get; init; } = [];
}
