/*
 * Plays turns in a fixture game and checks how income points reach the player: the per-turn rate,
 * payments for the dead and for slaves, scheduled bubbles and tapped ones. The settings are
 * written before the turns are played, and the totals are then read from the income manager and
 * the rates.
 */
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Income;
using Foothold.Model.Tests.Fixtures;

namespace Foothold.Model.Tests.Simulation.Income;

public sealed class IncomeTests : GameFixture
{
    [Fact]
    public void FractionsCarryOverAndTheFirstPaymentIsSkipped()
    {
        Tuning.IncomeFromTurns = 0.375f;
        Driver.Play(16);
        // Sixteen turns at 0.375 make exactly 6 points, and the skipped first payment takes one
        // off. Rounding each turn down by itself would pay nothing.
        Assert.Equal(6 - 1, Rates.SP);
    }

    [Fact]
    public void TheDeadPayOnceAndSlavesEveryTurnUntilTheirRateDrops()
    {
        (Tuning.IncomeFromDead, Tuning.maxSpGainFromSlaves) = (50, 10);
        (Tuning.IncomeFromSlaves, Tuning.minIncomeFromSlaves) = (4e-6f, 1e-6f);
        this["Japan"].Kill();
        this["Fiji"].Enslave();
        Driver.Play(7);
        Assert.Equal(5, Game.IncManager.TotalIncomeFromDead, 1e-4);
        // Seven turns bring six payments: three of 4, then three of 1 at the minimum rate.
        Assert.Equal(4 + 4 + 4 + 1 + 1 + 1, Game.IncManager.TotalIncomeFromSlaves, 1e-4);
    }

    [Fact]
    public void BubblesComeOnScheduleThenAfterAPauseAndOnlyOverInvadedCountries()
    {
        Tuning.bubbles = [new Bubble(2, 3), new Bubble(10, 11), new Bubble(10, 11)];
        Tuning.SpMin = Tuning.SpMax = 5;
        var bubbles = new List<(int, string, int)>();
        Game.CountryEvent += (country, type, args) =>
        {
            if (type == CountryEventType.IncomeBubble)
                bubbles.Add((Rates.Turn, country.Name, ((CountryArgs)args).i1));
        };

        Driver.Play(5);
        Game.Invade("Fiji");
        Driver.Play(170);
        // The bubble due around turn 2 is missing because no country was invaded yet. The two
        // equal entries both fire on turn 10.
        Assert.Equal([(10, "Fiji", 5), (10, "Fiji", 5), (90, "Fiji", 5), (171, "Fiji", 5)], bubbles);
    }

    [Theory]
    [InlineData(ButtonType.Income, 0, 3)]
    [InlineData(ButtonType.Capture, 1, 6)]
    [InlineData(ButtonType.MiniGame, 1, 0)]
    public void ATappedBubblePaysAndMayPayDouble(ButtonType type, float chance, int paid)
    {
        Rates.ChanceForDoubleSp = chance;
        Game.PerformAction(3, type);
        Assert.Equal(paid, Rates.SP);
    }
}
