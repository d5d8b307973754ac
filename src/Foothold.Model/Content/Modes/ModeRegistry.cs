using System.Runtime.ExceptionServices;
using System.Xml.Linq;
using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;

namespace Foothold.Model.Content.Modes;

/// <summary>The modes of the modes file.</summary>
public sealed class ModeRegistry
{
    private readonly Lock _lock = new();
    private readonly List<Mode> _prototypes = [];
    private ExceptionDispatchInfo? _loadFault;

    /// <summary>
    /// A fault in the file ends the reading there. The modes read until then stay usable, and the fault is told once,
    /// to the first caller, so that one bad entry does not take the mods screen down for the rest of the run.
    /// </summary>
    internal ModeRegistry(ITextAssets assets, SkillRegistry skills, IGameLog log)
    {
        try
        {
            foreach (XElement entry in assets.LoadXml("TextAssets/module").Elements())
                _prototypes.Add(Read(entry, skills, log));
        }
        catch (Exception fault) when (DataXml.IsDataFault(fault))
        {
            log.Error($"The modes file stops being readable at its entry {_prototypes.Count + 1}: {fault.Message}");
            _loadFault = ExceptionDispatchInfo.Capture(fault);
        }
    }

    /// <summary>Throws the fault that ended the reading, the first time only.</summary>
    internal void TellLoadFault() => Interlocked.Exchange(ref _loadFault, null)?.Throw();

    /// <summary>A copy of the list, in file order.</summary>
    public Mode[] Modes
    {
        get
        {
            lock (_lock)
                return [.. _prototypes];
        }
    }

    /// <summary>An id that the file lacks gets a blank mode, which then stays in the list.</summary>
    public Mode GetMode(int id)
    {
        lock (_lock)
        {
            if (_prototypes.Find(mode => mode.Id == id) is { } found)
                return found;

            _prototypes.Add(new Mode(id));
            return _prototypes[^1];
        }
    }

    private static Mode Read(XElement entry, SkillRegistry skills, IGameLog log)
    {
        var mode = new Mode(TypedValue.ParseInt(entry.RequiredAttr("id")), entry.RequiredAttr("spriteName"))
        {
            Name = entry.RequiredAttr("name"),
            RaceLock = entry.Attr("RaceLock") ?? "",
            skills =
            [
                .. entry.Elements("Skill")
                    .Select(element => TypedValue.MemberOrNull<SkillType>(element.Value))
                    .OfType<SkillType>()
                    .Select(type => skills.FindPrototype(type)?.Clone(game: null))
                    .OfType<Skill>(),
            ],
        };
        entry.ReadProperties(mode, (name, error) => log.Error($"error during Skill Init in {name} e: {error}"));
        return mode;
    }
}
