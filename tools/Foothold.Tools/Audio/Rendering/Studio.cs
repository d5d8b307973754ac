/*
 * Passes audio to and from command-line programs through files in a temporary folder that lives as
 * long as the Studio. Play turns MIDI bytes into a stereo clip, and Encode turns a clip into an
 * Ogg file and decodes it again to check its length. Both go through Run, which turns a missing
 * program or a failing exit code into an AudioException.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Foothold.Tools.Audio.Rendering;

/// <summary>Runs the outside programs: FluidSynth to play MIDI and oggenc to encode.</summary>
internal sealed class Studio(string soundFont) : IDisposable
{
    private const int EncodingAttempts = 10;
    private const string Hall = "-o synth.reverb.room-size=0.78 -o synth.reverb.damp=0.35 "
        + "-o synth.reverb.width=1 -o synth.reverb.level=0.7";

    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("foothold-audio-");

    public Clip Play(byte[] midi)
    {
        if (!File.Exists(soundFont))
            throw new AudioException($"There is no sound font at {soundFont}. Install fluid-soundfont-gm, or give --sound-font.");

        string input = ScratchFile(), output = ScratchFile();
        File.WriteAllBytes(input, midi);
        var options = $"-niq -C0 -R1 -g 0.5 -r {Clip.Rate} -T raw -O float -o synth.dynamic-sample-loading=1 {Hall}";
        // The options are split at spaces, so none of them may contain one; the paths are added
        // afterwards and may.
        Run("fluidsynth", "fluidsynth", [.. options.Split(' '), "-F", output, soundFont, input]);
        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(output).AsSpan()).ToArray();
        File.Delete(output);
        return new Clip(samples, Clip.Stereo);
    }

    public void Encode(Clip clip, int quality, string path)
    {
        var input = ScratchFile();
        // Without the clamp a peak above full scale would not fit a short. A sample of 1.2 becomes
        // 32767, and -1 becomes -32767.
        var pcm = Array.ConvertAll(clip.Samples, sample => (short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        File.WriteAllBytes(input, MemoryMarshal.AsBytes(pcm.AsSpan()));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        // NVorbis decodes a few streams with stray frames at the end, which would tick in a loop.
        // A nudge of the quality lays the stream out differently.
        for (var nudge = 0; nudge < EncodingAttempts; nudge++)
        {
            // Without a fixed serial number every run would change every file.
            var options = $"-Q -r -B 16 -C {clip.Channels} -R {Clip.Rate} -q {quality}.{nudge} --serial 1";
            Run("oggenc", "vorbis-tools", [.. options.Split(' '), "-o", path, input]);
            if (Clip.Decode(path).Frames == clip.Frames)
                break;
        }

        File.Delete(input);
    }

    public void Dispose() => scratch.Delete(recursive: true);

    /// <summary>
    /// Random names keep calls from different threads apart, as themes are rendered in parallel
    /// with one Studio.
    /// </summary>
    private string ScratchFile() => Path.Combine(scratch.FullName, Path.GetRandomFileName());

    private static void Run(string program, string package, string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            // Read to the end before waiting: a program that fills the error pipe would otherwise
            // block while this side waits for it to exit.
            var complaints = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new AudioException($"{program} failed: {complaints}");
        }
        catch (Win32Exception)
        {
            throw new AudioException($"{program} was not found. Install it (on Debian: apt install {package}).");
        }
    }
}
