using System.Xml.Linq;
using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;

namespace Foothold.Model.Content.Modes;

/// <summary>The modes of the modes file.</summary>
public sealed class ModeRegistry
{
    private readonly Lock _lock = new();
    private readonly List<Mode> _prototypes;

    internal ModeRegistry(ITextAssets assets, SkillRegistry skills, IGameLog log) =>
        _prototypes = [.. assets.LoadXml("TextAssets/module").Elements().Select(entry => Read(entry, skills, log))];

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
