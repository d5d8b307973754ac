using Foothold.App.Screen.Map.Effects;
using Foothold.Model.Content.Messages;
using Foothold.Model.Simulation.Income;
using Foothold.Model.Simulation.Statistics;
using Foothold.Model.Simulation.Vehicles;
using Foothold.Platform.Automation;
using Foothold.Platform.Widgets;

namespace Foothold.Tools.Driving;

/// <summary>Short cuts to the busy moments of a game that the tours photograph and the benchmark measures.</summary>
public static class Situations
{
    private static readonly string[] EffectSites =
        ["Canada", "Mexico", "Brazil", "Sahel", "Kalahari", "Germany", "India", "Russia", "Australia", "Japan"];

    /// <summary>Sets the countries' presence, rising along the list to full; a long list is overrun whole.</summary>
    public static void Overrun(AppDriver driver, params string[] names)
    {
        foreach (var (i, name) in names.Index())
        {
            var country = driver.Game.getUnsafeCountry(name)!;
            country.Presence = country.MaxPresense * (names.Length > 20 ? 1 : (i + 1f) / names.Length);
        }
    }

    /// <summary>
    /// Kills and enslaves so much of every country that the HUD's head counts take as much room as the rules let them:
    /// the largest country's dead read like 843.7 M, the world's like 4.83 BN, and the presence 99.9%.
    /// </summary>
    public static void WidestFigures(AppDriver driver)
    {
        const double DeadShare = 0.6;
        const double EnslavedShare = 0.3;

        // Short of full, which reads 99.9%, and short of the capture that full presence brings.
        const float PresenceShare = 0.999f;
        foreach (var country in driver.Game.Countries)
        {
            country.DeadPopulation = (long)(country.TotalPopulation * DeadShare);
            country.EnslavedPopulation = (long)(country.TotalPopulation * EnslavedShare);
            country.Presence = country.MaxPresense * PresenceShare;
        }
    }

    /// <summary>Lets the game run, closing what pops up, until a line longer than that has scrolled a good way into the ticker.</summary>
    public static void WaitForTickerLine(AppDriver driver, int longerThan)
    {
        const float MostSeconds = 120;
        const float Step = 0.1f;
        var label = driver.Pilot.Find<Label>("MessageLabel");
        for (var end = driver.Pilot.Engine.Clock.RealTime + MostSeconds; driver.Pilot.Engine.Clock.RealTime < end;)
        {
            if (label.Text.Length > longerThan && label.Position.X < 0)
                return;
            driver.Play(Step);
        }
    }

    /// <summary>
    /// Plays turn after turn, closing what pops up, until the message of that id comes to the window or the turns run
    /// out, then taps through what came before it in the same turn, and answers whether the window shows it.
    /// </summary>
    public static bool WaitForMessage(AppDriver driver, int id, int mostTurns)
    {
        // More than ever come to the window in one turn.
        const int MostWaiting = 20;

        Message? heard = null;
        void Hear(Message message)
        {
            if (message.target == MessageTarget.MsgWidget && message.id == id)
                heard ??= message;
        }

        driver.Game.MsgManager.OnShow += Hear;
        for (var turn = 0; turn < mostTurns && heard is null; turn++)
        {
            driver.DismissMessages();
            driver.Game.NextTurn();
            driver.Pilot.Frames();
        }

        driver.Game.MsgManager.OnShow -= Hear;
        if (heard is null)
            return false;

        var window = driver.Main.Screen.mesage;
        for (var tap = 0; tap < MostWaiting && window.Active && !driver.Pilot.Texts.Contains(heard.Text); tap++)
        {
            driver.Pilot.TapAt(Pilot.Middle(window));
            driver.Pilot.Frames();
        }

        driver.Pilot.Wait(0.5f);
        return driver.Pilot.Texts.Contains(heard.Text);
    }

    /// <summary>Sends planes and a ship across the map and has bubbles come up.</summary>
    public static void SendTraffic(AppDriver driver)
    {
        var map = driver.Main.Screen.Map;
        map.CarriersContainer.OnVehicleSpawned(MovementType.Default, CarierType.RedPlane, "Australia", "Egypt");
        map.CarriersContainer.OnVehicleSpawned(MovementType.Default, CarierType.RedPlane, "Canada", "Russia");
        map.CarriersContainer.OnVehicleSpawned(MovementType.InfectedtoTheEnd, CarierType.InfectedPlane, "Brazil", "France");
        map.CarriersContainer.OnVehicleSpawned(MovementType.InfectedtoTheEnd, CarierType.InfectedShip, "Brazil", "India");
        map.ButtonsContainer.SpawnButton(ButtonType.Income, 2, map.GetSpawnPoint("Greenland"), 0);
        map.ButtonsContainer.SpawnButton(MiniGameType.ScanMiniGame, map.GetSpawnPoint("New Zealand"), 0);
    }

    /// <summary>How many effects <see cref="PlayEffect"/> takes in turn.</summary>
    public static int EffectCount => EffectSites.Length;

    /// <summary>Plays one of each of the map's effects, each in a country of its own.</summary>
    public static void PlayEffects(AppDriver driver)
    {
        for (var i = 0; i < EffectCount; i++)
            PlayEffect(driver, i);
    }

    /// <summary>
    /// Plays the map's effect of that number, counted from zero and round again, in a country of its own. An obelisk stands
    /// for good, and as in a game a country raises one at most, so once up it is not raised again.
    /// </summary>
    public static void PlayEffect(AppDriver driver, int number)
    {
        var map = driver.Main.Screen.Map;
        var i = number % EffectCount;
        var kind = (AnimationType)(i + 1);
        if (kind != AnimationType.NecroObelisk || !HasObelisk(map.Effects))
            map.Effects.Play(kind, map.GetSpawnPoint(EffectSites[i]));
    }

    // By index, since the benchmark counts what its own frames allocate.
    private static bool HasObelisk(AnimationController effects)
    {
        for (var i = 0; i < effects.Children.Count; i++)
        {
            if (effects.Children[i] is AnimationWidget { inUse: true, Animation.Animation: AnimationType.NecroObelisk })
                return true;
        }

        return false;
    }
}
