/*
 * Loads the races once, in the constructor, and serves them by type through getRace. A data fault
 * in loading the file is logged and leaves the registry empty. A race defined twice, or an entry
 * whose race type or conditions cannot be read, makes the constructor throw instead. Blank races
 * made on demand are stored like the loaded ones, so later callers get the same instance.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;

namespace Foothold.Model.Content.Races;

/// <summary>The races of the race file.</summary>
public sealed class RaceRegistry
{
    internal const string AssetPath = "TextAssets/Race";

    /// <summary>
    /// Concurrent because getRace may add a blank race at any time. Two simultaneous first calls
    /// may each build one, but both receive the one that was stored.
    /// </summary>
    private readonly ConcurrentDictionary<RaceType, Race> _races = new();

    internal RaceRegistry(ITextAssets assets, IGameLog log)
    {
        XElement root;
        try
        {
            root = assets.LoadXml(AssetPath);
        }
        catch (Exception error) when (DataXml.IsDataFault(error))
        {
            log.Error(error.ToString());
            return;
        }

        foreach (XElement entry in root.Elements())
        {
            Race race = Read(entry, log);
            if (!_races.TryAdd(race.raceType, race))
                throw new FormatException($"The race {race.raceType} is defined twice.");
        }

        IsComplete = true;
    }

    /// <summary>False when the race file could not be read, so that every race is a blank one.</summary>
    internal bool IsComplete { get; }

    /// <summary>A race that the file lacks has no modifiers and no goals.</summary>
    public Race getRace(RaceType type) => _races.GetOrAdd(type, missing => new Race { raceType = missing });

    private static Race Read(XElement entry, IGameLog log)
    {
        // The members of RaceType are all lower case, so the text is lowered first and "Gray"
        // reads as gray.
        var race = new Race
        {
            raceType = TypedValue.ParseMember<RaceType>(entry.RequiredChild("raceType").ToLowerInvariant()),
            VictoryConditions = ReadConditions(entry, nameof(Race.VictoryConditions)),
            SuperVictoryConditions = ReadConditions(entry, nameof(Race.SuperVictoryConditions)),
            LoseConditions = ReadConditions(entry, nameof(Race.LoseConditions)),
        };

        // Elements that match no property are skipped. A value with a bad format is logged and the
        // reading goes on, so one wrong number does not cost the whole race.
        foreach (XElement child in entry.Elements())
        {
            try
            {
                PropertyTable<Race>.Find(child.Name.LocalName)?.SetText(race, child.Value);
            }
            catch (FormatException error)
            {
                log.Error("e: " + error);
            }
        }

        return race;
    }

    /// <summary>
    /// ToArray builds the conditions now, so a malformed one fails during loading and not when a
    /// game first tests it.
    /// </summary>
    private static Condition[]? ReadConditions(XElement entry, string list) =>
        entry.Element(list)?.Elements().Select(element => new Condition(element)).ToArray();
}
