using Foothold.Model.Simulation.Countries;

namespace Foothold.App.Screen.Map.Bubbles;

/// <summary>The picture name and the number of each action that the aliens can take in a country.</summary>
public static class CountryActionInfo
{
    public static string GetActionSprite(CountryEventType action) => Of(action).Sprite;

    public static int GetInt(CountryEventType action) => Of(action).Number;

    private static (string Sprite, int Number) Of(CountryEventType action) => action switch
    {
        CountryEventType.Abduction => ("abduction", 2),
        CountryEventType.Infiltration => ("infiltration", 5),
        CountryEventType.Intimidation => ("intimidation", 6),
        _ => ("", 0),
    };
}
