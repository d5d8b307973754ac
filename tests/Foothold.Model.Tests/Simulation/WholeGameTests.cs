/*
 * Plays headless games turn by turn and checks how they end, that they repeat exactly for a seed,
 * and what a quiet turn costs in memory. Where a test changes Tuning or Assets it does so before
 * it first touches Game or Driver, then plays a number of turns and reads the result from Game.
 * SavedGame.WriteText serves as a fingerprint of the whole game: equal texts mean that nothing
 * saved has changed.
 */
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Saving;
using Foothold.Model.Tests.Fixtures;

namespace Foothold.Model.Tests.Simulation;

public sealed class WholeGameTests : GameFixture
{
    [Theory]
    [InlineData(GameEndResult.SimpleWin, "", "", 0)]
    [InlineData(GameEndResult.RaceWin, "VictoryConditions", "DeadPercent Grather 0.3", 0)]
    [InlineData(GameEndResult.RaceWin, "VictoryConditions", "State Less ENSALVED Peru", 0)]
    [InlineData(GameEndResult.SuperWin, "SuperVictoryConditions", "AliensDetected Less TRUE", 0)]
    [InlineData(GameEndResult.RaceLose, "LoseConditions", "Turn Grather 100", 0)]
    [InlineData(GameEndResult.SecretWeaponReadyLose, "", "", 0.1f)]
    public void AGameRunsFromTheFirstInvasionToEachResult(GameEndResult expected, string list, string goal, float weaponRate)
    {
        UseLivelyRates();
        Tuning.SecretWeaponConstant = weaponRate;
        // Rows without a list name give the race an empty goal text, so their result has to come
        // from the common rules and the weapon rate.
        Assets.SetRace(RaceType.gray, list == "" ? "" : FixtureAssets.GoalXml(list, goal));
        Driver.Start("France");
        // The number of turns is an upper bound: a row that has not reached its result by then
        // fails on the next line.
        Driver.Play(3000);
        Assert.Equal(expected, Game.GameResult);
        Assert.Empty(Host.Problems);

        // A turn asked for after the end must leave the saved text as it was.
        string ended = SavedGame.WriteText(Game);
        Game.NextTurn();
        Assert.Equal(ended, SavedGame.WriteText(Game));
    }

    [Fact]
    public void OneSeedGivesOneGameWhateverRunsBesideIt()
    {
        UseLivelyRates();
        Assets.SetTree(1, FixtureAssets.UpgradeXml(1, "Skill=OpeningPorts"));
        Assets.SetMessages(FixtureAssets.MessageXml(1, "Eventual", "Country_StateChanged_Invasion"));
        Equip(SkillType.OpeningPorts);

        // AsOrdered keeps the results in seed order, so the parallel runs can be compared one by
        // one with the runs made in sequence below.
        string[] together = [.. Enumerable.Range(0, 16).AsParallel().AsOrdered().Select(Play)];
        Assert.Equal(Enumerable.Range(0, 16).Select(Play), together);
        // Without this check, games that ignored their seed would pass as well.
        Assert.Equal(16, together.Distinct().Count());

        string Play(int seed)
        {
            // Each run has its own game but shares Data, Tuning and Equipped, so a game that wrote
            // to one of these could disturb its neighbours and show up as a different text.
            var game = new HeadlessGame(Data, Tuning, seed, Equipped);
            game.Start("France");
            game.Play(100);
            // The upgrade and the skill are used between two stretches of 100 turns, so the
            // compared text also covers the effects of a player's actions.
            game.Controller.Upgrades.EnableUpgrade(1, 1, true);
            game.Controller.stats.SafeSkills[SkillType.OpeningPorts].Activate();
            game.Play(100);
            return SavedGame.WriteText(game.Controller);
        }
    }

    [Theory]
    [InlineData(RaceType.gray)]
    [InlineData(RaceType.machines)]
    [InlineData(RaceType.cultoftheancients)]
    [InlineData(RaceType.necro)]
    public void ATurnWithoutEventsAllocatesNothing(RaceType race)
    {
        (Tuning.raceType, Tuning.GMBase, Tuning.AM2, Tuning.IncomeFromTurns, Tuning.maxNewsTime) = (race, 1, 1, 0.5f, -1);
        Assets.SetRace(race, FixtureAssets.GoalXml("LoseConditions", "GlobalAwarness Grather 99", "State Equal Anihilated Peru"));
        Assets.SetMessages(
            FixtureAssets.MessageXml(1, "Conditional", when: "Phase==2#DeadPercent>0.5"),
            FixtureAssets.MessageXml(2, "Free", when: "Phase==2"));
        Game.OnGameStageChanged(GameStage.Ready);
        this["USA"].Presence = this["Peru"].Presence = 1;

        // The first turn that can be won is among those counted: what is made on first use must be made before play.
        Driver.Play(5);

        // The counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Driver.Play(50);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 5 + 50 turns were really played; a game that had ended early would also have allocated
        // nothing.
        Assert.Equal(55, Rates.Turn);
    }

    [Fact]
    public void NothingIsWonBeforeTurnTenAndThenAWinBeatsALoss()
    {
        // With every country dead the simple win is already due, yet ten turns must pass without a
        // result.
        foreach (Country country in Game.Countries)
            country.Kill();
        Driver.Play(10);
        Assert.False(Driver.IsOver);

        // This makes the loss due on the same turn as the win, so the result shows which of them
        // goes first.
        Rates.SecretWeaponAdditional = 1;
        Driver.Play();
        Assert.Equal(GameEndResult.SimpleWin, Game.GameResult);
    }

    [Theory]
    [InlineData(RaceType.cats, GameEndResult.RaceWin)]
    [InlineData(RaceType.machines, GameEndResult.SuperWin)]
    [InlineData(RaceType.gray, GameEndResult.Unknown)]
    public void CatsWinWithEgyptAndMachinesWithTheEightPieces(RaceType race, GameEndResult expected)
    {
        Tuning.raceType = race;
        // This goal is met as soon as a turn has passed, so the machines lack only the pieces.
        Assets.SetRace(race, FixtureAssets.GoalXml("SuperVictoryConditions", "Turn Grather 0"));
        Assert.Equal(8, Game.Countries.Count(country => country.HasOriginalPiece));
        // Eleven turns go past the early stretch in which no win counts, so the game is still open
        // only because the countries are not yet enslaved.
        Driver.Play(11);
        Assert.False(Driver.IsOver);

        // One set of countries serves all rows: Egypt for the cats, the pieces for the machines,
        // and for gray the proof that neither ends its game.
        foreach (Country country in Game.Countries.Where(country => country.HasOriginalPiece || country.Name == "Egypt"))
            country.Enslave();
        Driver.Play();
        Assert.Equal(expected, Game.GameResult);
    }

    [Fact]
    public void ALossIsNamedAfterTheLastConditionThatHeld()
    {
        // The expected name is the second of three, which rules out both the first condition that
        // held and simply the last one listed. The loss comes on the first turn, so the early
        // stretch holds back wins but not losses.
        Assets.SetRace(
            RaceType.gray, FixtureAssets.GoalXml("LoseConditions", "Turn Less 5", "StartingPresence Equal 0.1", "SP Grather 5"));
        Driver.Play();
        Assert.Equal((GameEndResult.RaceLose, "StartingPresence"), (Game.GameResult, Game.LoseName));
    }

    [Fact]
    public void SelectionIsAnnouncedOnlyWhenItChanges()
    {
        var announced = new List<string?>();
        Game.SelectedCountryUpdate += country => announced.Add(country?.Name);
        Array.ForEach(["France", "France", "Atlantis", "", "Peru"], Game.SelectCountry);
        // Five calls give three announcements: the second France changes nothing, Atlantis clears
        // the selection, and the empty name finds it already cleared. Only one of the two names
        // without a country is reported as a problem.
        Assert.Equal(["France", null, "Peru"], announced);
        Assert.Single(Host.Problems);
    }
}
