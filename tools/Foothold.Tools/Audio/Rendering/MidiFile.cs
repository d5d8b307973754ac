/*
 * Turns one part into the bytes of a format 0 MIDI file with a single track. The track opens with
 * the tempo, then takes the messages of Events in order of tick, each preceded by its distance
 * from the one before, since MIDI stores deltas and not times. Values are gathered as ints and
 * narrowed to bytes in the last step.
 */
using Foothold.Tools.Audio.Notation;

namespace Foothold.Tools.Audio.Rendering;

/// <summary>Writes one part as a standard MIDI file.</summary>
internal static class MidiFile
{
    private const int TicksPerStep = 120, TicksPerQuarter = TicksPerStep * Score.StepsPerQuarter;
    private const int NoteOff = 0x80, NoteOn = 0x90, Control = 0xB0, Program = 0xC0, KitChannel = 9;
    private const int PanControl = 10, ReverbControl = 91, Centre = 64, Full = 127;
    private const int VelocityJitter = 3;

    public static byte[] Of(Arrangement arrangement, Part part, double tailSeconds)
    {
        var score = arrangement.Score;
        var microseconds = (int)Math.Round(score.StepSeconds * Score.StepsPerQuarter * 1e6);
        List<int> track = [0, 0xFF, 0x51, 3, .. BigEndian(microseconds, 3)];
        var now = 0;
        // OrderBy is stable, so at tick 0 the program, pan and reverb messages stay ahead of the
        // first notes.
        foreach (var (tick, message) in Events(part).OrderBy(e => e.Tick))
        {
            track.AddRange([.. VariableLength(tick - now), .. message]);
            now = tick;
        }

        var end = (int)((arrangement.Steps + tailSeconds / score.StepSeconds) * TicksPerStep);
        track.AddRange([.. VariableLength(end - now), 0xFF, 0x2F, 0]);

        int[] file =
        [
            .. "MThd", 0, 0, 0, 6, 0, 0, 0, 1, .. BigEndian(TicksPerQuarter, 2),
            .. "MTrk", .. BigEndian(track.Count, 4), .. track,
        ];
        return [.. file.Select(value => (byte)value)];
    }

    private static IEnumerable<(int Tick, int[] Message)> Events(Part part)
    {
        var voice = part.Voice;
        var channel = voice.Instrument.IsKit ? KitChannel : 0;
        yield return (0, [Program | channel, voice.Instrument.Program]);
        // A pan of -100 gives 64 - 63 = 1, 0 gives 64 and 100 gives 127.
        yield return (0, [Control | channel, PanControl, Centre + voice.Pan * (Full - Centre) / 100]);
        yield return (0, [Control | channel, ReverbControl, voice.Reverb * Full / 100]);

        // No player strikes twice alike; the fixed seed keeps the files the same from run to run.
        var touch = new Random(part.Notes.Count);
        foreach (var note in part.Notes)
        {
            var start = note.Start * TicksPerStep;
            yield return (start, [NoteOn | channel, note.Pitch, note.Velocity + touch.Next(-VelocityJitter, VelocityJitter + 1)]);
            yield return (start + note.Length * TicksPerStep * voice.Gate / 100, [NoteOff | channel, note.Pitch, 0]);
        }
    }

    private static IEnumerable<int> BigEndian(int value, int bytes) =>
        Enumerable.Range(1, bytes).Select(index => (value >> (8 * (bytes - index))) & 0xFF);

    /// <summary>
    /// Splits the value into groups of seven bits, highest first, with the top bit set on all but
    /// the last group: 200 becomes 0x81, 0x48. The value must not be negative.
    /// </summary>
    private static int[] VariableLength(int value, int more = 0) =>
        value < 0x80 ? [value | more] : [.. VariableLength(value >> 7, 0x80), (value & 0x7F) | more];
}
