/*
 * Turns the lines of one voice into notes, bar by bar. Play repeats a line to fill its passage and
 * sends each bar to PlayDrum, which reads a grid of strokes, or to PlayBar, which reads ties,
 * written notes, rests and chord figures. Steps are counted within the passage until a Note is
 * made, when the passage's start is added. Passages must be played in the order of the form,
 * because ties look at the last note and voicings follow the previous chord.
 */
namespace Foothold.Tools.Audio.Notation;

/// <summary>Works out the notes that one voice plays, and proofreads them on the way.</summary>
internal sealed class Part(Voice voice, int stepsPerBar)
{
    /// <summary>
    /// Added to the velocity of the passage. With marks from 62 to 100 the result lies between 40
    /// and 114, within MIDI's limit of 127.
    /// </summary>
    private const int DownbeatAccent = 5, OffbeatAccent = -6, DrumAccent = 14, GhostAccent = -22;

    /// <summary>
    /// The last voicing used, from which the next chord moves as little as it can. It starts empty,
    /// so the first chord is placed by the floor and its rubs alone.
    /// </summary>
    private int[] voicing = [];

    public Voice Voice => voice;

    public List<Note> Notes { get; } = [];

    /// <summary>
    /// A set, so a section that the form repeats reports the same fault once.
    /// </summary>
    public HashSet<string> Faults { get; } = [];

    /// <summary>
    /// A kit takes every line named after a drum; another instrument takes only the line with its
    /// voice's name.
    /// </summary>
    public bool Plays(string line) => voice.Instrument.IsKit ? Instrument.Drums.ContainsKey(line) : line == voice.Name;

    public void Play(Passage passage, string name, Line line)
    {
        // Three bars in a passage of four are a fault, but the loop still runs so that the bars
        // themselves are proofread.
        if (passage.Bars % line.Bars.Count != 0)
            Faults.Add($"section {passage.Section.Name}, {name}: {line.Bars.Count} bars do not fill {passage.Bars}");

        for (var bar = 0; bar < passage.Bars; bar++)
        {
            var index = bar % line.Bars.Count;
            // Caught for each bar, so a fault abandons the rest of that bar only and one run can
            // list faults from many.
            try
            {
                // An empty bar is silent. It must be skipped here, as PlayDrum would divide by its
                // length of zero.
                if (line.Bars[index] is "")
                    continue;
                if (voice.Instrument.IsKit)
                    PlayDrum(passage, bar * stepsPerBar, line.Bars[index], Instrument.Drums[name]);
                else
                    PlayBar(passage, bar * stepsPerBar, line.Bars[index], line.Shift + passage.Section.Transpose);
            }
            catch (FormatException fault)
            {
                Faults.Add($"section {passage.Section.Name}, {name}, bar {index + 1}: {fault.Message}");
            }
        }
    }

    private void PlayDrum(Passage passage, int start, string grid, int key)
    {
        // A shorter grid repeats within the bar: in 16 steps "x..." strikes at 0, 4, 8 and 12.
        if (stepsPerBar % grid.Length != 0)
            throw new FormatException($"{grid.Length} steps do not fill {stepsPerBar}");
        for (var step = 0; step < stepsPerBar; step++)
        {
            int? accent = grid[step % grid.Length] switch
            {
                'X' => DrumAccent,
                'x' => 0,
                'o' => GhostAccent,
                '.' => null,
                var other => throw new FormatException($"'{other}' is not a stroke"),
            };
            // An accent of 0 is a plain stroke and still sounds; only null is a rest.
            if (accent is not null)
                Notes.Add(new Note(passage.Start + start + step, 1, key, passage.VelocityAt(start + step) + accent.Value));
        }
    }

    private void PlayBar(Passage passage, int step, string bar, int shift)
    {
        foreach (var (symbol, length) in Symbols(bar))
        {
            if (symbol == "_")
                Tie(passage, step, length);
            else if (char.IsUpper(symbol[0]))
                PlayWritten(passage, step, length, symbol, shift);
            else if (symbol != "r")
                PlayFigure(passage, step, length, symbol, shift);
            step += length;
        }
    }

    private List<(string Symbol, int Length)> Symbols(string bar)
    {
        var symbols = new List<(string Symbol, int Length)>();
        var length = Score.StepsPerQuarter;
        foreach (var parts in bar.Split(' ').Select(word => word.Split(':')))
        {
            // A word without a length keeps the previous one, so "C4:8 D4" is two notes of 8
            // steps. Each bar starts again from a quarter.
            length = parts.Length > 1 ? int.Parse(parts[1]) : length;
            symbols.Add((parts[0], length));
        }

        var total = symbols.Sum(symbol => symbol.Length);
        // Bars of the exact length also keep the chord lookups inside the passage.
        return total == stepsPerBar ? symbols : throw new FormatException($"lasts {total} steps, not {stepsPerBar}");
    }

    private void Tie(Passage passage, int step, int length)
    {
        // Absolute steps are compared, so a tie may cross a bar or section, but not a rest.
        if (Notes is not [.., var held] || held.Start + held.Length != passage.Start + step)
            throw new FormatException("there is no note to tie to");
        Notes[^1] = held with { Length = held.Length + length };
        // Chords are kept untransposed, so the section's transposition is taken off before
        // comparing.
        CheckHarmony(passage, step, length, held.Pitch - passage.Section.Transpose, "the tied note");
    }

    private void PlayWritten(Passage passage, int step, int length, string symbol, int shift)
    {
        var pitch = Pitch.Parse(symbol.TrimEnd('!')) + shift;
        Add(passage, step, length, pitch);
        // A '!' waives the harmony check, though Add still checks the range. The line's own shift
        // stays in: C4 with shift 12 and transpose 2 sounds at 74 and is judged as 72.
        if (!symbol.EndsWith('!'))
            CheckHarmony(passage, step, length, pitch - passage.Section.Transpose, symbol);
    }

    // Notes shorter than a quarter pass by too quickly to grate.
    private static void CheckHarmony(Passage passage, int step, int length, int pitch, string symbol)
    {
        foreach (var (from, held) in passage.SplitAtChords(step, length))
        {
            // Each chord's stretch is judged by itself: a half note whose chord changes after 2
            // steps is checked only for its last 6.
            if (held >= Score.StepsPerQuarter && passage.ChordAt(from).ClashesWith(pitch))
                throw new FormatException($"{symbol} clashes with {passage.ChordAt(from).Name}");
        }
    }

    private void PlayFigure(Passage passage, int step, int length, string symbol, int shift)
    {
        // A figure is struck afresh wherever the chord changes under it.
        foreach (var (from, held) in passage.SplitAtChords(step, length))
        {
            foreach (var pitch in ChordTones(passage.ChordAt(from), symbol))
                Add(passage, from, held, pitch + shift);
        }
    }

    private int[] ChordTones(Chord chord, string symbol)
    {
        // Updated for every figure, even a bass note, so the voicing follows each chord met.
        voicing = chord.Voicing(voice.Floor, voicing);
        var bass = Pitch.AtOrAbove(voice.Floor, chord.Bass);
        // Letters climb the voicing from its lowest note and go on an octave higher: in a triad
        // 'd' is 'a' plus 12. The symbols "3" and "5" take the chord's second and third tones, so
        // over sus4 "3" is the fourth.
        return symbol switch
        {
            "*" => voicing,
            "1" => [bass],
            "8" => [bass + Pitch.Octave],
            "3" => [Pitch.AtOrAbove(bass, chord.Root + chord.Intervals[1])],
            "5" => [Pitch.AtOrAbove(bass, chord.Root + chord.Intervals[2])],
            [>= 'a' and <= 'g' and var letter] =>
                [voicing[(letter - 'a') % voicing.Length] + (letter - 'a') / voicing.Length * Pitch.Octave],
            _ => throw new FormatException($"cannot read '{symbol}'"),
        };
    }

    private void Add(Passage passage, int step, int length, int pitch)
    {
        if (pitch < voice.Instrument.Lowest || pitch > voice.Instrument.Highest)
            throw new FormatException($"MIDI note {pitch} is out of the instrument's range");
        // The first step of a bar is stressed, and odd steps, the sixteenths between eighths, are
        // softened.
        var accent = step % stepsPerBar == 0 ? DownbeatAccent : step % 2 == 1 ? OffbeatAccent : 0;
        Notes.Add(new Note(passage.Start + step, length, pitch, passage.VelocityAt(step) + accent));
    }
}
