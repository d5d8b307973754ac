namespace Foothold.Model.Hosting;

/// <summary>The kinds of draw that the rules make.</summary>
internal static class RandomDraws
{
    public static T Pick<T>(this IRandomSource random, IReadOnlyList<T> items) => items[random.Range(0, items.Count)];

    /// <summary>Removes a random item from the list and returns it.</summary>
    public static T Take<T>(this IRandomSource random, List<T> items)
    {
        int index = random.Range(0, items.Count);
        T item = items[index];
        items.RemoveAt(index);
        return item;
    }

    /// <summary>Both bounds are included.</summary>
    public static int Between(this IRandomSource random, int min, int max) => random.Range(min, max + 1);
}
