/*
 * Spreads the chords and the dynamic of a section over its steps, so that a Part can ask for
 * either at any step. The chord line alone sets the length of the passage; other lines have to fit
 * it. Steps given to its methods count from the passage's own start.
 */
namespace Foothold.Tools.Audio.Notation;

/// <summary>A section at its place in the form, with the chord and the dynamic of every step.</summary>
internal sealed class Passage
{
    private readonly Chord[] chords;
    private readonly int stepsPerBar;

    public Passage(Section section, int start, int stepsPerBar)
    {
        Section = section;
        Start = start;
        this.stepsPerBar = stepsPerBar;
        var line = section.Lines.GetValueOrDefault(Section.ChordLine)
            ?? throw new FormatException($"section {section.Name} has no chords");
        // Runs ChordSteps at once, which needs Section and stepsPerBar to be set already.
        chords = [.. line.Bars.SelectMany(ChordSteps)];
    }

    public Section Section { get; }

    public int Start { get; }

    public int Steps => chords.Length;

    public int Bars => Steps / stepsPerBar;

    public Chord ChordAt(int step) => chords[step];

    /// <summary>
    /// From 84 to 100 over 32 steps, step 16 gives 92 and step 31 gives 99; the target itself is
    /// not reached.
    /// </summary>
    public int VelocityAt(int step) => Section.Velocity.From + (Section.Velocity.To - Section.Velocity.From) * step / Steps;

    /// <summary>Cuts a stretch of steps wherever the chord changes.</summary>
    public IEnumerable<(int Step, int Length)> SplitAtChords(int step, int length)
    {
        var from = step;
        for (var next = step + 1; next <= step + length; next++)
        {
            // The end is tested first, so the step after the stretch is never looked up. A bar of
            // 16 with a new chord at 8 yields (0, 8) and (8, 8).
            if (next < step + length && chords[next].Name == chords[from].Name)
                continue;
            yield return (from, next - from);
            from = next;
        }
    }

    private IEnumerable<Chord> ChordSteps(string bar)
    {
        var names = bar.Split(' ');
        // Chords share their bar equally: two in 16 steps get 8 each, and three are refused.
        if (stepsPerBar % names.Length != 0)
            throw new FormatException($"section {Section.Name}: the chords '{bar}' do not divide their bar");
        return names.SelectMany(name => Enumerable.Repeat(Chord.Parse(name), stepsPerBar / names.Length));
    }
}
