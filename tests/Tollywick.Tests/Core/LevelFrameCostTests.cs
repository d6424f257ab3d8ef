using Tollywick.Platform;
using Tollywick.Tests.Desktop;
using Tollywick.Tests.Pickups;
using Xunit;

namespace Tollywick.Tests.Core;

[Collection(TakingTurnsCollection.name)]
public sealed class LevelFrameCostTests
{
    [Fact]
    public void ABossFightWithTheGiftBallFlyingAllocatesLittleMoreThanTheTimersText()
    {
        var game = BallActions.StartedInDevelopmentMode();
        game.ReachBoss();
        game.SendKey(Key.F);
        // By then the coins of the last kills have flown in; what is left is the fight and the flight.
        game.AdvanceSeconds(6f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.AdvanceSeconds(5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(game.LevelRow().bossMode);
        Assert.Equal(1, game.scene.tweens.CountOn(game.Ball()));
        // Fifty new timer texts of a few dozen bytes each; no per-frame garbage beside them.
        Assert.InRange(allocated, 0, 3000);
    }
}
