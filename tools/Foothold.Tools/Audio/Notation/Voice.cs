namespace Foothold.Tools.Audio.Notation;

/// <summary>One player of a score and its place in the mix.</summary>
internal sealed record Voice(string Name, Instrument Instrument)
{
    /// <summary>Loudness in decibels relative to the other voices.</summary>
    public int Level { get; init; }

    /// <summary>From -100 (left) to 100 (right).</summary>
    public int Pan { get; init; }

    /// <summary>The share sent to the hall, in percent.</summary>
    public int Reverb { get; init; } = 55;

    /// <summary>The share of its written length that a note sounds, in percent.</summary>
    public int Gate { get; init; } = 98;

    /// <summary>The delay of the echo in steps; 0 for none.</summary>
    public int Echo { get; init; }

    /// <summary>The pitch from which chord tones are stacked.</summary>
    public int Floor { get; init; } = Pitch.Parse("G3");
}
