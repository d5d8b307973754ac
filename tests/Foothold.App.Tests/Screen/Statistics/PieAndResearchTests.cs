/*
 * Pins the arithmetic behind two statistics displays without starting the app. Three counts become
 * pie shares in PieShares, and CircleBar turns those shares into percentage labels beside a legend
 * of raw counts. SecretWeaponPanel's static functions keep a short list of leaders and turn an
 * income into a number of lit gauge steps.
 */
using Foothold.App.Game.Languages;
using Foothold.App.Screen.Statistics;
using Foothold.Platform.Drawing;
using Foothold.Platform.Widgets;

namespace Foothold.App.Tests.Screen.Statistics;

public sealed class PieAndResearchTests
{
    /// <summary>
    /// Of 1000, 995 is 99.5%, yet it stays at 0.99 because another count is not zero. A negative
    /// count weighs as zero, so -5 and 5 give the whole pie to the second.
    /// </summary>
    [Theory]
    [InlineData(995, 5, 0, 0.99f, 0, 0)]
    [InlineData(1, 0, 0, 1, 0, 0)]
    [InlineData(0, 0, 7, 0, 0, 1)]
    [InlineData(0, 1, 999, 0, 0, 0.99f)]
    [InlineData(1, 1, 1, 0.33f, 0.33f, 0.34f)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(-5, 5, 0, 0, 1, 0)]
    public void SlicesComeToTheHundredthAndNeverHideANonEmptyOne(long value1, long value2, long value3, float first, float second, float third)
    {
        var shares = PieShares.Of(value1, value2, value3);
        Assert.Equal((first, second, third), (shares.First, shares.Second, shares.Third), (a, b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-6 && MathF.Abs(a.Item2 - b.Item2) < 1e-6 && MathF.Abs(a.Item3 - b.Item3) < 1e-6);
    }

    [Fact]
    public void APieOfNothingIsEmptyThinSlicesAreNotLabelledAndTheLegendAlwaysCounts()
    {
        var pie = new CircleBar(200, [Color.White, Color.White, Color.White], [() => "a", () => "b", () => "c"]);
        pie.Show(0, 0, 0, new NumberWriter());
        Assert.Equal(default, pie.Shares);
        Assert.All(PercentLabels(pie), label => Assert.Equal("", label.Text));

        // 99 of 1000 is 9.9% and shows as 10%, while 1 of 1000 rounds to zero and gets no label,
        // though the legend still counts it.
        pie.Show(900, 99, 1, new NumberWriter());
        Assert.Equal(["90%", "10%", ""], PercentLabels(pie).Select(label => label.Text));
        Assert.Equal(["900", "99", "1"], pie.ValueLabels.Select(label => label!.Text));

        pie.Show(30, 12, 0, new NumberWriter());
        Assert.Equal(["71%", "29%", ""], PercentLabels(pie).Select(label => label.Text));
        Assert.Equal(["30", "12", "0"], pie.ValueLabels.Select(label => label!.Text));
    }

    [Fact]
    public void TheResearchLeadersAreTheHighestIncomesAndAnEqualOneDoesNotDisplace()
    {
        var leaders = new List<float>();
        foreach (var income in new[] { 1f, 3, 2 })
            SecretWeaponPanel.Offer(leaders, income, value => value, most: 3);
        // The list keeps the order of arrival, not of size, so the lowest may stand anywhere in
        // it.
        Assert.Equal([1f, 3, 2], leaders);

        // With three places taken, 2.5 pushes out the lowest, 1, and joins at the end.
        SecretWeaponPanel.Offer(leaders, 2.5f, value => value, most: 3);
        Assert.Equal([3f, 2, 2.5f], leaders);

        SecretWeaponPanel.Offer(leaders, 2, value => value, most: 3);
        SecretWeaponPanel.Offer(leaders, 0.5f, value => value, most: 3);
        Assert.Equal([3f, 2, 2.5f], leaders);
    }

    /// <summary>
    /// At ten steps, 25 of 100 is 2.5 and goes down to 2, while 35 is 3.5 and goes up to 4. An
    /// income past the might stops at 10, and a might of zero gives 0 instead of a division.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 1, 1, 0)]
    [InlineData(50, 100, 1, 1, 5)]
    [InlineData(25, 100, 1, 1, 2)]
    [InlineData(35, 100, 1, 1, 4)]
    [InlineData(500, 100, 1, 1, 10)]
    [InlineData(5, 0, 1, 1, 0)]
    public void TheGaugeRoundsHalvesToEvenAndStaysInItsSteps(float income, float might, float budget, float perMight, int full) =>
        Assert.Equal(full, SecretWeaponPanel.GaugeLevel(income, might, budget, perMight, steps: 10));

    /// <summary>
    /// Leaves out the legend's numbers by their name, and the labels that take their text from a
    /// Source.
    /// </summary>
    private static IEnumerable<Label> PercentLabels(CircleBar pie) =>
        pie.Children.OfType<Label>().Where(label => !label.Name.StartsWith("Value", StringComparison.Ordinal) && label.Source is null);
}
