/*
 * Parses chord symbols into pitch classes and answers which held notes clash with them and how to
 * voice them. Voicing tries each chord tone as the lowest note, and scores the movement from the
 * previous voicing, the height above the floor and any semitone rubs; the cheapest wins. With no
 * previous notes and a floor of 55 (G3), C becomes 55, 60, 64 at cost 0.
 */
using System.Text.RegularExpressions;

namespace Foothold.Tools.Audio.Notation;

/// <summary>A chord symbol such as "F#m7" or "C/E".</summary>
internal sealed partial record Chord(string Name, int Root, int Bass, int[] Intervals)
{
    private const int MinorThird = 3, MajorThird = 4, MinorSeventh = 10, MajorSeventh = 11;
    private const int SemitoneRubCost = 8;

    /// <summary>
    /// The order of the intervals matters: Part reads the second as the third and the third as the
    /// fifth of the chord.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, int[]> Qualities = new Dictionary<string, int[]>
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["dim"] = [0, 3, 6],
        ["aug"] = [0, 4, 8],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["dim7"] = [0, 3, 6, 9],
    };

    public static Chord Parse(string name)
    {
        var parts = Symbol().Match(name).Groups;
        // The pattern accepts any text as the quality, so the table decides whether it is known.
        if (!parts[0].Success || !Qualities.TryGetValue(parts[2].Value, out var intervals))
            throw new FormatException($"'{name}' is not a chord");
        // Cb gives -1 and B# gives 12, which is harmless as later sums are reduced to a pitch
        // class.
        var root = Pitch.AboveC(parts[1].Value);
        return new Chord(name, root, parts[3].Success ? Pitch.AboveC(parts[3].Value) : root, intervals);
    }

    /// <summary>Whether a held note grates: a semitone above a chord tone, or the wrong third or seventh.</summary>
    public bool ClashesWith(int pitch)
    {
        var interval = Pitch.Class(pitch - Root);
        // Over C this rejects C#, F and G# as a semitone above a chord tone, and Eb as the wrong
        // third. Bb is rejected only over a chord with a major seventh.
        return !Has(interval) && (Has(interval - 1)
            || (interval == MinorThird && Has(MajorThird))
            || (interval == MinorSeventh && Has(MajorSeventh)));
    }

    /// <summary>The close position that moves least from the previous one without drifting from the floor.</summary>
    public int[] Voicing(int floor, int[] previous) => Intervals
        .Select(interval => Pitch.AtOrAbove(floor, Root + interval))
        .Select(lowest => Intervals.Select(interval => Pitch.AtOrAbove(lowest, Root + interval)).Order().ToArray())
        .MinBy(notes => notes.Zip(previous, (now, before) => Math.Abs(now - before)).Sum()
            + (notes[0] - floor)
            + SemitoneRubCost * notes.Count(note => notes.Contains(note + 1)))!;

    /// <summary>
    /// Wraps the interval first, so -1 is looked up as 11.
    /// </summary>
    private bool Has(int interval) => Intervals.Contains(Pitch.Class(interval));

    [GeneratedRegex("^([A-G][#b]?)([^/]*)(?:/([A-G][#b]?))?$")]
    private static partial Regex Symbol();
}
