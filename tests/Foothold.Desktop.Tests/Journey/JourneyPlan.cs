using System.Numerics;
using Foothold.App;
using Foothold.App.Game;
using Foothold.App.Game.Languages;
using Foothold.App.Menu;
using Foothold.App.Menu.Races;
using Foothold.App.Screen.Messages;
using Foothold.App.Screen.Upgrades;
using Foothold.Desktop.Hosting;
using Foothold.Headless;
using Foothold.Model.Content.Races;
using Foothold.Platform.Automation;
using Foothold.Tools.Driving;

namespace Foothold.Desktop.Tests.Journey;

/// <summary>
/// A player's first evening played in this process, in a window of the real game's size: where each button is, and what
/// each screen looks like, for the real game to be played by pointer alone.
/// </summary>
public sealed class JourneyPlan
{
    public const RaceType Race = RaceType.gray;
    public const string Country = "Brazil";
    public const string UpgradesButton = nameof(App.Screen.Hud.UpgradesButton);
    public const string Message = nameof(MessageWidget);

    /// <summary>The first upgrade of the first tree, cheap enough for the SP a game starts with.</summary>
    public const int UpgradeTree = 1;
    public const int Upgrade = 1;
    public const string UpgradeName = "Upgrade1";

    private const float Settling = 0.5f;

    private JourneyPlan((int Width, int Height) size)
    {
        Size = size;
        Whole = (0, 0, size.Width, size.Height);
    }

    public (int Width, int Height) Size { get; }

    /// <summary>The whole window, to compare screens by.</summary>
    public (float X, float Y, float Width, float Height) Whole { get; }

    public Dictionary<JourneyScreen, Picture> Looks { get; } = [];

    /// <summary>Where to tap each button, by its name in the game.</summary>
    public Dictionary<string, Vector2> Taps { get; } = [];

    /// <summary>Where the upgrade window says whether the chosen upgrade is bought.</summary>
    public (float X, float Y, float Width, float Height) Details { get; private set; }

    /// <summary>The look of the upgrade window once the upgrade is bought.</summary>
    public Picture Bought { get; private set; } = null!;

    /// <summary>Plays the journey on a fresh data folder in a window of the given size, and starts once more to continue.</summary>
    public static JourneyPlan Learn((int Width, int Height) size, string pictures)
    {
        var plan = new JourneyPlan(size);
        using var data = new TemporaryDataFolder();
        var options = new DesktopOptions { DataFolder = data.Path, Size = size, Seed = 1, WaitsForDisplay = false, RunsWorkInline = true };
        Play(options, (desktop, driver) => plan.FirstStart(desktop, driver, pictures));
        Play(options, (desktop, driver) => plan.SecondStart(desktop, driver, pictures));
        return plan;
    }

    private static void Play(DesktopOptions options, Action<DesktopApp, AppDriver> journey)
    {
        var game = new FootholdApp();
        using var desktop = new DesktopApp(options, game);

        // Frames are drawn only for the pictures, which keeps the plan quick.
        journey(desktop, new AppDriver(game, new Pilot(desktop.Engine)));
    }

    private void FirstStart(DesktopApp desktop, AppDriver driver, string pictures)
    {
        var pilot = driver.Pilot;
        Looks[JourneyScreen.Blank] = Picture.Blank(Size.Width, Size.Height);
        Looks[JourneyScreen.Loading] = Shot(desktop, pictures, nameof(JourneyScreen.Loading));
        driver.ChooseLanguage(Language.English);
        driver.WaitForMenu();
        foreach (var screen in new[] { JourneyScreen.Races, JourneyScreen.Description, JourneyScreen.Mods })
        {
            Learn(desktop, pilot, screen, MenuButtons.NEXT, pictures);
            pilot.Tap(MenuButtons.NEXT);
            pilot.Wait(Settling);
        }

        pilot.WaitUntil(() => pilot.CanTap(DifficultyPanel.HARD));
        Learn(desktop, pilot, JourneyScreen.Difficulty, DifficultyPanel.HARD, pictures);
        pilot.Tap(DifficultyPanel.HARD);

        // The hints of a first game wait for a tap each.
        pilot.WaitUntil(() => pilot.Engine.Scene is Main && !pilot.Engine.IsLoading && driver.Main.Screen.mesage.Active);
        pilot.Wait(Settling);
        Learn(desktop, pilot, JourneyScreen.Message, Message, pictures);
        while (driver.Main.Screen.mesage.Active)
        {
            pilot.Tap(Message);
            pilot.Wait(Settling);
        }

        Learn(desktop, pilot, JourneyScreen.Map, Country, pictures);
        pilot.Tap(Country);
        pilot.WaitUntil(() => driver.Game.Statistics.Turn > 0);
        driver.DismissMessages();
        pilot.Wait(Settling);
        Taps[UpgradesButton] = Reach(pilot, UpgradesButton);
        pilot.Tap(UpgradesButton);
        pilot.Wait(Settling);
        Learn(desktop, pilot, JourneyScreen.Upgrades, UpgradesPanelClick.LeaveName, pictures);
        Taps[UpgradeName] = Reach(pilot, UpgradeName);
        Taps[UpgradesPanelClick.BuyButtonName] = Reach(pilot, UpgradesPanelClick.BuyButtonName);
        var details = pilot.Find<UpgradeDetails>();
        var (corner, far) = (details.ToScreen(Vector2.Zero), details.ToScreen(details.Size));
        Details = (corner.X, corner.Y, far.X - corner.X, far.Y - corner.Y);
        pilot.TapAt(Taps[UpgradeName]);
        pilot.Tap(UpgradesPanelClick.BuyButtonName);
        pilot.Wait(Settling);
        if (driver.Game.GetUpgrades().GetUpgrade(UpgradeTree, Upgrade) is not { Enabled: true })
            throw new InvalidOperationException("The upgrade could not be bought in the plan.");
        Bought = Shot(desktop, pictures, "Bought");
        pilot.Tap(UpgradesPanelClick.LeaveName);
        if (!driver.Main.Save(need: true))
            throw new IOException("The planned game could not be saved.");
    }

    private void SecondStart(DesktopApp desktop, AppDriver driver, string pictures)
    {
        var pilot = driver.Pilot;
        driver.WaitForMenu();
        pilot.Tap(MenuButtons.NEXT);
        pilot.WaitUntil(() => pilot.CanTap(NewGameDialog.CONTINUE));
        pilot.Wait(Settling);
        Learn(desktop, pilot, JourneyScreen.Continue, NewGameDialog.CONTINUE, pictures);
    }

    private static Vector2 Reach(Pilot pilot, string name) =>
        pilot.Reach(pilot.Find(name)) ?? throw new InvalidOperationException($"\"{name}\" cannot be tapped.");

    private void Learn(DesktopApp desktop, Pilot pilot, JourneyScreen screen, string button, string pictures)
    {
        Taps[button] = Reach(pilot, button);
        Looks[screen] = Shot(desktop, pictures, screen.ToString());
    }

    private static Picture Shot(DesktopApp desktop, string pictures, string name)
    {
        var file = Path.Combine(pictures, $"plan-{name}.png");
        desktop.SavePng(file);
        return Picture.FromPng(file);
    }
}
