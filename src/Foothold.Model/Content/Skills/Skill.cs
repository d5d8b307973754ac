/*
 * Carries a skill from firing to acting. Activate either acts at once or schedules EndDelay on the
 * game clock, and Act then spends a charge and raises Use. Because the charge is spent on acting
 * and not on firing, _firingsUnderWay counts the firings in between, and CanActivate weighs it
 * against charges. The modifiers and target lists are only stored here; applying them is left to
 * the subscribers of Use. Prototypes belong to no game, and whatever needs the clock, log or world
 * throws until Clone has attached one.
 */
using Foothold.Model.NamedProperties;

namespace Foothold.Model.Content.Skills;

/// <summary>A one-shot ability with charges; its modifiers add to the statistics of the same name when it acts.</summary>
public sealed class Skill
{
    public const string ChosenCountry = "Select";
    public const string RandomCountry = "Random";

    /// <summary>
    /// Compared with Name, which comes from the skills file, and not with skillType. Renaming the
    /// skill there switches the port handling off.
    /// </summary>
    private const string PortOpeningName = "OpeningPorts";

    /// <summary>
    /// Null on prototypes and on the copies that ModeRegistry makes for its modes.
    /// </summary>
    private SkillFactory? _game;
    /// <summary>
    /// Counts delayed firings only; a skill without delay acts inside Activate and leaves it alone.
    /// </summary>
    private int _firingsUnderWay;

    internal Skill(SkillType type) => skillType = type;

    /// <summary>Raised when the skill acts, with the chosen country's name or null.</summary>
    public event Action<Skill, string?>? Use;

    [Unnamed]
    public SkillType skillType { get; }

    public SkillUseType skillUseType { get; internal set; }
    public bool isActivated { get; internal set; }

    /// <summary>The game time of the last firing.</summary>
    [Unnamed]
    public double startTime { get; private set; }

    /// <summary>Seconds of game time between firing and acting.</summary>
    public float delay { get; internal set; }

    /// <summary>
    /// Counts from the latest firing, so a second one restarts it while the first still waits, and
    /// it turns negative once the delay is over. With a delay of 5 and a firing at 10, it is 3 at
    /// time 12.
    /// </summary>
    public float timeLeft => delay - (float)(Game.Services.Clock.Now - startTime);

    public int charges { get; set; }

    /// <summary>False while every charge is taken by a firing that is still waiting out its delay.</summary>
    [Unnamed]
    public bool CanActivate => charges > _firingsUnderWay;

    public string Name { get; internal set; } = "";
    public int SP { get; internal set; }

    // Each target is a country's name, ChosenCountry or RandomCountry.
    public IReadOnlyList<string> Kill { get; internal set; } = [];
    public IReadOnlyList<string> Invade { get; internal set; } = [];
    public IReadOnlyList<string> Enslave { get; internal set; } = [];

    public bool OriginalPiecesVisible { get; internal set; }
    public int SpMin { get; internal set; }
    public int SpMax { get; internal set; }
    public float PresenseGrowth { get; internal set; }
    public float PR1 { get; internal set; }
    public float PR2 { get; internal set; }
    public float PR3 { get; internal set; }
    public float AM1 { get; internal set; }
    public float AM2 { get; internal set; }
    public float IM1 { get; internal set; }
    public float IM2 { get; internal set; }
    public float ColdK { get; internal set; }
    public float HotK { get; internal set; }
    public float T0 { get; internal set; }
    public float T1 { get; internal set; }
    public float T2 { get; internal set; }
    public float T3 { get; internal set; }
    public float Mobility { get; internal set; }
    public float FM1Base { get; internal set; }
    public float FM2Base { get; internal set; }
    public float WM1Base { get; internal set; }
    public float WM2Base { get; internal set; }
    public float GMBase { get; internal set; }
    public float GM1Base { get; internal set; }
    public float RedPlanesDetectRate { get; internal set; }
    public float SecretWeaponPerCountryMightPerTurn { get; internal set; }
    public float SecretWeaponAdditional { get; internal set; }
    public float SecretWeaponConstant { get; internal set; }
    public float GlobalAwarnessBonus { get; internal set; }
    public float AM1Factor { get; internal set; }
    public float AM2Factor { get; internal set; }
    public float IM1Factor { get; internal set; }
    public float IM2Factor { get; internal set; }
    public float StartingPresence { get; internal set; }
    public int InvadeCD { get; internal set; }
    public float OverflowPercent { get; internal set; }
    public float SecretWeaponDecreaseFromRedPlane { get; internal set; }
    public float AlienCountPerPresence { get; internal set; }
    public float IncomeFromDead { get; internal set; }
    public float IncomeFromSlaves { get; internal set; }
    public float IncomeFromTurns { get; internal set; }
    public float PlanePresence { get; internal set; }
    public float ShipPresense { get; internal set; }
    public float ReinforcementsSendPercent { get; internal set; }
    public float MaxReinforcements { get; internal set; }
    public float ReinforcementsRecievePercent { get; internal set; }
    public float MinPresensetoInvade { get; internal set; }
    public float CountryAwarnessPerPresence { get; internal set; }
    public float CountryAwarnessPerSlave { get; internal set; }
    public float CountryAwarnessPerDeath { get; internal set; }
    public float GlobalAwarnessPerOverflow { get; internal set; }
    public float GloablAwarnessPerDeath { get; internal set; }
    public float GlobalAwarnessPerSlave { get; internal set; }
    public int CaptureSp { get; internal set; }

    private SkillFactory Game => _game ?? throw new InvalidOperationException($"The skill {Name} belongs to no game.");

    public void addCharge() => charges++;

    /// <summary>Fires the skill, at a country or without one. False when no charge is free.</summary>
    public bool Activate(string? countryName = null)
    {
        // With two charges and one firing waiting, 2 > 1 lets another go; after that 2 > 2 is
        // false and the call changes nothing.
        if (!CanActivate)
            return false;

        // Stays true after the skill has acted, as neither EndDelay nor Act clears it.
        isActivated = true;
        startTime = Game.Services.Clock.Now;
        if (countryName is null)
            Game.Services.Log.Info("Activate Name: " + Name);

        // Without a delay the handlers of Use run inside this call, before it returns.
        if (delay <= 0)
        {
            Act(countryName);
            return true;
        }

        _firingsUnderWay++;
        // The ports open when the delay starts, not when the skill acts; EndDelay releases them.
        if (countryName is null && Name == PortOpeningName)
            Game.World.OpenAllPorts();
        // The lambda keeps this firing's own country, so overlapping firings each act on the
        // target they were given.
        Game.Services.Clock.After(delay, () => EndDelay(countryName));
        return true;
    }

    /// <summary>A skill made from this prototype, with one more charge. The target lists are shared.</summary>
    internal Skill Clone(SkillFactory? game)
    {
        // A shallow copy also takes over the subscribers of Use and the count of waiting firings.
        // A prototype must therefore have neither, or each copy would inherit them.
        var skill = (Skill)MemberwiseClone();
        skill._game = game;
        // Added to the copy, so the prototype's own count does not grow with each clone.
        skill.addCharge();
        return skill;
    }

    private void EndDelay(string? countryName)
    {
        // Lowered before the port check, so that zero there means no other firing is waiting.
        _firingsUnderWay--;
        Game.Services.Log.Info("DelayedUse");
        // With two firings waiting, the first to end leaves the count at 1 and the ports open; the
        // second releases them.
        if (Name == PortOpeningName && _firingsUnderWay == 0)
            Game.World.ReleaseAllPorts();
        Act(countryName);
    }

    private void Act(string? countryName)
    {
        // Spent before Use is raised, so a handler that asks CanActivate sees the new count. The
        // floor of zero matters because charges has a public setter and may have been lowered
        // during the delay.
        charges = Math.Max(0, charges - 1);
        Use?.Invoke(this, countryName);
    }
}
