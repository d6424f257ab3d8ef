using Tollywick.Tests.Core;
using Tollywick.Tests.Desktop;
using Xunit;

namespace Tollywick.Tests.Units;

[Collection(TakingTurnsCollection.name)]
public sealed class UnitFrameCostTests
{
    /// <summary>A hit makes its label's text and two tweens; a few hundred bytes, measured at about 450.</summary>
    private const int bytesPerHit = 600;

    [Fact]
    public void EightBouncingUnitsAllocateOnlyWhatTheirHitsNeed()
    {
        var levels = new[] { 12, 20, 9, 30, 5, 17, 3, 44 };
        var game = UnitActions.StartedWithUnitLevels(levels, balance: new Balance { baseHealthEnemy = UnitActions.toughEnemyHealth });
        var hub = game.Hub();
        var incomeOfOneRound = 0f;
        foreach (var unit in hub.buildList)
        {
            incomeOfOneRound += unit.incomeTotal;
        }
        game.AdvanceSeconds(3f);

        var dealtBefore = hub.totalValue;
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.AdvanceSeconds(5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The eight were unlocked together, so they hit together: each round is one hit of every unit.
        var rounds = (hub.totalValue - dealtBefore) / incomeOfOneRound;
        Assert.Equal(5f, rounds);
        Assert.InRange(allocated, 0, (long)(rounds * levels.Length * bytesPerHit));
    }
}
