/*
 * Running the command creates the folder if needed, then walks through the effects and writes one
 * SVG per frame number, replacing a file of the same name. An effect's position in its number list
 * sets the time, while the number itself goes only into the file name.
 */
using System.CommandLine;

namespace Foothold.Tools.Effects;

/// <summary>Draws every frame of the map's effects into assets/Textures/Effects.</summary>
internal static class EffectsCommand
{
    private static readonly Effect[] Effects =
    [
        new Abduction(), new Implementation(), new Barbarians(), new DroneStrike(), new Infiltration(),
        new NuclearBlast(), new Tentacles(), new Obelisk(), new RisingDead(), new VehicleBurst(),
    ];

    public static Command Create()
    {
        var command = new Command("effects", "Draws the frames of the map's effect animations.");
        command.SetAction(_ => WriteAll(Path.Combine(Repository.Assets, "Textures", "Effects")));
        return command;
    }

    private static void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var effect in Effects)
        {
            for (var i = 0; i < effect.Numbers.Count; i++)
            {
                // A Frame collects shapes and gradients, so each picture needs a new one.
                var frame = new Frame();
                // The first frame gets 0 and the last 1, so an effect needs at least two numbers.
                effect.Draw(frame, i / (effect.Numbers.Count - 1.0));
                File.WriteAllText(Path.Combine(folder, $"{effect.Name}{effect.Numbers[i]}.svg"), frame.ToSvg());
            }

            Console.WriteLine($"{effect.Name}: {effect.Numbers.Count} frames");
        }
    }
}
