namespace Foothold.Model.Hosting;

/// <summary>A SplitMix64 generator, so that one seed gives one game on every machine and runtime.</summary>
public sealed class SeededRandom(long seed) : IRandomSource
{
    private const int FloatBits = 24;

    private ulong _state = (ulong)seed;

    public float NextFloat() => (Next() >> (64 - FloatBits)) / (float)(1 << FloatBits);

    /// <summary>A generator that gives the same numbers as this one from here on.</summary>
    public SeededRandom Copy() => new(0) { _state = _state };

    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : (int)(min + (long)(Next() % (ulong)((long)maxExclusive - min)));

    private ulong Next()
    {
        ulong mixed = _state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }
}
