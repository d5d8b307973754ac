using System.Text.RegularExpressions;
using System.Xml.Linq;
using Foothold.App.Game.Sound;
using Foothold.App.Screen.Map.Effects;
using Foothold.Model.Content.Races;
using Foothold.Platform.Storage;

namespace Foothold.App.Tests;

/// <summary>Checks that every picture and clip the code or the data names is shipped, and that no two upgrades or modes look alike.</summary>
public sealed partial class ShippedPicturesAndSoundsTests
{
    // Nine races have tunes of their own, for the secret and the open war; the rest borrow the greys'.
    private const int RaceThemes = 18;
    private const int MenuVictoryAndDefeat = 3;
    private const int EffectClips = 18;

    // Three trees each for most races, the cult and the dead, and the list of modes.
    private const int IconLists = 3 * 3 + 1;

    private static readonly AssetFolder Checkout = new(ShippedAssets.Folder);

    // The build copies only the icons and flags that something names, and drops the rest.
    private static readonly AssetFolder Packaged = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    private static readonly string TextureFolder = Path.Combine(ShippedAssets.Folder, "Textures");

    /// <summary>A sprite's name: one of the texture folders, a slash and a file name.</summary>
    private static readonly Regex SpriteName = new(
        $"^(?:{string.Join('|', ["Icons", "Flags", .. Directory.GetDirectories(TextureFolder).Select(Path.GetFileName)])})/[^/\"{{}}]+$");

    [Fact]
    public void EverySpriteTheDataNamesIsShipped()
    {
        var named = DataFiles().SelectMany(file => file.Root!.DescendantsAndSelf())
            .SelectMany(element => element.Attributes().Select(attribute => attribute.Value)
                .Concat(element.HasElements ? [] : [element.Value.Trim()]))
            .Where(name => SpriteName.IsMatch(name))
            .Distinct()
            .ToList();

        Assert.Contains("Icons/ray-gun", named);
        Assert.Contains("Messages/landing", named);
        var missing = named.Where(name => !IsShipped(name)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void EverySpriteTheCodeNamesIsShipped()
    {
        var code = Directory.GetFiles(Path.Combine(ShippedAssets.Folder, "..", "src"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(File.ReadLines)
            .Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal))
            .ToList();
        var written = code.SelectMany(line => StringLiteral().Matches(line).Select(match => match.Groups[1].Value))
            .Where(name => SpriteName.IsMatch(name));
        var runs = code.SelectMany(line => FrameRun().Matches(line))
            .SelectMany(run => AnimationManager.Frames(run.Groups[1].Value, int.Parse(run.Groups[2].Value), int.Parse(run.Groups[3].Value)));
        var effects = new AnimationManager(new Random(1));
        var frames = Enum.GetValues<AnimationType>().SelectMany(kind => effects.GetAnimation(kind)?.SpriteList ?? []);
        var figures = Enum.GetValues<RaceType>().Where(race => race != RaceType.none).Select(race => $"Races/{race}");
        var looseFiles = code.SelectMany(line => SpriteLookup().Matches(line)).Select(lookup => lookup.Groups[1].Value);
        var named = written.Concat(runs).Concat(frames).Concat(figures).Concat(looseFiles).Distinct().ToList();

        Assert.Contains("Map/presence", named);
        Assert.Contains("Effects/nuclear weapon30", named);
        Assert.Contains("Effects/boom10", named);
        Assert.Contains("Races/cultoftheancients_b", named);
        Assert.Contains("AppIcon", named);
        var missing = named.Where(name => !IsShipped(name)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryClipThatPlaysIsShipped()
    {
        var sounds = Enum.GetValues<TYPE_SOUND>().Select(ClipPaths.Of).OfType<string>();
        var effects = Enum.GetValues<AnimationType>().Select(ClipPaths.Of);
        var themes = Enum.GetValues<PHASE_TYPE>()
            .SelectMany(phase => Enum.GetValues<RaceType>().Select(race => ClipPaths.Of(phase, race)));
        var clips = sounds.Concat(effects).Concat(themes).Distinct().ToList();

        Assert.Equal(MenuVictoryAndDefeat + RaceThemes, clips.Count(clip => clip.StartsWith("Audio/Music/", StringComparison.Ordinal)));
        Assert.Equal(EffectClips, clips.Count(clip => clip.StartsWith("Audio/Sounds/", StringComparison.Ordinal)));
        var missing = clips.Where(clip => Checkout.FindClip(clip) is null).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryUpgradeAndModeHasAnIconOfItsOwn()
    {
        // An upgrade written again for one race, under the same description, is the same upgrade and keeps its icon.
        var lists = DataFiles()
            .Select(file => file.Root!.Elements()
                .Select(item => (Icon: (item.Attribute("activeSprite") ?? item.Attribute("spriteName"))?.Value, Item: (item.Attribute("description") ?? item.Attribute("name"))?.Value))
                .Where(icon => icon.Icon is not null))
            .Where(icons => icons.Any())
            .ToList();
        var shared = lists.SelectMany(icons => icons).GroupBy(icon => icon.Icon)
            .Where(group => group.Select(icon => icon.Item).Distinct().Count() > 1).Select(group => group.Key).ToList();

        Assert.Equal(IconLists, lists.Count);
        Assert.Empty(shared);
    }

    private static bool IsShipped(string sprite) =>
        (sprite.StartsWith("Icons/", StringComparison.Ordinal) || sprite.StartsWith("Flags/", StringComparison.Ordinal) ? Packaged : Checkout)
            .FindSprite(sprite) is not null;

    private static IEnumerable<XDocument> DataFiles() =>
        Directory.GetFiles(Path.Combine(ShippedAssets.Folder, "TextAssets"), "*.xml").Select(file => XDocument.Load(file));

    /// <summary>A numbered run of frames built in code, such as <c>Frames("boom", 1, 10)</c>.</summary>
    [GeneratedRegex("""Frames\("([^"]+)", (\d+), (\d+)\)""")]
    private static partial Regex FrameRun();

    /// <summary>A picture looked up by a name of its own, outside the texture folders, such as the window's icon.</summary>
    [GeneratedRegex("""FindSprite\("([^"]+)"\)""")]
    private static partial Regex SpriteLookup();

    [GeneratedRegex("\"([^\"]*)\"")]
    private static partial Regex StringLiteral();
}
