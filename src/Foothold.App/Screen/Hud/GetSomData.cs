using Foothold.App.Game.Languages;

namespace Foothold.App.Screen.Hud;

/// <summary>Writes head counts and sums of money short, in the language's units: 999, 1.5 K, 18.2 M, 1.23 BN, or 1,5 Mio., 78,1억.</summary>
public static class GetSomData
{
    /// <summary>A buffer of this length holds any head count.</summary>
    public const int LongestText = 40;

    // The largest unit keeps two decimals, so that a world of billions still moves while the war goes on.
    private const int LargeUnitDecimals = 2;
    private const int UnitDecimals = 1;

    public static string GetCountPeople(long count, NumberWriter numbers) =>
        new(GetCountPeople(count, numbers, stackalloc char[LongestText]));

    /// <summary>Writes the text into a buffer without allocating, and returns the part that was used.</summary>
    public static ReadOnlySpan<char> GetCountPeople(long count, NumberWriter numbers, Span<char> buffer)
    {
        var size = Int128.Abs(count);
        var unit = 0;
        Int128 scale = 1;
        while (unit < numbers.UnitCount && size >= scale * numbers.UnitStep)
        {
            scale *= numbers.UnitStep;
            unit++;
        }

        var decimals = unit == 0 ? 0 : unit == numbers.UnitCount ? LargeUnitDecimals : UnitDecimals;
        return numbers.Scaled((float)Math.Round(MathF.Abs(count) / (float)scale, decimals), unit, buffer);
    }
}
