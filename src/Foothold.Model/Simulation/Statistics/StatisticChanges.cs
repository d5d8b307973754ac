/*
 * Adjusts one statistic through its named handle, reading it as a double and writing the result
 * back through the property's setter, so clamps and announcements in Stats still apply. Add serves
 * callers that hold the handle already; Apply starts from a name and a value in a Change and logs
 * both when TryApply reports failure.
 */
using Foothold.Model.Content.Messages;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;

namespace Foothold.Model.Simulation.Statistics;

/// <summary>Changes to a statistic that data names; one that cannot be made is logged and play goes on.</summary>
internal static class StatisticChanges
{
    public static void Add(this Stats stats, NamedProperty<Stats> statistic, double amount, IGameLog log)
    {
        try
        {
            // A zero amount skips the setter altogether, and with it any side effect.
            if (amount != 0)
                statistic.SetNumber(stats, statistic.GetNumber(stats) + amount);
        }
        catch (OverflowException error)
        {
            log.Error($"error in {statistic.Name} {error.Message}");
        }
    }

    public static void Apply(this Stats stats, Change change, IGameLog log)
    {
        if (!TryApply(stats, change))
            log.Error($"name = {change.name}  value = {change.value}");
    }

    private static bool TryApply(Stats stats, Change change)
    {
        if (PropertyTable<Stats>.Find(change.name) is not { CanWrite: true } statistic
            || TypedValue.NumberOrNull(change.value) is not { } value)
        {
            return false;
        }

        double present = statistic.GetNumber(stats);
        try
        {
            // With 10 present and a value of 4, Divide writes 2.5; an operation not listed
            // replaces the 10 with 4. The arithmetic is in doubles and does not throw, so the
            // overflow caught below comes from the write.
            statistic.SetNumber(stats, change.operationType switch
            {
                OperationType.Plus => present + value,
                OperationType.Minus => present - value,
                OperationType.Divide => present / value,
                OperationType.Mul => present * value,
                _ => value,
            });
            return true;
        }
        catch (OverflowException)
        {
            return false;
        }
    }
}
