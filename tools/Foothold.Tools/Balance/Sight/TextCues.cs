using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Foothold.Tools.Balance.Sight;

/// <summary>
/// Reads an upgrade's English text the way a player does: which way it points (more SP, less awareness, a slower
/// weapon...) and roughly how far ("a little", "much").
/// </summary>
internal static partial class TextCues
{
    private const float Strong = 2f;
    private const float Weak = 0.5f;

    // Each part of a sentence counts once for each cue it names; the first rule of a cue that matches decides it.
    private static readonly (Cue Cue, Regex Words)[] Rules =
    [
        (Cue.Win, new(@"wins the game")),
        (Cue.Income, new(@"\bsp\b|income|pays|fees")),
        (Cue.Secrecy, new(@"lowers awareness|less awareness|little awareness|less notice|little notice|more slowly|calms the world|no attention|without causing a stir|quietly|passes for|barely shows|nobody reads far enough")),
        (Cue.Alarm, new(@"raises awareness|more awareness|awareness (soars|rises|jumps)|in (plain|full) view|do notice|will (see|notice)|impossible to hide|all doubt|outrage|upsets|questions|suspicious|alarm|hard to explain|x-rays|visibly|headlines|shows on maps")),
        (Cue.Weapon, new(@"secret weapon|contributes less|red planes")),
        (Cue.Growth, new(@"\bgrows?\b|push back|holds (ground|more)")),
        (Cue.Landing, new(@"lands you|land in|starts the cult in|raises an obelisk in")),
        (Cue.Skill, new(@"grants one|with one|marks the")),
        (Cue.Climate, new(@"hot countries|cold countries|every climate")),
        (Cue.FinishesKilling, new(@"last survivors|last hiding|last bunkers|great many at once")),
        (Cue.FinishesEnslaving, new(@"last free people|stragglers")),
        (Cue.Summoning, new(@"ancients|awakening|counts for more")),
        (Cue.Madness, new(@"\bmad(ness)?\b")),
        (Cue.Obelisk, new(@"obelisk")),
        (Cue.Convergence, new(@"convergence (much )?closer")),
    ];

    private static readonly Regex StrongWords = new(@"\b(much|far|many|enormously|sharply|soars|great)\b");
    private static readonly Regex WeakWords = new(@"\b(a little|slightly|a few|little|barely|trickle)\b");

    private static readonly ConcurrentDictionary<string, IReadOnlyDictionary<Cue, float>> Known = new();

    /// <summary>How strongly the text promises each cue it names.</summary>
    public static IReadOnlyDictionary<Cue, float> Read(string text) => Known.GetOrAdd(text, Parse);

    private static Dictionary<Cue, float> Parse(string text)
    {
        var cues = new Dictionary<Cue, float>();
        foreach (string part in Parts().Split(text.ToLowerInvariant()))
        {
            float degree = StrongWords.IsMatch(part) ? Strong : WeakWords.IsMatch(part) ? Weak : 1;
            foreach (Cue cue in Rules.Where(rule => rule.Words.IsMatch(part)).Select(rule => rule.Cue).Distinct())
                cues[cue] = cues.GetValueOrDefault(cue) + degree;
        }

        return cues;
    }

    [GeneratedRegex(@"[.,;:!?]|\band\b")]
    private static partial Regex Parts();
}
