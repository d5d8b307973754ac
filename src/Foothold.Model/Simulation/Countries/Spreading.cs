/*
 * Moves presence out of a country by land and asks for infected planes and ships. ByLandAirAndSea
 * runs the ordinary land step first and then rolls for vehicles, while NecroGroundInvasion is a
 * land step of its own. Both count InvadeCd down and end in Invade, which shifts the presence and
 * restarts the sender's countdown.
 */
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Statistics;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Model.Simulation.Countries;

/// <summary>How the invasion leaves a country: over a border, or on an infected plane or ship.</summary>
internal static class Spreading
{
    /// <summary>The countdown of a country that the necro race took from a neighbour: it never reaches 0.</summary>
    public const int NeverInvades = -1;

    private const float WeaklyHeldShare = 0.5f;

    public static void ByLandAirAndSea(Country country, IRandomSource random)
    {
        SafeStats stats = country.GetStats();
        GroundInvasion(country, random);
        // A free country still has its countdown lowered by the call above, but it sends no
        // vehicles.
        if (country.State == CountryState.Free)
            return;

        if (country.AiroportStatus == PortStatus.Open)
            MaybeAskForVehicle(country, CountryEventType.SpawnedPlane, stats.FM1, stats.FM2, random);
        if (country.WaterPortStatus == PortStatus.Open)
            MaybeAskForVehicle(country, CountryEventType.SpawnedShip, stats.WM1, stats.WM2, random);
    }

    public static void NecroGroundInvasion(Country country)
    {
        // Acts only when the countdown lands exactly on 0, so a country set to -1 moves on to -2
        // and stays idle.
        if (--country.InvadeCd != 0 || country.FirstFreeNeighbour() is not { } target)
            return;

        Invade(country, target);
        target.InvadeCd = NeverInvades;
        target.ObeliskNeighbour |= country.HasObelisk;
        // Must follow Invade, which has just put the ordinary InvadeCD here.
        country.InvadeCd = country.GetStats().ObeliskInvadeCd;
    }

    /// <summary>The weakest neighbour among the free ones, else among the weakly held ones, else among the rest.</summary>
    public static Country? PickCountryToInvade(Country country)
    {
        Country? best = null;
        (int Rank, float Might) bestKey = default;
        foreach (Country neighbour in country.neighbours)
        {
            // Rank is compared before might: a free neighbour of might 9 has key (0, 9) and beats
            // one held at 30% with might 2, key (1, 2). On equal keys the earlier neighbour stays.
            int rank = neighbour.State == CountryState.Free ? 0 : neighbour.PresencePercent < WeaklyHeldShare ? 1 : 2;
            var key = (rank, neighbour.CountryMight);
            if (best is null || key.CompareTo(bestKey) < 0)
                (best, bestKey) = (neighbour, key);
        }

        // Only the winner is tested, and no runner-up is tried when it fails.
        return best is null || best.PresencePercent >= country.PresencePercent || best.IsTaken ? null : best;
    }

    /// <summary>Moves presence over a border and returns how much.</summary>
    public static float Invade(Country from, Country to)
    {
        SafeStats stats = from.GetStats();
        float sent = stats.ReinforcementsSendPercent * from.Presence;
        // The sender keeps at least MinPresenseToInvade: with presence 100, a send share of 0.3
        // and a minimum of 80, it sends 20 instead of 30. With presence 60 the result is -20,
        // which the clamp below turns into 0.
        if (from.Presence - sent < stats.MinPresenseToInvade)
            sent = from.Presence - stats.MinPresenseToInvade;
        sent = Math.Min(sent, stats.MaxReinforcements);

        float received = stats.ReinforcementsRecievePercent * to.MaxPresense;
        if (to.Presence + received > to.MaxPresense)
            received = to.MaxPresense - to.Presence;

        // The event is raised and the countdown restarted even when the amount moved comes out as
        // 0.
        from.Raise(CountryEventType.Invade, to.InvasionArgs);
        from.InvadeCd = stats.InvadeCD;

        // A country too small to spare anything sends nothing; it must not draw presence out of its target.
        float moved = Math.Max(0, Math.Min(sent, received));
        from.Presence -= moved;
        to.Presence += moved;
        return moved;
    }

    private static void GroundInvasion(Country country, IRandomSource random)
    {
        // Unlike the necro step this passes at 0 and below, so a country that finds no target
        // tries again next time.
        if (--country.InvadeCd > 0 || country.State == CountryState.Free)
            return;

        SafeStats stats = country.GetStats();
        // Above OverflowPercent the country spills over without a roll and without asking
        // canInvade. Below it, GM is the chance to set out and GM1 a second chance for a target
        // without ground activity.
        if (country.PresencePercent > stats.OverflowPercent)
        {
            Overflow(country);
        }
        else if (country.canInvade
            && (stats.OverflowPercent <= country.PresencePercent || random.NextFloat() <= stats.GM)
            && PickCountryToInvade(country) is { } target
            && (target.HasGroundActivity || random.NextFloat() < stats.GM1))
        {
            Invade(country, target);
        }
    }

    private static void Overflow(Country country)
    {
        if (PickCountryToInvade(country) is not { } target)
            return;

        Invade(country, target);
        if (country.GetStats().Phase == Stats.Phase1)
            country.setInvadedOnTurnsToMatchPresence();
        country.Raise(CountryEventType.Overflow);
    }

    private static void MaybeAskForVehicle(
        Country country, CountryEventType vehicle, float departureChance, float arrivalChance, IRandomSource random)
    {
        // Both rolls are made before either is used, so a call takes two numbers from the random
        // source even when nothing departs.
        bool departs = random.NextFloat() < departureChance;
        bool arrives = random.NextFloat() < arrivalChance;
        if (departs)
            country.AskForVehicle(arrives ? MovementType.InfectedtoTheEnd : MovementType.InfectedForHalfWay, vehicle);
    }
}
