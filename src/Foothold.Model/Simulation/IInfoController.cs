using Foothold.Model.Content.Messages;
using Foothold.Model.Content.UpgradeTrees;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Income;
using Foothold.Model.Simulation.Statistics;
using Foothold.Model.Simulation.Threats;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Model.Simulation;

/// <summary>One game as the screens see it, with the actions they may ask for.</summary>
public interface IInfoController
{
    /// <summary>Every event of every country.</summary>
    event CountryEventHandler? CountryEvent;

    /// <summary>Raised with the selected country, or null, when the selection changes and at every turn.</summary>
    event Action<ICountry?>? SelectedCountryUpdate;

    SafeStats Statistics { get; }
    MessageManager MsgManager { get; }
    ISafeAddManager AddManager { get; }
    ThreatTable Threats { get; }
    GameEndResult GameResult { get; set; }

    /// <summary>The property named by the race condition that held last.</summary>
    string LoseName { get; set; }

    /// <summary>The fast mode is equipped.</summary>
    bool Fast { get; }

    /// <summary>The hints switch; setting it stores and saves the setting.</summary>
    bool Help { get; set; }

    ISafeUpgrades GetUpgrades();

    /// <summary>The selected country.</summary>
    ICountry? getCountry();

    ICountry? getCountry(string name);

    /// <summary>Every country in file order.</summary>
    IReadOnlyList<ICountry> GetCountryList();

    /// <summary>An empty name clears the selection.</summary>
    void SelectCountry(string? name);

    /// <summary>A landing from space, as at the start of a game.</summary>
    void Invade(string name);

    /// <summary>Collects a tapped bubble.</summary>
    void PerformAction(int Sp, ButtonType type);

    void onPlaneArrived(VehicleTrip trip);

    void onPlaneClicked(VehicleTrip trip);

    void initMaxValuesForStats();

    long GetWorldKilledOrEnslaved(WorldDataType type);

    /// <summary>Turns until the secret weapon is ready, or <see cref="int.MaxValue"/> while no work is done on it.</summary>
    int GetSecretWeaponRemainingTime();
}
