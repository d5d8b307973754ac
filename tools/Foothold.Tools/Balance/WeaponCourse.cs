using System.Globalization;
using Foothold.Model.Content.Messages;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Tools.Balance;

/// <summary>The course the humans' research took in one game: what its steady pace was multiplied by, and on which turn.</summary>
/// <param name="Factor">The multiplier of the weapon's steady pace.</param>
/// <param name="Turn">The turn on which the message that drew it showed.</param>
internal sealed record WeaponCourse(float Factor, int Turn)
{
    private const string SteadyPace = nameof(SafeStats.SecretWeaponConstant);

    /// <summary>The course a shown message sets, or null when it sets none.</summary>
    public static WeaponCourse? From(Message message, int turn) =>
        message.changes?.FirstOrDefault(change => change.name == SteadyPace && change.operationType == OperationType.Mul) is { } change
            ? new WeaponCourse(float.Parse(change.value, CultureInfo.InvariantCulture), turn)
            : null;

    public string Label => Describe(Factor);

    public static string Describe(float? factor) => factor is { } value ? $"x{value.ToString("0.0#", CultureInfo.InvariantCulture)}" : "none";
}
