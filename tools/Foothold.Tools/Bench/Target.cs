using System.Globalization;

namespace Foothold.Tools.Bench;

/// <summary>One row of the benchmark's verdict: a figure of the game's, what it is held against, and the most it may be.</summary>
/// <param name="Against">What the figure is a ratio to; null when <paramref name="Most"/> bounds the figure itself.</param>
internal sealed record Target(string Name, string Unit, double Value, string? Against, double Reference, double Most)
{
    public double Ratio => Reference == 0 ? double.PositiveInfinity : Value / Reference;

    public bool IsMet => (Against is null ? Value : Ratio) <= Most;

    /// <summary>A figure of its own, not to exceed a bound.</summary>
    public static Target AtMost(string name, string unit, double value, double most) => new(name, unit, value, null, 0, most);

    public static string Format(double value) =>
        value.ToString(value < 10 && value != Math.Floor(value) ? "0.00" : "0", CultureInfo.InvariantCulture);

    public override string ToString()
    {
        var against = Against is null ? "" : $"{Against} {Format(Reference)} {Unit}";
        var ratio = Against is null ? "" : Format(Ratio);
        var target = Against is null ? $"<= {Format(Most)} {Unit}" : $"<= {Format(Most)} x";
        return $"{Name,-36} {Format(Value),8} {Unit,-3} {against,-28} {ratio,6} {target,12}  {(IsMet ? "met" : "MISSED")}";
    }
}
