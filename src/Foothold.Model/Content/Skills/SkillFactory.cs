using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Countries;

namespace Foothold.Model.Content.Skills;

/// <summary>Makes the skills of one game and gives them its clock and its world.</summary>
internal sealed record SkillFactory(SkillRegistry Registry, GameServices Services, World World)
{
    public Skill? TryCreate(SkillType type) => Registry.FindPrototype(type)?.Clone(this);

    public Skill Create(SkillType type) =>
        TryCreate(type) ?? throw new InvalidOperationException($"The skills file has no skill of type {type}.");
}
