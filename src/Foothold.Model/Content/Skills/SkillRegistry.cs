/*
 * Reads the skill prototypes in file order and finds them by type for SkillFactory and
 * ModeRegistry, which clone them. A data fault ends the reading at that entry. It is logged and
 * not thrown, the prototypes read before it stay usable, and types that come only later are then
 * not found.
 */
using System.Xml.Linq;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;

namespace Foothold.Model.Content.Skills;

/// <summary>The skill prototypes of the skills file, which games copy and nobody fires.</summary>
public sealed class SkillRegistry
{
    private readonly List<Skill> _prototypes = [];

    internal SkillRegistry(ITextAssets assets, IGameLog log)
    {
        try
        {
            foreach (XElement entry in assets.LoadXml("TextAssets/Skills").Elements())
                _prototypes.Add(Read(entry, log));
        }
        catch (Exception error) when (DataXml.IsDataFault(error))
        {
            log.Error(" Something went wrong with Skill Initialization");
            log.Info(error.Message);
        }
    }

    public IReadOnlyList<Skill> SkillPrototypes => _prototypes;

    /// <summary>
    /// When a type occurs twice, the first entry in the file wins.
    /// </summary>
    public Skill? FindPrototype(SkillType type) => _prototypes.Find(prototype => prototype.skillType == type);

    private static Skill Read(XElement entry, IGameLog log)
    {
        var skill = new Skill(TypedValue.ParseMember<SkillType>(entry.RequiredChild("SkillType").WithoutBlanks()))
        {
            Name = entry.RequiredAttr("Name"),
            skillUseType = TypedValue.ParseMember<SkillUseType>(entry.RequiredChild("SkillUseType").WithoutBlanks()),
            Kill = Targets(entry, nameof(Skill.Kill)),
            Invade = Targets(entry, nameof(Skill.Invade)),
            Enslave = Targets(entry, nameof(Skill.Enslave)),
        };
        entry.ReadProperties(skill, (name, _) => log.Warning("error during Skill Init in " + name));
        // Cleared after ReadProperties, since isActivated is not marked Unnamed and the file could
        // have set it; copies would start out as already fired.
        skill.isActivated = false;
        return skill;
    }

    /// <summary>
    /// A list is written as repeated elements: two Kill elements give two targets, and none gives
    /// an empty array, not null.
    /// </summary>
    private static string[] Targets(XElement entry, string list) => [.. entry.Elements(list).Select(target => target.Value)];
}
