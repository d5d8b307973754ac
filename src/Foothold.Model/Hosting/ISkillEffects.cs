using Foothold.Model.Content.Skills;

namespace Foothold.Model.Hosting;

/// <summary>Whoever shows a skill's effect on the map.</summary>
public interface ISkillEffects
{
    void ShowSkillEffect(Skill skill, string countryName);
}
