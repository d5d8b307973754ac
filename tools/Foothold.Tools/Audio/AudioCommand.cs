/*
 * Defines the "audio" command and maps its outcome to an exit code. Create declares the arguments
 * and hands their values to Run, which renders unless only a check is wanted, then inspects in
 * either case.
 */
using System.CommandLine;
using Foothold.Tools.Audio.Rendering;

namespace Foothold.Tools.Audio;

/// <summary>The "audio" command: renders the music and the effects, then measures the files.</summary>
internal static class AudioCommand
{
    public static Command Create()
    {
        var clips = new Argument<string[]>("clips") { Description = "The clips to work on; all of them when none is named." };
        var check = new Option<bool>("--check") { Description = "Proofread the scores and measure the files; render nothing." };
        var soundFont = new Option<string>("--sound-font")
        {
            Description = "The General MIDI sound font that plays the scores.",
            DefaultValueFactory = _ => "/usr/share/sounds/sf2/FluidR3_GM.sf2",
        };
        var command = new Command("audio", "Renders assets/Audio from the scores and measures it.") { clips, check, soundFont };
        command.SetAction(result => Run(result.GetValue(clips) ?? [], result.GetValue(check), result.GetValue(soundFont)!));
        return command;
    }

    /// <summary>
    /// Returns 0 only when the inspection passes; a failed measurement and an AudioException both
    /// give 1.
    /// </summary>
    private static int Run(string[] clips, bool checkOnly, string soundFont)
    {
        try
        {
            var soundtrack = new Soundtrack(clips);
            if (!checkOnly)
            {
                // The studio is disposed at the end of this block, before the inspection begins.
                using var studio = new Studio(soundFont);
                soundtrack.Render(studio);
            }

            return soundtrack.Inspect(Console.Out) ? 0 : 1;
        }
        catch (Exception fault) when ((fault.InnerException ?? fault) is AudioException cause)
        {
            // The filter also looks one level inside a wrapping exception, so this prints the
            // audio fault's own message. Other exceptions pass through.
            Console.Error.WriteLine(cause.Message);
            return 1;
        }
    }
}
