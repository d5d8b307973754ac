using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Simulation.Effects;

/// <summary>Hands skills to the player, takes them away again, and carries them out when they act.</summary>
internal sealed class SkillEffects(Stats stats, World world, SkillFactory factory, ChaosReshuffle chaos, GameServices services)
{
    private const int MostRelays = 100;

    public void ListenToHeldSkills()
    {
        foreach (Skill skill in stats.SafeSkills.Values)
            skill.Use += UseSkill;
    }

    /// <summary>Gives the player the skill, or a fresh one of its type when it is spent, and returns the one given.</summary>
    public Skill Grant(Skill skill)
    {
        if (!stats.SafeSkills.ContainsKey(skill.skillType))
        {
            if (skill.charges <= 0)
                skill = factory.Create(skill.skillType);
            skill.Use += UseSkill;
        }

        stats.AddSkill(skill);
        return skill;
    }

    public void TakeCharge(SkillType type)
    {
        if (!stats.SafeSkills.TryGetValue(type, out Skill? held))
            return;

        held.charges = Math.Max(0, held.charges - 1);
        DropWhenSpent(held);
    }

    /// <summary>A use stops at the first target that cannot be found; what it did until then stays.</summary>
    private void UseSkill(Skill skill, string? chosenName)
    {
        DropWhenSpent(skill);
        if (!Strike(skill.Enslave, chosenName, country => country.Enslave(), shown: null)
            || !Strike(skill.Invade, chosenName, country => country.Invade(), skill)
            || !Strike(skill.Kill, chosenName, country => country.Kill(), skill))
        {
            return;
        }

        // Every skill carries the pieces' visibility, false but for the scan; once the scan has shown them they stay shown,
        // in the saved game as on the map.
        bool piecesShown = stats.OriginalPiecesVisible;
        PropertyBundle<Skill>.Add(skill, stats, services.Log);
        stats.OriginalPiecesVisible |= piecesShown;
        switch (skill.skillType)
        {
            case SkillType.PsiRelay:
                Relay();
                break;
            case SkillType.Chaos:
                chaos.Run();
                break;
            case SkillType.NuclearWeapon when chosenName is not null:
                StrikeNamed(chosenName, country => country.NuclearWeapon(), skill);
                break;
            case SkillType.Infiltration when chosenName is not null:
                StrikeNamed(chosenName, country => country.Infiltration(), skill);
                break;
        }
    }

    private void DropWhenSpent(Skill skill)
    {
        if (skill.charges > 0)
            return;

        skill.Use -= UseSkill;
        stats.RemoveSkill(skill);
    }

    private bool Strike(IReadOnlyList<string> targets, string? chosenName, Action<Country> act, Skill? shown)
    {
        int randomTargets = 0;
        foreach (string target in targets)
        {
            bool isChosen = target == Skill.ChosenCountry && chosenName is not null;
            if (target == Skill.RandomCountry)
                randomTargets++;
            else if (!StrikeNamed(isChosen ? chosenName! : target, act, isChosen ? shown : null))
                return false;
        }

        Country[] drawn = world.Draw(randomTargets, CountryState.Free);
        Array.ForEach(drawn, act);
        return randomTargets == 0 || drawn.Length > 0;
    }

    private bool StrikeNamed(string name, Action<Country> act, Skill? shown)
    {
        if (world.Find(name) is not { } country)
            return false;

        act(country);
        if (shown is not null)
            services.Effects?.ShowSkillEffect(shown, name);
        return true;
    }

    private void Relay()
    {
        Country[] relays = world.Draw(
            MostRelays, CountryState.Invasion, CountryState.SecretInvasion, CountryState.Anihilated, CountryState.Ensalved);
        foreach (Country relay in relays)
            relay.FirstFreeNeighbour()?.Invade(relay);
    }
}
