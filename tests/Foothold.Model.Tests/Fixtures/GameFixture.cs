using Foothold.Model.Content;
using Foothold.Model.Content.Modes;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Income;
using Foothold.Model.Simulation.Saving;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Tests.Fixtures;

/// <summary>A game on the fixture world, built on first use, in which nothing happens until a test gives it a rate.</summary>
public abstract class GameFixture
{
    private HeadlessGame? _driver;

    private protected FixtureAssets Assets { get; } = new();
    private protected RecordingHost Host { get; } = new();
    private protected ModelTestForGameScene Tuning { get; } = StillTuning();
    private protected List<Mode> Equipped { get; } = [];
    private protected GameContent Data => field ??= new GameContent(Assets, Host);

    private protected HeadlessGame Driver =>
        _driver ??= new HeadlessGame(Tuning, new ManualClock(), clock => new Controller(Data, Equipped, Tuning, Services(clock)));

    private protected Controller Game => Driver.Controller;
    private protected Stats Rates => Game.stats;
    private protected string[] Invaded => [.. Game.Countries.Where(each => each.Presence > 0).Select(each => each.Name)];

    private protected Country this[string name] => Game.getUnsafeCountry(name)!;

    private protected GameServices Services(IGameClock clock) =>
        new(Host, clock) { Log = Host, Settings = Host, Texts = Host, Saver = Host, Effects = Host };

    /// <summary>Replaces the game by the one in a document, loaded while the menu shows another race.</summary>
    private protected void Continue(string document) => _driver = new HeadlessGame(
        Tuning,
        new ManualClock(),
        clock => SavedGame.ReadText(document, Data, Tuning with { raceType = RaceType.ussr }, Services(clock)));

    private protected void SaveAndContinue() => Continue(SavedGame.WriteText(Game));

    private protected Skill Held(SkillType type) => Rates.SafeSkills[type];

    /// <summary>Equips a mode that grants a skill with so many charges.</summary>
    private protected void Equip(SkillType type, int charges = 1) =>
        Equipped.Add(new Mode(2) { skills = [.. Enumerable.Repeat(Data.Skills.FindPrototype(type)!, charges)] });

    private protected void Switch(int id, bool on = true) => Game.Upgrades.EnableUpgrade(1, id, on);

    private protected void StartOpenWar()
    {
        Rates.AliensDetected = true;
        Rates.Phase = Stats.Phase2;
    }

    /// <summary>Rates at which an invasion of the fixture world takes a few hundred turns.</summary>
    private protected void UseLivelyRates()
    {
        Tuning.GMBase = Tuning.FM1Base = Tuning.WM1Base = 0.05f;
        Tuning.GM1Base = Tuning.FM2Base = Tuning.WM2Base = 0.5f;
        Tuning.AM1 = Tuning.IM1 = 0.013f;
        Tuning.AM2 = Tuning.IM2 = 7;
        Tuning.CountryAwarnessPerPresence = 15;
        Tuning.GloablAwarnessPerDeath = 15;
        Tuning.IncomeFromTurns = 0.3f;
        Tuning.SecretWeaponPerCountryMightPerTurn = 1e-5f;
        Tuning.bubbles = [new Bubble(5, 50), new Bubble(50, 500)];
    }

    // Independent of the shipped tuning, so that balancing the game never breaks a test of the rules.
    private static ModelTestForGameScene StillTuning()
    {
        var tuning = new ModelTestForGameScene { raceType = RaceType.gray, Difficulty = DifficultyType.HARD, bubbles = [] };
        foreach (var property in PropertyTable<ModelTestForGameScene>.All.Where(property => !property.Type.IsEnum))
            property.SetNumber(tuning, 0);

        tuning.TIMEDELAY = tuning.timeBetweenPlanes = tuning.timeBetweenShips = 1;
        tuning.maxTimeBetweenMsg = tuning.maxNewsTime = 1000;
        tuning.Mobility = tuning.HotK = tuning.ColdK = 1;

        // The secret curve of a country with a maximum of 1 passes its middle after 20 turns.
        (tuning.PresenseGrowth, tuning.T0, tuning.T1, tuning.T2, tuning.T3) = (0.05f, 1, 0.5f, 1, 5);
        (tuning.StartingPresence, tuning.PlanePresence, tuning.ShipPresense) = (0.1f, 0.03f, 0.04f);
        (tuning.OverflowPercent, tuning.InvadeCD, tuning.MinPresenseToInvade) = (2, 3, 0.05f);
        (tuning.ReinforcementsSendPercent, tuning.ReinforcementsRecievePercent, tuning.MaxReinforcements) = (0.5f, 0.5f, 1);
        return tuning;
    }
}
