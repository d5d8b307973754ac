/*
 * Tests how the race, mode and skill files are read: which faults are logged and passed over,
 * which stop the load, and what a later read then returns. A test puts its XML in Assets before it
 * first reads the matching part of Data or Game, because the fixture builds these on first use and
 * keeps them. Problems logged on the way are checked through Host.Problems. Further tests cover a
 * race's round trip through RaceWriter and the rules for victory points and unlocking.
 */
using System.Xml;
using Foothold.Model.Content;
using Foothold.Model.Content.Modes;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;
using Foothold.Model.Simulation.Statistics;
using Foothold.Model.Tests.Fixtures;

namespace Foothold.Model.Tests.Content;

public sealed class DefinitionFileTests : GameFixture
{
    [Fact]
    public void ARaceKeepsItsGoodValuesAndLogsTheBadOnes()
    {
        // The later AM1 wins, the unreadable Sp stays 0 and is the one problem logged, and the
        // unknown Other passes in silence. An empty LoseConditions gives an empty list, while the
        // absent VictoryConditions stays null.
        Assets["Race"] =
            "<R><E><raceType>REPTILIANS</raceType><AM1>1</AM1><AM1>2.5</AM1><Sp>x</Sp><Other/><LoseConditions/></E></R>";
        Race race = Data.Races.getRace(RaceType.reptilians);

        Assert.Equal((2.5f, 0, 0), (race.AM1, race.Sp, race.LoseConditions!.Count));
        Assert.Null(race.VictoryConditions);
        Assert.StartsWith("e: ", Assert.Single(Host.Problems));
        // The file has no entry for cats, yet the lookup still returns a race of that type.
        Assert.Equal(RaceType.cats, Data.Races.getRace(RaceType.cats).raceType);
    }

    /// <summary>
    /// The three faults are an unknown race name, a second entry for the same race, and a condition
    /// with nothing in it.
    /// </summary>
    [Theory]
    [InlineData("<R><E><raceType>elves</raceType></E></R>")]
    [InlineData("<R><E><raceType>gray</raceType></E><E><raceType>gray</raceType></E></R>")]
    [InlineData("<R><E><raceType>gray</raceType><LoseConditions><Condition/></LoseConditions></E></R>")]
    public void ARaceFileThatContradictsItsFormatStopsTheLoad(string file)
    {
        Assets["Race"] = file;
        Assert.Throws<FormatException>(() => Data.Races);
    }

    [Fact]
    public void AFailedRaceLoadIsTriedAgainAndAFailedSkillLoadIsNot()
    {
        (Assets["Race"], Assets["Skills"]) = ("<Races>", "<Skills>");
        // Both files are cut short, so the race has default values and the skill list is empty;
        // neither read throws.
        Assert.Equal((0f, 0), (Data.Races.getRace(RaceType.gray).AM1, Data.Skills.SkillPrototypes.Count));

        Assets.SetRace(RaceType.gray, "<AM1>0.1</AM1>");
        Assets["Skills"] = $"<Skills>{FixtureAssets.SkillXml("Obelisk")}</Skills>";
        // The same GameContent is asked again: the race now has its 0.1, but the skill list stays
        // empty although its file is now sound.
        Assert.Equal((0.1f, 0), (Data.Races.getRace(RaceType.gray).AM1, Data.Skills.SkillPrototypes.Count));
    }

    [Fact]
    public void EntitiesAreNotExpanded()
    {
        Assets["module"] = "<!DOCTYPE M [<!ENTITY name 'x'>]><M><m id='2' spriteName='s' name='&name;'/></M>";
        Assert.Throws<XmlException>(() => Data.Modes);
    }

    [Fact]
    public void AModesFileThatBreaksOffKeepsTheModesBeforeTheFaultAndTellsItOnce()
    {
        // The second entry lacks a name. The first read throws, the next returns what came before
        // the fault, and the sound third entry is left out.
        Assets["module"] = "<M><m id='2' spriteName='s' name='first'/><m id='3' spriteName='s'/><m id='4' spriteName='s' name='x'/></M>";

        Assert.Throws<FormatException>(() => Data.Modes);
        Assert.Equal(["first"], Data.Modes.Modes.Select(mode => mode.Name));
        // Asking for an unlisted id adds a blank mode to the list, so this must come after the
        // check of the names.
        Assert.Equal(3, Data.Modes.GetMode(3).Id);
        // The problem names the entry by its position, 2, and not by its id, 3.
        Assert.Contains("entry 2", Assert.Single(Host.Problems));
    }

    [Fact]
    public void AnExportedRaceReadsBackWithItsEditedConditionsAndKeepsWhatItDoesNotOwn()
    {
        Assets.SetRace(
            RaceType.gray,
            "<!-- tuned by hand --><AM1>0.1</AM1><Notes>slow start</Notes>"
            + FixtureAssets.GoalXml("VictoryConditions", "State Equal Free Peru"));
        var writer = new RaceWriter(Assets, Data.Races);
        writer.ChangeCurrentRace(RaceType.gray);
        writer.LoseConditions = writer.VictoryConditions;

        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        writer.Save(folder.FullName);
        string exported = new FolderTextAssets(folder.FullName).LoadText("Race")!;
        folder.Delete(recursive: true);
        Assets["Race"] = exported;

        // A new GameContent is needed here, since Data still holds the race it read before the
        // export.
        Race race = new GameContent(Assets).Races.getRace(RaceType.gray);
        Assert.Equal((0.1f, "Peru"), (race.AM1, Assert.Single(race.LoseConditions!).countryName));
        Assert.Contains("<!-- tuned by hand -->", exported);
        Assert.Contains("<Notes>slow start</Notes>", exported);
        // One element of each name shows that saving did not leave an old copy beside the new one.
        Assert.Single(DataXml.Parse(exported).Descendants("AM1"));
        Assert.Single(DataXml.Parse(exported).Descendants("VictoryConditions"));
    }

    /// <summary>
    /// Enum.GetValues sorts by value, so the three numbers match only while DifficultyType has
    /// exactly three members that rise from easy to hard.
    /// </summary>
    [Theory]
    [InlineData(RaceType.reptilians, 235, 293, 552)]
    [InlineData(RaceType.psychotronic, 335, 418, 702)]
    [InlineData(RaceType.necro, 200, 250, 500)]
    public void VictoryPointsRiseWithDifficulty(RaceType race, int easy, int normal, int hard) =>
        Assert.Equal([easy, normal, hard], Enum.GetValues<DifficultyType>().Select(level => Race.GetVictoryPoint(race, level)));

    /// <summary>
    /// An empty string means that the host got no call: on easy, in a test game, or for council and
    /// ussr even on hard.
    /// </summary>
    [Theory]
    [InlineData(RaceType.gray, DifficultyType.NORMAL, false, "unlock reptilians")]
    [InlineData(RaceType.gray, DifficultyType.EASY, false, "")]
    [InlineData(RaceType.gray, DifficultyType.HARD, true, "")]
    [InlineData(RaceType.council, DifficultyType.HARD, false, "")]
    [InlineData(RaceType.ussr, DifficultyType.HARD, false, "")]
    public void ARealWinAboveEasyUnlocksTheNextRace(RaceType race, DifficultyType difficulty, bool test, string calls)
    {
        Race.UnlockRace(race, difficulty, test, Host);
        Assert.Equal(calls, string.Join(", ", Host.Calls));
    }

    [Fact]
    public void SkillsAreCopiedFromTheFirstPrototypeAndABadOneEndsTheList()
    {
        // "Opening Ports" is read as OpeningPorts and survives its bad delay, which is only
        // logged. The unknown type "kill" ends the list, so Chaos after it has no prototype and
        // cannot be created.
        string[] skills =
        [
            FixtureAssets.SkillXml("Opening Ports", "<charges>2</charges><delay>soon</delay>"),
            FixtureAssets.SkillXml("OpeningPorts"),
            FixtureAssets.SkillXml("kill"),
            FixtureAssets.SkillXml("Chaos"),
        ];
        Assets["Skills"] = $"<Skills>{string.Concat(skills)}</Skills>";

        Assert.Equal(3, Game.CreateSkill(SkillType.OpeningPorts).charges);
        Assert.Throws<InvalidOperationException>(() => Game.CreateSkill(SkillType.Chaos));
        Assert.Equal(["error during Skill Init in delay", " Something went wrong with Skill Initialization"], Host.Problems);
    }

    [Fact]
    public void ModesAreReadAndAnUnknownIdGetsOneBlankMode()
    {
        Assets["module"] = """
            <M><m id="3" spriteName="s" name="n" RaceLock="gray">
              <RaceLock>necro</RaceLock><cost>40</cost><AM1>0.5</AM1><Skill>Obelisk</Skill><Skill>Chaos</Skill><Skill>?</Skill>
            </m></M>
            """;
        Mode mode = Data.Modes.GetMode(3), blank = Data.Modes.GetMode(0);

        // The RaceLock element overrides the attribute of the same name. Of the three skills only
        // Obelisk is kept: Chaos has no prototype in the fixture's skill file, and "?" is no skill
        // type.
        Assert.Equal(("necro", 40, 0.5f), (mode.RaceLock, mode.cost, mode.AM1));
        Assert.Equal(SkillType.Obelisk, Assert.Single(mode.skills).skillType);
        Assert.Same(blank, Data.Modes.GetMode(0));
        Assert.Equal([mode, blank], Data.Modes.Modes);
    }
}
