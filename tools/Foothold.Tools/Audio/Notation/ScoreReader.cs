/*
 * Reads a score line by line into a Score. Headings such as tempo and voices are accepted until
 * the first section begins; from then on each line belongs to the latest section. Whether the
 * music makes sense is not judged here: bars are stored as text and the form as names, which
 * Arrangement and Part check later.
 */
using System.Text.RegularExpressions;

namespace Foothold.Tools.Audio.Notation;

/// <summary>Reads the notation that docs/audio.md describes.</summary>
internal sealed partial class ScoreReader
{
    private const int StepsPerWholeNote = 4 * Score.StepsPerQuarter;

    private readonly Score score = new();
    /// <summary>
    /// Names written in the current section so far. The first writing of a line replaces an
    /// inherited one, and later writings add bars to it.
    /// </summary>
    private readonly HashSet<string> begunLines = [];
    /// <summary>
    /// Null until the first section, which is how ReadLine tells headings from music.
    /// </summary>
    private Section? section;

    public static Score Read(IEnumerable<string> lines)
    {
        var reader = new ScoreReader();
        foreach (var (index, line) in lines.Index())
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            try
            {
                // Blank lines are skipped, as are those whose first word is a lone "#"; the mark
                // needs a space after it.
                if (words is not ([] or ["#", ..]))
                    reader.ReadLine(words);
            }
            catch (FormatException fault)
            {
                // Wraps faults, including those of int.Parse, to add the line number counted from
                // 1.
                throw new FormatException($"line {index + 1}: {fault.Message}");
            }
        }

        return reader.score;
    }

    private void ReadLine(string[] words)
    {
        // A variation takes its source as it stands at this point, dynamics and transposition
        // included. It gets its own dictionary, so that changing or muting its lines leaves the
        // source alone.
        if (words is ["section", var name])
            Begin(new Section(name));
        else if (words is ["section", var variation, "from", var source])
            Begin(score.SectionNamed(source) with { Name = variation, Lines = new(score.SectionNamed(source).Lines) });
        else if (section is null)
            ReadHeading(words);
        else
            ReadMusic(section, words);
    }

    private void Begin(Section next)
    {
        if (!score.Sections.TryAdd(next.Name, next))
            throw new FormatException($"section '{next.Name}' is written twice");
        section = next;
        // Without this, a line begun in the last section would add to the inherited bars instead
        // of replacing them.
        begunLines.Clear();
    }

    private void ReadHeading(string[] words)
    {
        switch (words)
        {
            case ["tempo", var tempo]:
                score.Tempo = int.Parse(tempo);
                break;
            case ["meter", var meter] when meter.Split('/') is [var beats, var unit]:
                // Both 3/4 and 6/8 come to 12 steps: 3 * 16 / 4 and 6 * 16 / 8.
                score.StepsPerBar = int.Parse(beats) * StepsPerWholeNote / int.Parse(unit);
                break;
            case ["once"]:
                score.Loops = false;
                break;
            case ["form", .. var names]:
                score.Form = names;
                break;
            // An unknown instrument fails the condition and ends in the default case as an
            // unreadable line.
            case ["voice", var name, var player, .. var options] when Instrument.ByName.TryGetValue(player, out var instrument):
                // Options are read in pairs, and a later one overrides an earlier one of the same
                // name. A word left over forms a chunk of one, which WithOption rejects.
                score.Voices.Add(options.Chunk(2).Aggregate(new Voice(name, instrument), WithOption));
                break;
            default:
                throw new FormatException($"cannot read '{string.Join(' ', words)}'");
        }
    }

    private void ReadMusic(Section current, string[] words)
    {
        switch (words)
        {
            case ["dynamics", _, ..]:
                // With a single mark both ends are the same word, so the dynamic stays level.
                current.Velocity = (VelocityOf(words[1]), VelocityOf(words[^1]));
                break;
            case ["transpose", var semitones]:
                current.Transpose = int.Parse(semitones);
                break;
            case ["mute", .. var names]:
                foreach (var name in names)
                {
                    // Only a line the section already has, inherited or written, can be muted.
                    if (!current.Lines.Remove(name))
                        throw new FormatException($"there is no line '{name}' to mute");
                }

                break;
            case [var name, "=", var source, .. var shift] when source.Split('.') is [var from, var voice]:
                var line = score.SectionNamed(from).Lines.GetValueOrDefault(voice)
                    ?? throw new FormatException($"there is no line '{source}'");
                // Shifts add up: a line already at 12 that is borrowed with -5 ends at 7. The name
                // is not marked as begun, so bars written for it afterwards can replace the
                // borrowed ones.
                current.Lines[name] = line with { Shift = line.Shift + shift.Sum(int.Parse) };
                break;
            default:
                var earlier = begunLines.Add(words[0]) ? [] : current.Lines[words[0]].Bars;
                // The words are joined by single spaces, which Part relies on when it splits a
                // bar. Two bar signs with nothing between them give an empty bar, a silent one.
                current.Lines[words[0]] = new Line([.. earlier, .. string.Join(' ', words[1..]).Split('|').SelectMany(Repeated)]);
                break;
        }
    }

    /// <summary>
    /// "C4 (3)" becomes three bars of "C4", and "(4)" alone becomes four silent bars.
    /// </summary>
    private static IEnumerable<string> Repeated(string bar) => RepeatMark().Match(bar) is { Success: true } mark
        ? Enumerable.Repeat(bar[..mark.Index].Trim(), int.Parse(mark.Groups[1].Value))
        : [bar.Trim()];

    private static Voice WithOption(Voice voice, string[] option) => option switch
    {
        ["level", var value] => voice with { Level = int.Parse(value) },
        ["pan", var value] => voice with { Pan = int.Parse(value) },
        ["reverb", var value] => voice with { Reverb = int.Parse(value) },
        ["gate", var value] => voice with { Gate = int.Parse(value) },
        ["echo", var value] => voice with { Echo = int.Parse(value) },
        ["floor", var value] => voice with { Floor = Pitch.Parse(value) },
        _ => throw new FormatException($"'{string.Join(' ', option)}' is not an option of a voice"),
    };

    private static int VelocityOf(string mark) => mark switch
    {
        "pp" => 62,
        "p" => 70,
        "mp" => 77,
        "mf" => 84,
        "f" => 92,
        "ff" => 100,
        _ => throw new FormatException($"'{mark}' is not a dynamic mark"),
    };

    [GeneratedRegex(@"\((\d+)\)\s*$")]
    private static partial Regex RepeatMark();
}
