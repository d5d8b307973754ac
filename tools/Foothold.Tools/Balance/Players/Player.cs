using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Tools.Balance.Players;

/// <summary>
/// Someone at the screen. A player sees what the screen shows (the map, the bars, the upgrade window) and acts as a
/// person can: lands once, taps bubbles and red planes, buys upgrades and fires skills.
/// </summary>
internal abstract class Player(IRandomSource random)
{
    protected IRandomSource Random { get; } = random;

    /// <summary>The first country, for races that choose one.</summary>
    public virtual string ChooseStart(IInfoController game)
    {
        IReadOnlyList<ICountry> countries = game.GetCountryList();
        return countries[Random.Range(0, countries.Count)].OriginalName;
    }

    /// <summary>Whether a bubble that has just come up on the map is tapped before it fades.</summary>
    public virtual bool TakesBubble() => false;

    /// <summary>Whether a plane is shot down; only red ones can be.</summary>
    public virtual bool ShootsDown(VehicleTrip trip) => false;

    /// <summary>What the player does between one turn and the next.</summary>
    public virtual void Play(Controller game, int turn)
    {
    }

    protected bool Chance(float share) => Random.NextFloat() < share;

    /// <summary>Fires every skill held that waits for the player, those with a target at the country <see cref="Target"/> picks.</summary>
    protected void FireSkills(IInfoController game)
    {
        foreach (Skill skill in game.Statistics.SafeSkills.Values)
        {
            if (!skill.CanActivate || skill.skillUseType == SkillUseType.NonTargetAuto)
                continue;

            if (skill.skillUseType == SkillUseType.NonTargetPlayer)
                skill.Activate();
            else if (Target(game, skill.skillType) is { } target)
                skill.Activate(target.OriginalName);
        }
    }

    /// <summary>Any country with people left to take.</summary>
    protected virtual ICountry? Target(IInfoController game, SkillType type)
    {
        ICountry[] open = [.. game.GetCountryList().Where(country => country.FreePopulation > 0)];
        return open.Length == 0 ? null : open[Random.Range(0, open.Length)];
    }
}
