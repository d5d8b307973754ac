/*
 * Ties the scores and effect recipes to the Ogg files under the audio folder. Both collections are
 * filled as the object is constructed, so a faulty score throws there, before anything is
 * rendered. Render writes the files, and Inspect then measures what is on disk against the
 * loudness and length the sources call for. An empty list of names chooses everything.
 */
using Foothold.Tools.Audio.Effects;
using Foothold.Tools.Audio.Notation;
using Foothold.Tools.Audio.Rendering;

namespace Foothold.Tools.Audio;

/// <summary>The themes and effects, and the Ogg files they become.</summary>
internal sealed class Soundtrack(IReadOnlyCollection<string> only)
{
    private const int MusicQuality = 3, EffectQuality = 6;
    private const double LargestMegabytes = 25;

    private static readonly string ScoreFolder = Path.Combine(Repository.Root, "tools", "Foothold.Tools", "Audio", "Scores");
    private static readonly string AudioFolder = Path.Combine(Repository.Assets, "Audio");

    private readonly List<Effect> effects = [.. EffectRecipes.All().Where(effect => IsChosen(only, effect.Name))];
    private readonly SortedDictionary<string, Arrangement> themes = ReadThemes(only);

    public void Render(Studio studio)
    {
        foreach (var effect in effects)
            studio.Encode(effect.Clip, EffectQuality, SoundPath(effect.Name));
        // Mixing and encoding a theme touches no other theme, so they run in parallel, sharing the
        // one Studio.
        themes.AsParallel().ForAll(theme => studio.Encode(Mixer.Mix(theme.Value, studio), MusicQuality, MusicPath(theme.Key)));
    }

    /// <summary>Prints the figures of the files and tells whether all of them pass.</summary>
    public bool Inspect(TextWriter report)
    {
        // Names that match neither a theme nor an effect are caught here; Render passes over them
        // without a word.
        if (only.Except(themes.Keys).Except(effects.Select(effect => effect.Name)).FirstOrDefault() is { } unknown)
            throw new AudioException($"There is no clip named '{unknown}'.");

        List<Inspection> inspections =
        [
            .. themes.Select(theme => Inspection.Of(
                MusicPath(theme.Key), Clip.Stereo, Mixer.SecondsOf(theme.Value), Mixer.MusicLoudness, theme.Value.Score.Loops)),
            .. effects.Select(effect => Inspection.Of(
                SoundPath(effect.Name), Clip.Mono, effect.Clip.Seconds, effect.Loudness, loops: false)),
        ];
        // CreateDirectory also returns a folder that already exists, so the enumeration works
        // before anything was rendered. The sum takes in all Ogg files below it, even when just a
        // few clips were chosen.
        var files = Directory.CreateDirectory(AudioFolder).EnumerateFiles("*.ogg", SearchOption.AllDirectories);
        var megabytes = files.Sum(file => file.Length) / 1e6;
        inspections.Add(new Inspection(
            $"{megabytes:F1} MB together", megabytes < LargestMegabytes ? [] : [$"the limit is {LargestMegabytes} MB"]));

        // A passing file prints its figures alone; one with two misses prints the figures, then "
        // MISS: " before each.
        foreach (var inspection in inspections)
            report.WriteLine(string.Join("  MISS: ", [inspection.Figures, .. inspection.Misses]));
        return inspections.All(inspection => inspection.Misses.Count == 0);
    }

    private static bool IsChosen(IReadOnlyCollection<string> only, string name) => only.Count == 0 || only.Contains(name);

    /// <summary>
    /// Reads on after a faulty score, so that one run reports the faults of all chosen scores. A
    /// message of several lines is split and each line gets the name of its score; a single fault
    /// is enough to throw instead of returning the themes.
    /// </summary>
    private static SortedDictionary<string, Arrangement> ReadThemes(IReadOnlyCollection<string> only)
    {
        var themes = new SortedDictionary<string, Arrangement>();
        var faults = new List<string>();
        foreach (var path in Directory.EnumerateFiles(ScoreFolder, "*.score").Order())
        {
            var name = Path.GetFileNameWithoutExtension(path);
            try
            {
                if (IsChosen(only, name))
                    themes.Add(name, Arrangement.Of(ScoreReader.Read(File.ReadLines(path))));
            }
            catch (FormatException fault)
            {
                faults.AddRange(fault.Message.Split('\n').Select(line => $"{name}: {line}"));
            }
        }

        return faults is [] ? themes : throw new AudioException(string.Join('\n', faults));
    }

    private static string MusicPath(string name) => Path.Combine(AudioFolder, "Music", name + ".ogg");

    private static string SoundPath(string name) => Path.Combine(AudioFolder, "Sounds", name + ".ogg");
}
