/*
 * Checks the sums of `FinishPoints.For` row by row, without starting the app.
 */
using Foothold.App.Screen.Results;

namespace Foothold.App.Tests.Screen.Results;

public sealed class FinishPointsTests
{
    /// <summary>
    /// First row: 437 + 125 + 250 = 812, and the bonus is half, 406. The factor changes the total
    /// only: 813 * 1.25 is cut to 1016, and a factor of -1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1200, 0.5f, 250, 1, 437, 125, 812, 406)]
    [InlineData(true, 1200, 0.5f, 251, 1.25f, 437, 125, 1016, 406)]
    [InlineData(true, 1200, 0.5f, 250, -1, 437, 125, 0, 406)]
    [InlineData(true, 4000, 0.5f, 250, 1, 0, 125, 375, 187)]
    [InlineData(true, 3996, 1, 250, 1, 0, 0, 250, 125)]
    [InlineData(true, 0, 0, 0, 1, 625, 250, 875, 437)]
    [InlineData(false, 1200, 0.5f, 0, 1, 0, 0, 0, 0)]
    public void AWinPaysForSpeedTheUnfinishedWeaponAndTheVictory(
        bool pays, int turn, float weapon, int victory, float factor, int time, int weaponPoints, int total, int bonus)
    {
        var points = FinishPoints.For(pays, turn, weapon, victory, factor);
        Assert.Equal((time, weaponPoints, victory, total, bonus), (points.Time, points.Weapon, points.Victory, points.Total, points.Bonus));
    }
}
