using Foothold.Model.Hosting;

namespace Foothold.Model.Tests.Fixtures;

/// <summary>A seeded stream that counts its draws, and of which a second stream can go on from the same point.</summary>
internal sealed class ForkableRandom(SeededRandom random, int draws = 0) : IRandomSource
{
    public ForkableRandom(long seed)
        : this(new SeededRandom(seed))
    {
    }

    public int Draws { get; private set; } = draws;

    public float NextFloat()
    {
        Draws++;
        return random.NextFloat();
    }

    public int Range(int min, int maxExclusive)
    {
        Draws++;
        return random.Range(min, maxExclusive);
    }

    /// <summary>A stream that gives the same numbers from here on, having counted as many draws.</summary>
    public ForkableRandom Fork() => new(random.Copy(), Draws);
}
