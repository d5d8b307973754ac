/*
 * Converts between note names, MIDI numbers and pitch classes.
 */
namespace Foothold.Tools.Audio.Notation;

/// <summary>Turns note names into MIDI numbers, where C4 (middle C) is 60.</summary>
internal static class Pitch
{
    public const int Octave = 12;

    /// <summary>
    /// The index of a letter is its semitones above C; dots stand for the black keys.
    /// </summary>
    private const string Letters = "C.D.EF.G.A.B";

    /// <summary>
    /// The last character is the octave, so F#4 is 5 * 12 + 6 = 66.
    /// </summary>
    public static int Parse(string name) => (int.Parse(name[^1..]) + 1) * Octave + AboveC(name[..^1]);

    public static int AboveC(string name) => name switch
    {
        [>= 'A' and <= 'G'] => Letters.IndexOf(name[0]),
        [_, '#'] => AboveC(name[..1]) + 1,
        [_, 'b'] => AboveC(name[..1]) - 1,
        _ => throw new FormatException($"'{name}' is not a note"),
    };

    /// <summary>
    /// The second remainder turns negatives round: -1 becomes 11.
    /// </summary>
    public static int Class(int pitch) => (pitch % Octave + Octave) % Octave;

    /// <summary>
    /// From 55, pitch class 0 gives 60.
    /// </summary>
    public static int AtOrAbove(int floor, int pitchClass) => floor + Class(pitchClass - floor);
}
