/*
 * Plays the turn of a country under the cult and classifies its standing there. After the shared
 * announcements, investigations are opened, and State then picks the growth formula. That formula
 * already changes Presence and returns a Toll of people, which NextTurn applies to the population.
 * What was sacrificed, together with the presence and madness left afterwards, feeds the awakening
 * progress in the stats before the country spreads.
 */
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Simulation.Countries;

/// <summary>The cult's country rules: presence is its strength, the enslaved are the insane, the dead its victims.</summary>
public static class CultCountry
{
    private const float PoliceThreat = 100f;
    private const float FbiThreat = 200f;
    private const float InterpolThreat = 300f;
    private const float OwnedShare = 0.6f;
    private const float UndisturbedMadnessFactor = 1.5f;
    private const float InsanePeoplePerRateUnit = 1e12f;

    public static float CultStrength(ICountry country) => country.PresencePercent;

    /// <summary>1 when a twentieth of the people are insane.</summary>
    public static float InsanityPercent(ICountry country) => country.EnslavedPercent * Stats.InsanityRatio;

    public static float InsanePopulation(ICountry country) => country.EnslavedPopulation;

    /// <summary>
    /// The first match wins, so the order is the ranking. Madness counts even with no presence
    /// left, and an investigation hides ownership: a presence share of 0.7 under police
    /// investigation is InvestigatedByPolice, not OwnedByCult.
    /// </summary>
    public static CultCountryState State(Country country) => country switch
    {
        _ when InsanityPercent(country) >= 1 => CultCountryState.InsaneAnarchy,
        { Presence: <= 0 } => CultCountryState.Free,
        _ when country.GetStats().InvestigatedByIntrepol => CultCountryState.InvestigatedByInterpol,
        { InvestigatedByFBI: true } => CultCountryState.InvestigatedByFBI,
        { InvestigatedByPolice: true } => CultCountryState.InvestigatedByPolice,
        { PresencePercent: >= OwnedShare } => CultCountryState.OwnedByCult,
        _ => CultCountryState.SecretCult,
    };

    internal static void NextTurn(Country country, IRandomSource random)
    {
        SafeStats stats = country.GetStats();
        CountryTurn.NextTurnEventLogic(country);
        // Must come before State is read, so that an investigation opened now already decides this
        // turn's growth.
        StartInvestigation(country, stats);

        Toll toll = State(country) switch
        {
            CultCountryState.SecretCult => GrowUndisturbed(country, Stats.SecretMod),
            CultCountryState.OwnedByCult => GrowUndisturbed(country, Stats.OwnedMod),
            CultCountryState.InvestigatedByInterpol => Calc(country, Stats.OpenWarMod),
            CultCountryState.InvestigatedByPolice => Calc(country, Stats.InvestigatedByPoliceMod),
            CultCountryState.InvestigatedByFBI => Calc(country, Stats.InvestigatedByFBIMod),
            _ => default,
        };

        // Passive madness applies in every state, even where the toll is zero. The insane are
        // taken first, so the sacrifice below is capped by the people still free.
        country.EnslaveFree((long)(toll.Insane + stats.PassiveInsaneIncrease * country.FreePopulation));
        float sacrificed = Math.Min(toll.Sacrificed, country.FreePopulation);
        country.KillFree((long)sacrificed);

        // Madness crowds the cult out.
        country.Presence = Math.Max(0, Math.Min(country.Presence, country.MaxPresense * (1 - InsanityPercent(country))));

        // Uses the uncut self-sacrifice and the capped but unrounded sacrifice, though only whole
        // people were killed above.
        stats.AncientsAwakeningProgress += toll.SelfSacrificed * stats.SummoningPerSelfSacrifice
            + sacrificed * stats.SummoningPerSacrifice
            + country.PresencePercent * country.MaxCountryMight * stats.SummoningPresence
            + InsanePopulation(country) * stats.SummoningPerInsanePerson / InsanePeoplePerRateUnit;

        Spreading.ByLandAirAndSea(country, random);
    }

    /// <summary>
    /// Opens at most one new investigation per call, the highest first. With a threat of 350 and
    /// none open, three turns bring Interpol, then the FBI, then the police. The Interpol flag sits
    /// in the stats, not in the country.
    /// </summary>
    private static void StartInvestigation(Country country, SafeStats stats)
    {
        float threat = country.threatLevel.ThreatPerBillion;
        if (!stats.InvestigatedByIntrepol && threat > InterpolThreat)
            stats.InvestigatedByIntrepol = true;
        else if (!country.InvestigatedByFBI && threat > FbiThreat)
            country.InvestigatedByFBI = true;
        else if (threat > PoliceThreat)
            country.InvestigatedByPolice = true;
    }

    private static Toll GrowUndisturbed(Country country, float mod)
    {
        int turns = country.InvasionTurns;
        // Takes the curve's rise over one turn instead of its value, so mod can scale it and
        // presence given up earlier is not restored.
        float step = country.FirstPhasePresenseCalulation(turns) - country.FirstPhasePresenseCalulation(turns - 1);
        Toll toll = Grow(country, step, mod);
        return toll with { Insane = toll.Insane * UndisturbedMadnessFactor };
    }

    private static Toll Calc(Country country, float mod)
    {
        Toll toll = Grow(country, country.PresenseGrowth(), mod);
        float victims = toll.Sacrificed + toll.Insane;
        if (victims <= country.FreePopulation)
            return toll;

        // With 300 sacrificed, 100 insane and 200 free the share is 0.5, giving 150 and 50.
        // SelfSacrificed stays as it was.
        float share = country.FreePopulation / victims;
        return toll with { Sacrificed = MathF.Truncate(toll.Sacrificed * share), Insane = MathF.Truncate(toll.Insane * share) };
    }

    /// <summary>
    /// Changes the country's Presence itself but only returns the people lost, leaving the caller
    /// to apply them. Kills and slaves are worked out after the self-sacrifice, from the reduced
    /// presence.
    /// </summary>
    private static Toll Grow(Country country, float growth, float mod)
    {
        country.Presence += growth * mod;
        float givenUp = country.Presence * country.GetStats().SelfSacrifice;
        country.Presence -= givenUp;
        country.WasInvaded = true;

        // Giving up 2 of a maximum presence of 10 among 1,000,000 people makes 200,000 times
        // CultistsPerPresence.
        float selfSacrificed = givenUp / country.MaxPresense * country.TotalPopulation * Stats.CultistsPerPresence;
        // The mod pulls both ways: 0.5 halves the kills and doubles the insane. Sacrificed already
        // includes the self-sacrificed, who therefore count at both rates in the awakening
        // progress.
        return new Toll(selfSacrificed, selfSacrificed + country.CalculateKills() * mod, country.CalculateSlaves() / mod);
    }

    private readonly record struct Toll(float SelfSacrificed, float Sacrificed, float Insane);
}
