/*
 * Checks the upgrade trees both as they are laid out and as they are worded. The layout test
 * starts a game for each pairing of race and screen size, opens the upgrades window and walks its
 * three tabs, comparing boxes that ScreenBox has brought into one coordinate space. It gathers
 * faults in a list and asserts once at the end, so a failed run names all it found. The text test
 * needs no game: it reads the tree files and looks their keys up in the English pack.
 */
using System.Numerics;
using System.Xml.Linq;
using Foothold.App.Game.Languages;
using Foothold.App.Screen.Upgrades;
using Foothold.Model.Content.Races;
using Foothold.Platform.Drawing;
using Foothold.Platform.Scenes;
using Foothold.Platform.Widgets;

namespace Foothold.App.Tests.Screen.Upgrades;

public sealed class TreePageTests
{
    /// <summary>
    /// These are asset names, joined to "TextAssets/" as they stand, so their spelling must match
    /// the files.
    /// </summary>
    private static readonly string[] TreeFiles =
    [
        "peace", "agression", "adaptation", "peaceCult", "agressionCult", "adaptationCult", "peaceNecro", "agressionNecro", "adaptationNecro",
    ];

    // Between them these races see every tree file, and every race's own two upgrades on the ordinary ones.
    public static TheoryData<RaceType, int, int> RacesAndScreens()
    {
        var data = new TheoryData<RaceType, int, int>();
        RaceType[] races = [RaceType.gray, RaceType.cats, RaceType.reptilians, RaceType.biomorphs, RaceType.cultoftheancients, RaceType.necro];
        foreach (var race in races)
        {
            // A narrow, a usual and a very wide screen for each of the six races make 18 cases.
            foreach (var (width, height) in new[] { (1024, 768), (1920, 1080), (2560, 1080) })
                data.Add(race, width, height);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(RacesAndScreens))]
    public void HexagonsLinksAndTextsKeepClearOfEachOtherAndFitTheirRoom(RaceType race, int width, int height)
    {
        using var app = new TestApp();
        app.Pilot.Engine.Resize(width, height);
        app.StartPlaying(race);
        app.Pilot.Tap("UpgradesButton");
        // Measured once, since the details panel is the common right-hand limit for the pages of
        // all three tabs.
        var details = ScreenBox(app.Pilot.Find(nameof(UpgradeDetails)));
        var faults = new List<string>();

        for (var tab = 0; tab < 3; tab++)
        {
            // Tab buttons are named from "0", but the pages from "Tree1".
            app.Pilot.Tap(tab.ToString());
            var page = app.Pilot.Find<Tree>("Tree" + (tab + 1));
            var box = ScreenBox(page);
            var hexes = page.Elements.Select(element => (element.Id, Box: ScreenBox(element))).ToList();
            // Half the height of the first hexagon serves as the radius for the whole page, which
            // holds while its hexagons are of one size.
            var radius = hexes[0].Box.Height / 2;
            if (box.Right > details.X)
                faults.Add($"tree {tab + 1} runs under the details");

            foreach (var (id, hex) in hexes)
            {
                if (!box.Contains(hex.Position) || !box.Contains(hex.End))
                    faults.Add($"tree {tab + 1}: upgrade {id} sticks out of its page");
                // Taking only higher ids reports a pair once and keeps a hexagon from being
                // compared with itself.
                faults.AddRange(hexes.Where(other => other.Id > id && other.Box.Overlaps(hex)).Select(other => $"tree {tab + 1}: {id} overlaps {other.Id}"));
            }

            foreach (var element in page.Elements)
            {
                // All upgrades share one description label, so each text has to be put into it
                // before its overflow can be read.
                app.Pilot.Find<UpgradesWidget>().ShowDetailsPanel(element.Id);
                if (app.Pilot.Find<Label>("DescriptionLabel").Overflows)
                    faults.Add($"tree {tab + 1}: the text of {element.Id} is cut");
            }

            foreach (var child in page.Elements)
            {
                foreach (var parent in child.Upgrade!.SafeParents)
                {
                    var (from, to) = (ScreenBox(page.Elements.Single(element => element.Upgrade == parent)).Center, ScreenBox(child).Center);
                    // A link counts as a straight line between two centres, and it crosses a
                    // hexagon whose centre lies nearer to it than the radius. The two ends are
                    // left out because the line starts and stops in them.
                    faults.AddRange(hexes
                        .Where(other => other.Id != child.Id && other.Id != parent.Id && Distance(other.Box.Center, from, to) < radius)
                        .Select(other => $"tree {tab + 1}: the link {parent.Id}-{child.Id} crosses {other.Id}"));
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void EveryUpgradeOfEveryTreeHasANameAndATextInEnglish()
    {
        using var app = new TestApp();
        app.App.Languages.LoadLanguageFile(Language.English);
        // Each description key stands for two texts, one under the key itself and one under the
        // key with "L" added. A lookup that yields MissingText puts the file and key on the list.
        var missing =
            from file in TreeFiles
            from upgrade in XElement.Parse(Foothold.Desktop.Hosting.ShippedAssets.Folder.ReadText("TextAssets/" + file)!).Elements("upgrade")
            let key = (string)upgrade.Attribute("description")!
            from text in new[] { key + "L", key }
            where app.App.Languages.GetText(text) == LanguagePack.MissingText
            select $"{file}: {text}";

        Assert.Empty(missing);
    }

    /// <summary>
    /// Mapping both corners, not just the origin, brings the scale of the parents into the size.
    /// </summary>
    private static Rect ScreenBox(Node node)
    {
        var (start, end) = (node.ToScreen(Vector2.Zero), node.ToScreen(node.Size));
        return new Rect(start, end - start);
    }

    private static float Distance(Vector2 point, Vector2 from, Vector2 to)
    {
        // The clamp holds the nearest point within the segment: from (0,0) to (10,0), the point
        // (15,0) gives 1.5, held to 1, and so a distance of 5. The two ends must differ, or the
        // division is zero by zero.
        var along = Math.Clamp(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to), 0, 1);
        return Vector2.Distance(point, from + along * (to - from));
    }
}
