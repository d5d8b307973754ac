using System.Xml.Linq;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;

namespace Foothold.Model.Content.Races;

/// <summary>An editing aid: writes a copy of the race file in which one race has its conditions replaced.</summary>
public sealed class RaceWriter(ITextAssets assets, RaceRegistry races)
{
    private static readonly string[] ConditionLists =
        [nameof(VictoryConditions), nameof(SuperVictoryConditions), nameof(LoseConditions)];

    private Race _race = new();

    public IReadOnlyList<Condition>? VictoryConditions { get; set; }
    public IReadOnlyList<Condition>? SuperVictoryConditions { get; set; }
    public IReadOnlyList<Condition>? LoseConditions { get; set; }

    public void ChangeCurrentRace(RaceType type)
    {
        _race = races.getRace(type);
        VictoryConditions = _race.VictoryConditions;
        SuperVictoryConditions = _race.SuperVictoryConditions;
        LoseConditions = _race.LoseConditions;
    }

    /// <summary>Writes "Race.xml" into a folder. The loaded races, which running games share, stay as they are.</summary>
    public void Save(string folder)
    {
        XElement root = assets.LoadText(RaceRegistry.AssetPath) is { } text ? DataXml.Parse(text) : new XElement("document");
        XElement? entry = root.Elements().FirstOrDefault(IsCurrentRace);
        if (entry is null)
            root.Add(entry = new XElement("Race"));

        // The entry keeps whatever the writer does not own: comments, and elements that the game does not read.
        foreach (var property in PropertyTable<Race>.All)
        {
            XElement[] written = [.. entry.Elements(property.Name)];
            if (written.Length == 0)
                entry.Add(written = [new XElement(property.Name)]);
            foreach (XElement element in written)
                element.Value = property.GetText(_race);
        }

        entry.Elements().Where(element => ConditionLists.Contains(element.Name.LocalName)).Remove();
        entry.Add(
            Write(nameof(VictoryConditions), VictoryConditions),
            Write(nameof(SuperVictoryConditions), SuperVictoryConditions),
            Write(nameof(LoseConditions), LoseConditions));
        File.WriteAllText(Path.Combine(folder, "Race.xml"), root.ToString());
    }

    private static XElement Write(string name, IReadOnlyList<Condition>? conditions) =>
        new(name, conditions?.Select(condition => condition.getXmlNode()));

    private bool IsCurrentRace(XElement entry) =>
        string.Equals(entry.Child("raceType"), _race.raceType.ToString(), StringComparison.OrdinalIgnoreCase);
}
