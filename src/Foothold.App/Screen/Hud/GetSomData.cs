namespace Foothold.App.Screen.Hud;

/// <summary>Writes head counts short: 999, 1.5 K, 18.2 M, 1.23 BN.</summary>
public static class GetSomData
{
    /// <summary>A buffer of this length holds any head count.</summary>
    public const int LongestText = 24;

    private const long md = 1_000_000_000;
    private const long ml = 1_000_000;
    private const long hr = 1_000;

    public static string GetCountPeople(long count) => new(GetCountPeople(count, stackalloc char[LongestText]));

    /// <summary>Writes the text into a buffer without allocating, and returns the part that was used.</summary>
    public static ReadOnlySpan<char> GetCountPeople(long count, Span<char> buffer)
    {
        var (unit, decimals, suffix) = Int128.Abs(count) switch
        {
            var n when n >= md => (md, 2, " BN"),
            var n when n >= ml => (ml, 1, " M"),
            var n when n >= hr => (hr, 1, " K"),
            _ => (1, 0, ""),
        };

        ((float)Math.Round(MathF.Abs(count) / unit, decimals)).TryFormat(buffer, out var length);
        suffix.CopyTo(buffer[length..]);
        return buffer[..(length + suffix.Length)];
    }
}
