/*
 * Applies sudden changes across the world for UpgradeEffects: killing, enslaving and sacrificing
 * where there is presence, captures around obelisks, and a single plane or ship. Each operation
 * acts at once on the countries, and only the killing also writes to Stats.
 */
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Simulation.Effects;

/// <summary>The one-off blows that some upgrades deal to the whole world when they are bought.</summary>
internal sealed class WorldOperations(World world, Stats stats, IGameLog log)
{
    /// <summary>
    /// Evaluated anew on each use, testing presence as each country is reached.
    /// </summary>
    private IEnumerable<Country> Infested => world.Countries.Where(country => country.Presence > 0);

    /// <summary>Deals so many turns' worth of killing at once.</summary>
    public void KillPeople(float feast)
    {
        foreach (Country country in Infested)
        {
            // The cast drops the fraction, so 7.9 asks for 7. Progress is then counted from what
            // KillFree returns, not from what was asked.
            long killed = country.KillFree((long)(country.CalculateKills() * feast));
            stats.AncientsAwakeningProgress += stats.SummoningPerSacrifice * killed;
        }
    }

    public void EnslavePeople(float share)
    {
        foreach (Country country in Infested)
            country.EnslaveFree((long)(country.CalculateSlaves() * share));
    }

    public void SacificePeople(float share)
    {
        // A share of 0.25 takes a presence of 200 down to 150.
        foreach (Country country in Infested)
            country.Presence -= country.Presence * share;
    }

    /// <summary>Each obelisk takes one free neighbour.</summary>
    public void ObeliskCapture1()
    {
        foreach (Country obelisk in world.Countries.Where(country => country.HasObelisk))
        {
            if (obelisk.FirstFreeNeighbour() is { } neighbour)
            {
                neighbour.Invade(obelisk);
                neighbour.ObeliskNeighbour = true;
                // Keeps a captured country from spreading through the necro countdown, which acts
                // only on reaching 0.
                neighbour.InvadeCd = Spreading.NeverInvades;
            }

            // The obelisk's countdown restarts even when it had no free neighbour to take.
            obelisk.InvadeCd = stats.ObeliskInvadeCd;
        }
    }

    /// <summary>Each country taken from an obelisk takes all its free neighbours.</summary>
    public void ObeliskCapture2()
    {
        log.Info("Secondary");
        foreach (Country taken in world.Countries.Where(country => country.ObeliskNeighbour))
        {
            // Unlike the first capture, this sets neither the obelisk mark nor a countdown on the
            // countries taken.
            foreach (Country neighbour in taken.neighbours.Where(neighbour => neighbour.State == CountryState.Free))
                neighbour.Invade(taken);
        }
    }

    public void SpawnPlane()
    {
        // The pattern needs exactly one country with an open airport. An empty draw or a closed
        // airport means no plane, and no second country is drawn.
        if (DrawInvaded() is [{ AiroportStatus: PortStatus.Open } country])
            country.SpawnPlane();
    }

    public void SpawnShip()
    {
        if (DrawInvaded() is [{ WaterPortStatus: PortStatus.Open } country])
            country.SpawnShip();
    }

    private Country[] DrawInvaded() =>
        world.Draw(1, CountryState.SecretInvasion, CountryState.Invasion, CountryState.Ensalved, CountryState.Anihilated);
}
