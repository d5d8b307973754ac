namespace Foothold.Model.Simulation.Countries;

/// <summary>How the cult stands in a country.</summary>
public enum CultCountryState
{
    Free,
    SecretCult,
    InvestigatedByInterpol,
    InvestigatedByPolice,
    InvestigatedByFBI,
    OwnedByCult,
    InsaneAnarchy,
}
