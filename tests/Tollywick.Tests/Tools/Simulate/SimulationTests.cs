using System.Text;
using Tollywick.Desktop;
using Tollywick.Simulate;
using Xunit;

namespace Tollywick.Tests.Tools.Simulate;

public class SimulationTests
{
    private static Simulation Play(Strategy strategy, int seed = 3, double minutes = 4, float tapsPerSecond = 3f)
    {
        var run = new Simulation(new SimulationOptions { hours = minutes / 60, seed = seed, strategy = strategy, tapsPerSecond = tapsPerSecond });
        run.Run();
        return run;
    }

    [Fact]
    public void TheSameSeedWritesTheSameCsv()
    {
        var first = SampleCsv.Write(Play(Strategy.greedy).samples);
        var second = SampleCsv.Write(Play(Strategy.greedy).samples);
        Assert.Equal(first, second);
        Assert.StartsWith(SampleCsv.header + "\n1,", first);
    }

    /// <summary>A run's save is what a designer loads into the window to look at a played game.</summary>
    [Fact]
    public void TheSaveARunLeavesIsOneTheGameImports()
    {
        var run = Play(Strategy.greedy);
        Assert.NotNull(run.save);
        var check = SaveTransfer.Check(Encoding.UTF8.GetBytes(run.save), SaveImporter.ShapeOf(run.save));
        Assert.True(check.Accepted, check.Refusal);
        Assert.Equal(run.samples[^1].level, check.Record.enemyLevel);
    }

    [Fact]
    public void APlayerWhoNeverBuysStillMovesOn()
    {
        var run = Play(Strategy.none);
        Assert.True(run.samples[^1].level > run.samples[0].level);
        Assert.Equal(1, run.samples[^1].clickerLevel);
    }

    [Fact]
    public void TheFirstVideoOfferIsClosedAndTheTappingGoesOn()
    {
        // The offer card comes at level 35 and covers the play field; a fast tapper who buys
        // nothing lives by its taps alone, so it only gets past that level if the card is closed.
        var run = Play(Strategy.none, minutes: 6, tapsPerSecond: 5f);
        Assert.True(run.samples[^1].level > 35, $"level {run.samples[^1].level}");
        Assert.NotEmpty(run.offers.all);
    }

    /// <summary>
    /// A player who buys nothing beats the first boss and then loses the next again and again:
    /// each fight is counted once, a lost one lasts the whole clock, and the minutes list them.
    /// </summary>
    [Fact]
    public void BossFightsAreCountedOnceAndALostOneLastsTheClock()
    {
        var run = Play(Strategy.none);
        var fights = run.bossFights.all;
        Assert.True(fights[0].won);
        Assert.InRange(fights[0].seconds, 1f, LevelController.bossFightSeconds);
        var lost = fights.Where(f => !f.won).ToList();
        Assert.NotEmpty(lost);
        Assert.All(lost, f => Assert.Equal(LevelController.bossFightSeconds, f.seconds, 1));
        Assert.Equal(run.milestones.bossesFailed, lost.Count);
        Assert.Equal(fights.Count, run.samples.Sum(s => s.bossFightSeconds.Count));
    }

    [Theory]
    [InlineData(Strategy.greedy)]
    [InlineData(Strategy.none)]
    public void NoRunTakesAPooledObjectStillInUse(Strategy strategy)
    {
        var run = Play(strategy, minutes: 10);
        Assert.Empty(run.poolFaults);
    }

    [Theory]
    [InlineData("--hours", "0")]
    [InlineData("--strategy", "lazy")]
    [InlineData("--taps-per-second", "61")]
    [InlineData("--seed", "x")]
    [InlineData("--frobnicate", "1")]
    public void BadArgumentsAreRefusedWithAReason(string option, string value)
    {
        Assert.Null(SimulationOptions.Parse(new[] { option, value }, out var error));
        Assert.Contains(option, error);
    }

    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(12f, 25f)]
    [InlineData(147f, 250f)]
    [InlineData(2003f, 2500f)]
    [InlineData(100f, 100f)]
    public void ChartScalesEndOnRoundNumbers(float highest, float top) =>
        Assert.Equal(top, ProgressChart.NiceTop(highest));
}
