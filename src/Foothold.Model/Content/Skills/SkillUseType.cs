namespace Foothold.Model.Content.Skills;

/// <summary>How the skill bar fires a skill: on a tapped country, on a tap alone, or by itself.</summary>
public enum SkillUseType
{
    TargetPlayer,
    NonTargetPlayer,
    NonTargetAuto,
}
