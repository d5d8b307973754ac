using Foothold.Model.Content;
using Foothold.Model.Content.Modes;
using Foothold.Model.Content.Races;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;
using Foothold.Platform.Storage;

namespace Foothold.App.Tests;

/// <summary>
/// The humans answer their first alarm, the level at which they find the aliens, in one of four ways, drawn once a game:
/// their weapon research takes a course, or, against the cult, which has no weapon, the cult's steady income is cut or
/// swollen. One more message on that event that
/// is not used up by it would show alongside and use up the draw unseen.
/// </summary>
public sealed class AlarmCourseTests
{
    private const int Games = 24;
    private const int TurnCap = 4000;
    private const int NoMode = 0;

    // A race that starts well known, with the mode that announces its arrival, has every country at the Alarm before
    // the first turn, so that the humans find it at the Mobilisation.
    private const int GrandEntrance = 30;

    private static readonly double[] WeaponFactors = [0.6, 0.85, 1.15, 1.4];
    private static readonly double[] CultIncomeChanges = [-0.06, -0.025, 0.01, 0.045];

    [Theory]
    [InlineData(RaceType.gray, NoMode)]
    [InlineData(RaceType.necro, NoMode)]
    [InlineData(RaceType.reich, GrandEntrance)]
    [InlineData(RaceType.cultoftheancients, NoMode)]
    public void EachGameTakesOneCourseAndEveryCourseComesUp(RaceType race, int mode)
    {
        var content = new GameContent(new FolderTextAssets(ShippedAssets.Folder));
        Mode[] modes = mode == NoMode ? [] : [content.Modes.GetMode(mode)];
        bool cult = race == RaceType.cultoftheancients;
        var seen = new HashSet<double>();
        for (int seed = 1; seed <= Games; seed++)
        {
            var tuning = new ModelTestForGameScene { raceType = race, Difficulty = DifficultyType.HARD };
            var game = new HeadlessGame(content, tuning, seed, modes);
            game.Start(content.Races.getRace(race).StartingCountry ?? "USA");
            SafeStats stats = game.Controller.Statistics;
            float planned = cult ? stats.IncomeFromTurns : stats.SecretWeaponConstant;
            while (!stats.AliensDetected && stats.Turn < TurnCap && !game.IsOver)
                game.Play();

            Assert.True(stats.AliensDetected, $"seed {seed} never raised the alarm");
            double course = cult
                ? Math.Round(stats.IncomeFromTurns - planned, 4)
                : Math.Round(stats.SecretWeaponConstant / planned, 3);
            Assert.Contains(course, cult ? CultIncomeChanges : WeaponFactors);
            seen.Add(course);
        }

        Assert.Equal(WeaponFactors.Length, seen.Count);
    }
}
