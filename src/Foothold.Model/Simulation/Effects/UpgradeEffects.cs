/*
 * Turns the switching of an upgrade into changes to SP, statistics, the world and held skills.
 * EffectsOf reads the upgrade's non-zero quantities by property name, and each name leads either
 * to a blow in WorldOperations or to the Stats property of the same name. Selling refunds the
 * price and subtracts from the statistics, but does not reverse what was done to the world.
 * UpdateStats runs last, once all the changes are in.
 */
using Foothold.Model.Content.UpgradeTrees;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Simulation.Effects;

/// <summary>What buying or selling an upgrade does to the game.</summary>
internal sealed class UpgradeEffects(Stats stats, WorldOperations world, SkillEffects skills, IGameLog log)
{
    /// <summary>
    /// Enabled must already hold the new value, since it alone decides between buying and selling.
    /// </summary>
    public void OnUpgradeActivation(ISafeUpgrade switched)
    {
        var upgrade = (Upgrade)switched;
        if (upgrade.Enabled)
            SwitchOn(upgrade);
        else
            SwitchOff(upgrade);
        stats.UpdateStats();
    }

    /// <summary>
    /// Zero values drop out, so buying an upgrade with no Feast never reaches KillPeople.
    /// </summary>
    private static IEnumerable<(string Name, float Value)> EffectsOf(Upgrade upgrade) =>
        PropertyTable<Upgrade>.All
            .Where(property => property is { IsQuantity: true, CanWrite: true })
            .Select(property => (property.Name, Value: (float)property.GetNumber(upgrade)))
            .Where(effect => effect.Value != 0);

    private void SwitchOn(Upgrade upgrade)
    {
        stats.SP -= upgrade.EnableAmount;
        foreach ((string name, float value) in EffectsOf(upgrade))
            Apply(name, value);

        if (upgrade.FM1Base > 0)
            world.SpawnPlane();
        if (upgrade.WM1Base > 0)
            world.SpawnShip();
        // Grant may swap a spent skill for a fresh one, so the upgrade keeps the one that was
        // really given.
        if (upgrade.skill is { } skill)
            upgrade.skill = skills.Grant(skill);
    }

    private void SwitchOff(Upgrade upgrade)
    {
        stats.SP += upgrade.EnableAmount;
        foreach ((string name, float value) in EffectsOf(upgrade))
        {
            if (name == nameof(Upgrade.GlobalAwarnessFromUpgrades))
                log.Info(name + value);
            AddToStatistic(name, -Scaled(name, value));
        }

        if (upgrade.skill is { } skill)
            skills.TakeCharge(skill.skillType);
    }

    private void Apply(string name, float value)
    {
        // The cases that return are finished with the blow; those that break go on to add the
        // value to the statistic as well.
        switch (name)
        {
            case nameof(Upgrade.Feast):
                world.KillPeople(value);
                return;
            case nameof(Upgrade.Enslavement):
                world.EnslavePeople(value);
                return;
            case nameof(Upgrade.Sacifice):
                world.SacificePeople(value);
                return;
            case nameof(Upgrade.ObeliskInvadeCd):
                world.ObeliskCapture1();
                break;
            case nameof(Upgrade.SecondaryObeliskInvadeCD):
                // Only the first such upgrade counts: once the statistic has left
                // NoObeliskCountdown, a later one neither captures nor adds.
                if (stats.SecondaryObeliskInvadeCD != Stats.NoObeliskCountdown)
                    return;
                world.ObeliskCapture2();
                break;
        }

        AddToStatistic(name, Scaled(name, value));
    }

    /// <summary>
    /// Awareness is scaled only when it rises: with a factor of 1.5, 10 becomes 15 but -10 stays
    /// -10. SwitchOff negates after scaling, so the sign tested is the same when selling.
    /// </summary>
    private float Scaled(string name, float value) => value * name switch
    {
        nameof(Upgrade.AM1) => stats.AM1Factor,
        nameof(Upgrade.AM2) => stats.AM2Factor,
        nameof(Upgrade.IM1) => stats.IM1Factor,
        nameof(Upgrade.IM2) => stats.IM2Factor,
        nameof(Upgrade.Mobility) => stats.MobilityFactor,
        nameof(Upgrade.GlobalAwarnessFromUpgrades) when value > 0 => stats.AwarnessFactor,
        _ => 1,
    };

    private void AddToStatistic(string name, float amount)
    {
        // A name with no matching property in Stats is passed over without a message.
        if (PropertyTable<Stats>.Find(name) is { } statistic)
            stats.Add(statistic, amount, log);
    }
}
