/*
 * Turns a message's condition text into nested delegates once, so that later tests against the
 * statistics parse nothing. Compile cuts the text in two at an operator, and CompileSide reads
 * each half as a statistic, a number or a smaller condition, which goes back to Compile. A null
 * from any level spoils the whole condition, and Holds then throws.
 */
using Foothold.Model.NamedProperties;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Content.Messages;

/// <summary>A message's condition, such as "(TurnsCounter>10|Phase==2)#DeadPercent$0.5", compiled once.</summary>
/// <remarks>"#" is and, "|" is or, "$" is less than. There is no precedence: a text is cut at its first operator.</remarks>
internal sealed class MessageCondition(string text)
{
    private const float MadnessPerEnslavedShare = 25f;

    /// <summary>
    /// FreePercent divides as floats, so a zero total population gives NaN or infinity instead of
    /// an exception, and NaN fails all the comparisons below.
    /// </summary>
    private static readonly Dictionary<string, Func<SafeStats, double>> Operands = new()
    {
        ["TurnsCounter"] = stats => stats.Turn,
        ["Phase"] = stats => stats.Phase,
        ["Presence"] = stats => stats.Presence,
        ["GlobalPresencePercent"] = stats => stats.PresencePercent,
        ["SecretWeaponProgress"] = stats => stats.SecretWeaponProgress,
        ["GlobalAwarness"] = stats => stats.GlobalAwarness,
        ["AncientsAwakeningProgress"] = stats => stats.AncientsAwakeningProgress,
        ["DeadPopulation"] = stats => stats.DeadPopulation,
        ["EnslavedPopulation"] = stats => stats.EnslavedPopulation,
        ["DeadPercent"] = stats => stats.DeadPercent,
        ["EnslavedPercent"] = stats => stats.EnslavedPercent,
        ["FreePercent"] = stats => (float)stats.FreePopulation / stats.TotalPopulation,
        ["MadnessPercent"] = stats => MadnessPerEnslavedShare * stats.EnslavedPercent,
    };

    private readonly Func<SafeStats, bool>? _test = Compile(text);

    public bool IsValid => _test is not null;

    public bool Holds(SafeStats stats) =>
        _test?.Invoke(stats) ?? throw new InvalidOperationException($"The message condition \"{text}\" is invalid.");

    private static Func<SafeStats, bool>? Compile(string text)
    {
        // Joining operators are sought before comparisons, so "Phase>1#Presence$5" is cut at "#"
        // although ">" comes earlier. The right half keeps the rest: "a#b|c" means a and (b or c).
        int cut = FindOutsideBrackets(text, "#|");
        if (cut < 0)
            cut = FindOutsideBrackets(text, ">$=");
        // With no operator outside brackets, the first and last characters are dropped as the
        // enclosing pair. A bare word or number is not a condition.
        if (cut < 0)
            return text.Length >= 2 && text.Contains('(') ? Compile(text[1..^1]) : null;

        string op = text.Substring(cut, text[cut] == '=' && cut + 1 < text.Length ? 2 : 1);
        if (CompileSide(text[..cut]) is not { } left || CompileSide(text[(cut + op.Length)..]) is not { } right)
            return null;

        return op switch
        {
            "#" => stats => left.Truth(stats) & right.Truth(stats),
            "|" => stats => left.Truth(stats) | right.Truth(stats),
            ">" => stats => left.Value(stats) > right.Value(stats),
            "$" => stats => left.Value(stats) < right.Value(stats),
            "==" => stats => left.Value(stats) == right.Value(stats),
            _ => null,
        };
    }

    /// <summary>
    /// A statistic or number counts as false where a truth is wanted, and a condition as 0 where a
    /// figure is wanted, so "Phase#TurnsCounter&gt;10" never holds.
    /// </summary>
    private static Side? CompileSide(string text)
    {
        if (Operands.TryGetValue(text, out var operand))
            return new Side(operand, _ => false);
        if (TypedValue.NumberOrNull(text) is { } number)
            return new Side(_ => number, _ => false);
        return Compile(text) is { } expression ? new Side(_ => 0, expression) : null;
    }

    private static int FindOutsideBrackets(string text, string operators)
    {
        for (int index = 0; index < text.Length; index++)
        {
            // Equal bracket counts from here to the end mean outside: in "(a|b)#c" the "|" still
            // has one ")" ahead and is skipped.
            ReadOnlySpan<char> rest = text.AsSpan(index);
            if (operators.Contains(rest[0]) && rest.Count('(') == rest.Count(')'))
                return index;
        }

        return -1;
    }

    private sealed record Side(Func<SafeStats, double> Value, Func<SafeStats, bool> Truth);
}
