/*
 * Lays the sections of the form end to end and lets each Part turn its lines into notes at
 * absolute steps. Faults in the notes gather in the parts and are thrown together at the end,
 * whereas an unknown section, bad chords or a line without a player stop the work at once.
 */
namespace Foothold.Tools.Audio.Notation;

/// <summary>A score played through its form: every note of every voice.</summary>
internal sealed record Arrangement(Score Score, IReadOnlyList<Part> Parts, int Steps)
{
    public double Seconds => Steps * Score.StepSeconds;

    /// <exception cref="FormatException">The score has faults; the message lists them, one a line.</exception>
    public static Arrangement Of(Score score)
    {
        // One Part per voice lasts through the whole form, so ties and chord voicings carry over
        // from section to section.
        var parts = score.Voices.Select(voice => new Part(voice, score.StepsPerBar)).ToList();
        var steps = 0;
        foreach (var section in score.Form.Select(score.SectionNamed))
        {
            var passage = new Passage(section, steps, score.StepsPerBar);
            foreach (var (name, line) in section.Lines.Where(line => line.Key != Section.ChordLine))
            {
                var part = parts.Find(part => part.Plays(name))
                    ?? throw new FormatException($"section {section.Name}: no voice plays '{name}'");
                part.Play(passage, name, line);
            }

            steps += passage.Steps;
        }

        string[] faults =
        [
            .. parts.SelectMany(part => part.Faults),
            .. parts.Where(part => part.Notes.Count == 0).Select(part => $"voice {part.Voice.Name} never plays"),
        ];
        return faults is [] ? new Arrangement(score, parts, steps) : throw new FormatException(string.Join('\n', faults));
    }
}
