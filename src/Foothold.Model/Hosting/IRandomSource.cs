namespace Foothold.Model.Hosting;

/// <summary>The random numbers of one game.</summary>
public interface IRandomSource
{
    /// <summary>A uniform number from 0 up to 1.</summary>
    float NextFloat();

    /// <summary>A uniform integer with the upper bound excluded; <paramref name="min"/> when the range is empty.</summary>
    int Range(int min, int maxExclusive);
}
