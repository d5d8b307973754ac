using System.Diagnostics;
using Foothold.Model.Content.Races;
using Xunit.Abstractions;

namespace Foothold.App.Tests.Game;

/// <summary>
/// Random play from fixed seeds, short enough for every test run. A long run takes its size from FOOTHOLD_CHAOS_INPUTS
/// and adds FOOTHOLD_CHAOS_SEED to both seeds, e.g.
/// <c>FOOTHOLD_CHAOS_INPUTS=50000 FOOTHOLD_CHAOS_SEED=100 dotnet test tests/Foothold.App.Tests --filter ChaosTests</c>;
/// several such runs with other seeds can go side by side.
/// </summary>
public sealed class ChaosTests(ITestOutputHelper output)
{
    private const int QuickInputs = 2500;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void RandomPlayBreaksNothingAndAlwaysFindsTheMenu(int seed)
    {
        (var inputs, seed) = Size(seed);
        var clock = Stopwatch.StartNew();
        using var player = new ChaosPlayer(seed);
        player.Play(inputs);

        output.WriteLine(
            $"seed {seed}: {player.Inputs} inputs in {clock.Elapsed.TotalSeconds:0.0} s, {player.InputsInGames} in games, {player.Restarts} restarts, " +
            $"{player.ProbesPassed} ways back to the menu, games by race: {string.Join(", ", player.GamesByRace.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key} {pair.Value}"))}");
        Assert.True(player.ProbesPassed > 0);
        Assert.Equal(Enum.GetValues<RaceType>().Length - 1, player.GamesByRace.Count);
    }

    /// <summary>A window draws only the frames that the scene says look different, so a frame that changes unannounced would stay unseen.</summary>
    [Fact]
    public void RandomPlayNeverChangesThePictureUnannounced()
    {
        var (inputs, seed) = Size(3);
        using var player = new ChaosPlayer(seed, watchesDrawing: true);
        player.Play(inputs);
        Assert.True(player.ProbesPassed > 0);
    }

    private static (int Inputs, int Seed) Size(int seed)
    {
        var inputs = int.TryParse(Environment.GetEnvironmentVariable("FOOTHOLD_CHAOS_INPUTS"), out var asked) ? asked : QuickInputs;
        if (int.TryParse(Environment.GetEnvironmentVariable("FOOTHOLD_CHAOS_SEED"), out var chosen))
            seed += chosen;
        return (inputs, seed);
    }
}
