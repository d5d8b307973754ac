using Foothold.Model.Content.Races;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;

namespace Foothold.Model.Simulation.Statistics;

/// <summary>Applies the properties of a race, mode, skill or upgrade to the statistics of the same name.</summary>
internal static class PropertyBundle<TSource>
    where TSource : class
{
    /// <summary>In the source's declaration order. A race's own type says who it is and is no modifier.</summary>
    public static IReadOnlyList<(NamedProperty<TSource> Source, NamedProperty<Stats> Statistic)> Namesakes { get; } =
    [
        .. from source in PropertyTable<TSource>.All
           let statistic = PropertyTable<Stats>.Find(source.Name)
           where statistic is { CanWrite: true } && source.Type != typeof(RaceType)
           select (source, statistic),
    ];

    public static void Add(TSource source, Stats stats, IGameLog log) => Apply(source, stats, 1, log);

    public static void Subtract(TSource source, Stats stats, IGameLog log) => Apply(source, stats, -1, log);

    // Numbers add up; truth values and enumerations are copied when applied and left alone when removed.
    private static void Apply(TSource source, Stats stats, int sign, IGameLog log)
    {
        foreach (var (property, statistic) in Namesakes)
        {
            double value = property.GetNumber(source);
            if (property.IsQuantity)
                stats.Add(statistic, sign * value, log);
            else if (sign > 0)
                statistic.SetNumber(stats, value);
        }
    }
}
