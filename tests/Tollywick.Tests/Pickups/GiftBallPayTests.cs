/*
 * Checks what each gift pays when the ball is tapped and how a gem payment is divided. Coins are
 * followed from the tap until the hub's total has grown, while the gifts without a payout must
 * leave no log line, coin or gem behind. SpawnGems is called directly, so the split can be tested
 * with amounts that include zero and a negative one.
 */
using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Xunit;

namespace Tollywick.Tests.Pickups;

public sealed class GiftBallPayTests
{
    [Theory]
    [InlineData(0, 5f)]
    [InlineData(5, 5f)]
    // The first enemy after a boss is fought at the boss's fivefold prize.
    [InlineData(11, 50f)]
    [InlineData(12, 10f)]
    public void ACoinGiftDropsTenCoinsEachWorthTheLevelPrizeOfTheMoment(int enemyCounter, float prize)
    {
        var game = PlayerActions.StartedFromRecord(enemyLevel: enemyCounter, services: FakeServices.All() with { developmentMode = true });
        var hub = game.Hub();
        var ball = game.Ball();
        ball.position = new Vector3(1f, 3.5f, 0f);
        // Before its first launch the ball carries what the scene gave it: coins.
        Assert.Equal(BallGift.ExtraCoin, game.BallController().currentGift);

        game.SendKey(Key.C);

        Assert.Single(game.LogLines, "Coin");
        var coins = game.VisibleCoins();
        Assert.Equal(10, coins.Count);
        Assert.All(coins, c => Assert.Equal((int)prize, c.prize));
        // They fall from the ball and cannot be caught in the air.
        Assert.All(coins, c => Assert.False(c.Part<CircleCollider2D>().enabled));
        Assert.All(coins, c => Assert.Equal(3.5f, c.transform.position.Y, 3));

        // Read after the tap but before any coin is credited, so the difference is exactly the
        // gift: at counter 11 that is 10 coins of 50, or 500.
        var before = hub.totalCoin;
        game.AdvanceSeconds(3.2f);

        Assert.Empty(game.VisibleCoins());
        Assert.Equal(before + 10f * prize, hub.totalCoin);
    }

    [Theory]
    [InlineData(BallGift.PowerBonus)]
    [InlineData(BallGift.ClickBonus)]
    [InlineData(BallGift.CoinWithReward)]
    public void TheOtherGiftsPayNothingButTheBallStillFliesAway(BallGift gift)
    {
        var game = BallActions.StartedInDevelopmentMode();
        var controller = game.BallController();
        game.SendKey(Key.F);
        game.AdvanceSeconds(5f);
        // Must follow the launch, which sets the gift to ExtraGem.
        controller.currentGift = gift;
        var lines = game.LogLines.Count;

        game.SendKey(Key.C);
        game.AdvanceSeconds(4f);

        Assert.Equal(lines, game.LogLines.Count);
        Assert.Empty(game.VisibleCoins());
        Assert.Empty(game.VisibleGems());
        Assert.False(controller.isActive);
        // The rise is about 1.5 units a second, so four seconds lift the ball some 6 units from
        // where it was tapped.
        Assert.True(game.Ball().position.Y > 8.6f);
    }

    /// <summary>
    /// Amount asked for, then the prize of each gem expected. For 7, five gems appear: four carry 1
    /// and the first carries 7 - 4 = 3. Zero and negative amounts give no gems.
    /// </summary>
    public static TheoryData<int, int[]> Spills => new()
    {
        { -1, new int[0] },
        { 0, new int[0] },
        { 1, new[] { 1 } },
        { 2, new[] { 1, 1 } },
        { 7, new[] { 3, 1, 1, 1, 1 } },
    };

    [Theory]
    [MemberData(nameof(Spills))]
    public void SpawnGemsSpillsAtMostFiveGemsTheFirstCarryingTheRest(int value, int[] prizes)
    {
        var game = TestGame.Started();
        var controller = game.BallController();
        var at = new Vector3(-1.5f, 2f, 0f);
        // An earlier spill of four gems, so the checks can tell gemList, which holds the latest
        // spill alone, from the gems in view, which include both. With a value of 0 the list must
        // become empty while four gems stay visible.
        controller.SpawnGems(at, 4);

        controller.SpawnGems(at, value);

        Assert.Equal(prizes, controller.gemList.Select(g => g.Part<Gem>().prize));
        Assert.Equal(4 + prizes.Length, game.VisibleGems().Count);
        Assert.All(controller.gemList, g => Assert.Equal(at, g.transform.position));
        // Tappable at once, even while still falling.
        Assert.All(controller.gemList, g => Assert.True(g.Part<CircleCollider2D>().enabled));

        game.AdvanceSeconds(3.2f);
        // Splitting must not change the amount: for 7 the hub ends with 4 + 7 = 11 gems.
        Assert.Equal(4 + prizes.Sum(), game.Hub().gemCount);
    }
}
