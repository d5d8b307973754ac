using Foothold.Model.Hosting;

namespace Foothold.Model.Tests.Fixtures;

/// <summary>A seeded stream that remembers what it was asked, so that a second stream can go on from the same point.</summary>
internal sealed class ForkableRandom(long seed) : IRandomSource
{
    // A draw of a float is kept as null, a draw of an integer as its range.
    private readonly List<(int Min, int MaxExclusive)?> _asked = [];
    private readonly SeededRandom _random = new(seed);

    public int Draws => _asked.Count;

    public float NextFloat()
    {
        _asked.Add(null);
        return _random.NextFloat();
    }

    public int Range(int min, int maxExclusive)
    {
        _asked.Add((min, maxExclusive));
        return _random.Range(min, maxExclusive);
    }

    /// <summary>A stream that has been asked the same so far, and so gives the same numbers from here on.</summary>
    public ForkableRandom Fork()
    {
        var fork = new ForkableRandom(seed);
        foreach ((int Min, int MaxExclusive)? range in _asked)
        {
            if (range is { } asked)
                fork.Range(asked.Min, asked.MaxExclusive);
            else
                fork.NextFloat();
        }

        return fork;
    }
}
