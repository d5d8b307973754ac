using System.Collections.Concurrent;
using Foothold.Model.Content.Messages;
using Foothold.Model.Content.Modes;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Model.Content.UpgradeTrees;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Threats;

namespace Foothold.Model.Content;

/// <summary>The parsed data files, each read on first use and then shared by the menu and by any number of games.</summary>
public sealed class GameContent
{
    private readonly ITextAssets _assets;
    private readonly IGameLog _log;
    private readonly Lock _racesLock = new();
    private readonly Lazy<SkillRegistry> _skills;
    private readonly Lazy<ModeRegistry> _modes;
    private readonly Lazy<ThreatTable> _threats;
    private readonly Lazy<IReadOnlyList<ContinentDefinition>> _continents;
    private readonly ConcurrentDictionary<string, UpgradeTreeFile?> _trees = new();
    private readonly ConcurrentDictionary<string, IReadOnlyList<MessageDefinition>> _messages = new();
    private RaceRegistry? _races;

    public GameContent(ITextAssets assets, IGameLog? log = null)
    {
        _assets = assets;
        _log = log ?? new SilentLog();
        _skills = new(() => new SkillRegistry(_assets, _log));
        _modes = new(() => new ModeRegistry(_assets, Skills, _log));
        _threats = new(() => new ThreatTable(_assets, _log));
        _continents = new(() => CountriesFile.Read(_assets, _log));
    }

    /// <summary>Unlike the other files, a race file that could not be read is read again at the next use.</summary>
    public RaceRegistry Races
    {
        get
        {
            lock (_racesLock)
            {
                if (_races is not { IsComplete: true })
                    _races = new RaceRegistry(_assets, _log);
                return _races;
            }
        }
    }

    public SkillRegistry Skills => _skills.Value;

    /// <summary>A modes file that breaks off gives the modes before the fault, which the first caller is told of.</summary>
    public ModeRegistry Modes
    {
        get
        {
            ModeRegistry modes = _modes.Value;
            modes.TellLoadFault();
            return modes;
        }
    }

    public ThreatTable Threats => _threats.Value;

    public IReadOnlyList<ContinentDefinition> Continents => _continents.Value;

    /// <summary>The message definitions with their texts in a language, as the language setting names it.</summary>
    public IReadOnlyList<MessageDefinition> GetMessages(string language) =>
        _messages.GetOrAdd(language, name => MessageFiles.Read(_assets, name));

    internal UpgradeTreeFile? GetTree(string name) => _trees.GetOrAdd(name, key => UpgradeTreeFile.Read(_assets, key, _log));
}
