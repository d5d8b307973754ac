using Foothold.Tools.Driving;

namespace Foothold.Tools.Shots;

/// <summary>A walk through one feature's screens from a first start, stopping wherever there is something to look at.</summary>
public abstract class Tour
{
    /// <summary>One of every tour there is.</summary>
    public static IReadOnlyList<Tour> All { get; } =
    [
        .. typeof(Tour).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Tour)) && !type.IsAbstract)
            .Select(type => (Tour)Activator.CreateInstance(type)!)
            .OrderBy(tour => tour.Name, StringComparer.Ordinal),
    ];

    /// <summary>The class's name without "Tour", in small letters. It starts the names of the pictures.</summary>
    public string Name => GetType().Name[..^nameof(Tour).Length].ToLowerInvariant();

    /// <summary>Plays the app, and yields the name of each stop while the app stands at it.</summary>
    public abstract IEnumerable<string> Walk(AppDriver driver);
}
