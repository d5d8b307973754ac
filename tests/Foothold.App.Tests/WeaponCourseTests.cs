using Foothold.Model.Content;
using Foothold.Model.Content.Modes;
using Foothold.Model.Content.Races;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;
using Foothold.Platform.Storage;

namespace Foothold.App.Tests;

/// <summary>
/// The humans' weapon research takes one of its courses when the aliens are found, drawn once a game: one more message
/// on that event that is not used up by it would show alongside and use up the draw unseen.
/// </summary>
public sealed class WeaponCourseTests
{
    private const int Games = 24;
    private const int TurnCap = 4000;
    private const int NoMode = 0;

    // A race that starts well known, with the mode that announces its arrival, has every country at the Alarm before
    // the first turn, so that the humans find it at the Mobilisation.
    private const int GrandEntrance = 30;

    private static readonly double[] Courses = [0.6, 0.85, 1.15, 1.4];

    [Theory]
    [InlineData(RaceType.gray, NoMode)]
    [InlineData(RaceType.necro, NoMode)]
    [InlineData(RaceType.reich, GrandEntrance)]
    public void EachGameTakesOneCourseAndEveryCourseComesUp(RaceType race, int mode)
    {
        var content = new GameContent(new FolderTextAssets(ShippedAssets.Folder));
        Mode[] modes = mode == NoMode ? [] : [content.Modes.GetMode(mode)];
        var seen = new HashSet<double>();
        for (int seed = 1; seed <= Games; seed++)
        {
            var tuning = new ModelTestForGameScene { raceType = race, Difficulty = DifficultyType.HARD };
            var game = new HeadlessGame(content, tuning, seed, modes);
            game.Start(content.Races.getRace(race).StartingCountry ?? "USA");
            float planned = game.Controller.Statistics.SecretWeaponConstant;
            while (!game.Controller.Statistics.AliensDetected && game.Controller.Statistics.Turn < TurnCap && !game.IsOver)
                game.Play();

            Assert.True(game.Controller.Statistics.AliensDetected, $"seed {seed} never raised the alarm");
            double course = Math.Round(game.Controller.Statistics.SecretWeaponConstant / planned, 3);
            Assert.Contains(course, Courses);
            seen.Add(course);
        }

        Assert.Equal(Courses.Length, seen.Count);
    }
}
