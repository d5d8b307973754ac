/*
 * Holds the strings that connect a host's key bindings to the switch in DeveloperKeys.Perform.
 * Through nameof each value is the constant's own name, so renaming a constant also changes the
 * string to bind.
 */
namespace Foothold.App.Game;

/// <summary>The named input actions that a host may bind to keys for developers.</summary>
public static class DeveloperActions
{
    public const string SummoningPerSelfSacrifice = nameof(SummoningPerSelfSacrifice);
    public const string SummoningPerSacrifice = nameof(SummoningPerSacrifice);
    public const string SummoningPresence = nameof(SummoningPresence);
    public const string SummoningPerInsanePerson = nameof(SummoningPerInsanePerson);
    public const string PassiveInsaneIncrease = nameof(PassiveInsaneIncrease);
    public const string ShowDetailedStats = nameof(ShowDetailedStats);
    public const string ShowAlienStats = nameof(ShowAlienStats);

    /// <summary>
    /// Kept by hand: a new constant must be added here too.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        SummoningPerSelfSacrifice, SummoningPerSacrifice, SummoningPresence, SummoningPerInsanePerson, PassiveInsaneIncrease,
        ShowDetailedStats, ShowAlienStats,
    ];
}
