/*
 * Plays one turn of a country in a fixed order: threat and announcements, the step for its state,
 * secret weapon progress, then spreading to others. Later steps read what earlier ones changed, so
 * the order matters. The cult's turn has its own steps but shares NextTurnEventLogic.
 */
using Foothold.Model.Content.Races;
using Foothold.Model.Hosting;

namespace Foothold.Model.Simulation.Countries;

/// <summary>What a country does in one turn, for every race but the cult.</summary>
internal static class CountryTurn
{
    private const float SecretTollFactor = 0.1f;

    public static void Play(Country country, IRandomSource random)
    {
        bool necro = country.GetStats().raceType == RaceType.necro;
        NextTurnEventLogic(country);
        StepByState(country, necro);
        country.SecretWeaponProgress += country.SecretWeaponIncome;

        if (necro)
            Spreading.NecroGroundInvasion(country);
        else
            Spreading.ByLandAirAndSea(country, random);
    }

    /// <summary>Follows the threat level and announces what has changed since the last turn.</summary>
    public static void NextTurnEventLogic(Country country)
    {
        if (country.UpdateThreatLevel())
            country.ApplyThreat();
        // Without a listener this raise reaches nobody, and IsAnnounced stays false, so it is
        // repeated each turn until one is there.
        if (!country.IsAnnounced)
            country.Raise(CountryEventType.PortStatusChanged, CountryArgs.Repeated);

        // Until someone listens, the state stays unannounced and the first turn's announcements are still to come.
        if (!country.IsHeard)
            return;

        if (country.State != country.PreviousState)
        {
            country.Raise(CountryEventType.StateChanged);
            country.PreviousState = country.State;
        }
        else if (!country.IsAnnounced && country.IsTaken)
        {
            country.Raise(CountryEventType.StateChanged, CountryArgs.Repeated);
        }

        country.IsAnnounced = true;
    }

    private static void StepByState(Country country, bool necro)
    {
        switch (country.State)
        {
            case CountryState.Free:
                // Refilled every turn while the country is free, so a fresh invasion starts with
                // the full wait.
                country.InvadeCd = necro ? country.GetStats().ObeliskInvadeCd : country.GetStats().InvadeCD;
                return;
            case CountryState.Invasion:
                // Growth may be negative; the setter keeps presence between 0 and the maximum, and
                // the toll is worked out from the new value.
                country.Presence += country.PresenseGrowth();
                TakeToll(country, country.CalculateKills(), country.CalculateSlaves());
                break;
            case CountryState.SecretInvasion:
                // Presence is set from the curve, not added to. A country invaded on this very
                // turn counts as turn 1.
                country.Presence = country.FirstPhasePresenseCalulation(country.InvasionTurns);
                TakeToll(
                    country,
                    (long)(country.CalculateKills() * SecretTollFactor),
                    (long)(country.CalculateSlaves() * SecretTollFactor));
                break;
            default:
                country.Presence = country.MaxPresense;
                break;
        }

        country.WasInvaded = true;
    }

    private static void TakeToll(Country country, long kills, long slaves)
    {
        long free = country.FreePopulation;
        double victims = (double)kills + slaves;
        if (victims > free)
        {
            // Shrinks both tolls in proportion to fit the free people: 150 kills and 50 slaves
            // with 100 free become 75 and 25. Victims is above zero here, so the division holds.
            kills = (long)((float)kills * free / (float)victims);
            slaves = (long)((float)slaves * free / (float)victims);
        }

        country.KillFree(kills);
        country.EnslaveFree(slaves);
    }
}
