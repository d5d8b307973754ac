namespace Foothold.Tools.Audio.Notation;

/// <summary>A passage of a score: its chords, and the bars of every voice and drum that plays in it.</summary>
internal sealed record Section(string Name)
{
    public const string ChordLine = "chords";

    public Dictionary<string, Line> Lines { get; init; } = [];

    public (int From, int To) Velocity { get; set; } = (84, 84);

    public int Transpose { get; set; }
}

/// <summary>Bars as written, which repeat to fill their section, and the semitones they are shifted by.</summary>
internal sealed record Line(IReadOnlyList<string> Bars, int Shift = 0);
