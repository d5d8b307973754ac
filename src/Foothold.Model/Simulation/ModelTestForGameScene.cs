/*
 * Holds the default numbers a game starts from, as a record of plain settable properties with no
 * logic of its own. A property sharing its name with a statistic seeds it, and other code such as
 * the income manager then works from the statistic. When a saved game is loaded, race, difficulty
 * and rates come from the document instead, so changing a default here does not retune games
 * already saved. A copy made with a with-expression is shallow and shares the bubbles list, while
 * two separately built sets hold separate lists.
 */
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation.Income;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Simulation;

/// <summary>The tuning values of a game. One named like a property of <see cref="Stats"/> is that statistic's seed.</summary>
/// <remarks>A game only reads these, so one set may serve many games at once.</remarks>
public sealed record ModelTestForGameScene
{
    /// <summary>
    /// For a loaded game the document decides: SavedGameReader.ReadRace stores the saved race over
    /// the statistic.
    /// </summary>
    public RaceType raceType { get; set; } = RaceType.gray;
    public DifficultyType Difficulty { get; set; } = DifficultyType.NORMAL;

    /// <summary>Seconds of game time between turns.</summary>
    public float TIMEDELAY { get; set; } = 0.6f;

    // Growth.
    public float StartingPresence { get; set; } = 0.05f;
    public float PresenseGrowth { get; set; } = 0.01f;
    public float PR1 { get; set; } = 0.000017f;
    public float PR2 { get; set; } = 0.0000083f;
    public float PR3 { get; set; } = 0.001f;
    public float T0 { get; set; } = 1f;
    public float T1 { get; set; } = 0.1f;
    public float T2 { get; set; } = 1f;
    public float T3 { get; set; } = 20f;
    public float AlienCountPerPresence { get; set; } = 100000f;

    // Killing and enslaving.
    public float AM1 { get; set; } = 0.0001f;
    public float AM2 { get; set; } = 100f;
    public float IM1 { get; set; } = 0.0001f;
    public float IM2 { get; set; } = 100f;
    public float ColdK { get; set; } = 0.6f;
    public float HotK { get; set; } = 0.6f;

    // Spreading.
    public float Mobility { get; set; } = 1f;
    public float GMBase { get; set; } = 0.005f;
    public float GM1Base { get; set; } = 0.1f;
    public float FM1Base { get; set; } = 0.002f;
    public float FM2Base { get; set; } = 0.6f;
    public float WM1Base { get; set; } = 0.002f;
    public float WM2Base { get; set; } = 0.6f;
    /// <summary>
    /// The statistic seeded here is also the countdown SavedGameReader.ReadCountry gives a country
    /// whose saved entry has none, provided the country has no obelisk and the race is not necro.
    /// </summary>
    public int InvadeCD { get; set; } = 20;
    public float OverflowPercent { get; set; } = 0.8f;
    public float MinPresenseToInvade { get; set; } = 0.02f;
    public float ReinforcementsSendPercent { get; set; } = 0.2f;
    public float ReinforcementsRecievePercent { get; set; } = 0.2f;
    public float MaxReinforcements { get; set; } = 0.5f;
    public float PlanePresence { get; set; } = 0.03f;
    public float ShipPresense { get; set; } = 0.05f;

    // Awareness.
    public float CountryAwarnessPerPresence { get; set; } = 20f;
    public float CountryAwarnessPerSlave { get; set; } = 150f;
    public float CountryAwarnessPerDeath { get; set; } = 300f;
    public float GlobalAwarnessPerOverflow { get; set; } = 1f;
    public float GloablAwarnessPerDeath { get; set; } = 600f;
    public float GlobalAwarnessPerSlave { get; set; } = 300f;
    public float GlobalAwarnessPerPresence { get; set; } = 0.5f;
    public float GlobalAwarnessPerTurn { get; set; } = 0.05f;
    public float GlobalAwarnessFromUpgrades { get; set; }

    // The humans. The difficulty replaces the overall threat and, except on the hardest, the weapon constant.
    public float OverallThreat { get; set; } = 1f;
    public float SecretWeaponConstant { get; set; } = 0.0003f;
    public float SecretWeaponPerCountryMightPerTurn { get; set; } = 0.00000037f;
    public float SecretWeaponDecreaseFromRedPlane { get; set; } = 0.005f;
    public bool ShouldSpawnRedPlanes { get; set; }
    public int RedPlanesPerPlanes { get; set; } = 15;
    public int RedPlanesRemaining { get; set; } = 25;
    public float RedPlanesDetectRate { get; set; } = 0.7f;
    public bool DestroyRedPlane { get; set; }

    // Income.
    public float IncomeFromTurns { get; set; } = 0.08f;
    public float IncomeFromTurnsIncreasePerTurn { get; set; }
    /// <summary>
    /// Multiplied by the dead share to give a level that replaces the last one, not a sum per turn.
    /// A share of 0.5 makes the level 40, and it stays 40 for as long as the share does.
    /// </summary>
    public float IncomeFromDead { get; set; } = 80f;
    /// <summary>
    /// SP per enslaved person per turn: 1,000,000,000 enslaved add 0.2 a turn, so a whole SP from
    /// them alone takes several turns.
    /// </summary>
    public float IncomeFromSlaves { get; set; } = 2e-10f;
    /// <summary>
    /// A threshold rather than a cap. Once the running slave total is above 80, the rate drops to
    /// minIncomeFromSlaves, and the same billion enslaved add 0.02 a turn instead of 0.2.
    /// </summary>
    public int maxSpGainFromSlaves { get; set; } = 80;
    public float minIncomeFromSlaves { get; set; } = 2e-11f;
    public int CaptureSp { get; set; } = 1;
    /// <summary>
    /// SpMin and SpMax bound the random amount drawn when a bubble is offered, so SpMin must not
    /// exceed SpMax.
    /// </summary>
    public int SpMin { get; set; } = 1;
    public int SpMax { get; set; } = 2;
    public bool AutoPick { get; set; }

    /// <summary>The turn windows of the scheduled income bubbles.</summary>
    public IReadOnlyList<Bubble> bubbles { get; set; } =
        [new(10, 25), new(35, 55), new(65, 90), new(100, 130), new(145, 180), new(195, 235), new(250, 295), new(310, 360)];

    // Mini-games.
    public int minMiniGamesPerGame { get; set; } = 2;
    /// <summary>
    /// The mini-game limits matter to a loaded game only when its document has no schedule; a saved
    /// schedule is restored as it stands.
    /// </summary>
    public int maxMiniGamesPerGame { get; set; } = 4;
    public int minTurnForMiniGame { get; set; } = 80;
    public int maxTurnForMiniGame { get; set; } = 900;

    // Messages, news and vehicles, in seconds of game time.
    public float minTimeBetweenMsg { get; set; } = 20f;
    public float maxTimeBetweenMsg { get; set; } = 120f;
    public float minNewsTime { get; set; } = 6f;
    public float maxNewsTime { get; set; } = 15f;
    public float timeBetweenPlanes { get; set; } = 1f;
    public float timeBetweenShips { get; set; } = 1.5f;
    public float timeDeviationForPlanes { get; set; } = 0.3f;
    public float timeDeviationForShips { get; set; } = 0.3f;
}
