/*
 * Names the skill kinds; data files are parsed by these names, so renaming one breaks them.
 */
namespace Foothold.Model.Content.Skills;

/// <summary>The kinds of skill.</summary>
public enum SkillType
{
    Invade,
    Kill,
    Scanner,
    Preach,
    PsiRelay,
    Fleet,
    Ideology,
    Chaos,
    NuclearWeapon,
    Infiltration,
    OpeningPorts,
    Obelisk,
}
