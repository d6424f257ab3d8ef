/*
 * Follows an enemy through its life: health by counter, damage, the kill, the short gap before the
 * next one, the prize coins, and the repeat mode entered by leaving a boss. The counter levelEnemy
 * splits by 11 into a set and a position, with the boss at position 10. A kill moves levelEnemy at
 * once, while level, the coins and the next enemy follow about 0.2 s later, so the tests either
 * look inside that gap or let KillEnemy carry them past it. Coins reach totalCoin only after
 * WaitForCoins.
 */
using Xunit;

namespace Tollywick.Tests.Core;

public class EnemyTests
{
    // enemy counter -> full health with a base of 10: sets double every ten, the boss is five times its set
    public static TheoryData<int, float> Health => new()
    {
        { 0, 10f }, { 9, 10f }, { 10, 50f },
        { 11, 20f }, { 21, 100f },
        { 8 * 11, 90f }, { 8 * 11 + 10, 450f },
        { 9 * 11, 200f }, { 9 * 11 + 10, 1000f },
        { 19 * 11, 800f }, { 19 * 11 + 10, 4000f },
    };

    [Theory]
    [MemberData(nameof(Health))]
    public void EachEnemyComesWithTheHealthOfItsSet(int enemyLevel, float health)
    {
        // Counter 109 is set 9, position 10: ten times the base of 10, doubled once for the tenth
        // set, gives 200, and the boss has five times that, 1000.
        var host = PlayerActions.StartedFromRecord(enemyLevel: enemyLevel);
        var hub = host.Hub();
        Assert.Equal(health, hub.totalHealthEnemy);
        Assert.Equal(NumberOperations.roundNumber(health), host.TextOf("EnemyHealthText"));
        Assert.Equal(enemyLevel / 11, hub.levelSet);
        Assert.Equal(enemyLevel % 11, hub.levelSub);
    }

    [Fact]
    public void DamageFillsTheBarDownAndItsTextCountsWhatIsLeft()
    {
        var host = TestGame.Started(balance: new Balance { baseHealthEnemy = 40 });
        var hub = host.Hub();
        hub.criticalChange = 0f;
        // Ten taps of 1 leave 30 of 40 health, a bar filled to 0.75. Criticals are off, or the sum
        // would vary.
        host.TapEnemy(10);
        Assert.Equal(0.75f, hub.filledBarEnemyHealth.fillAmount, 4);
        Assert.Equal("30", host.TextOf("EnemyHealthText"));
    }

    /// <summary>
    ///   tap 25 on 10 health ──► kill (bar 0, text 0, counter +1) ──0.2 s──► next enemy at full health, 5 coins
    /// </summary>
    [Fact]
    public void AnOverkillKillsOnceAndTheSurplusIsLost()
    {
        var host = TestGame.Started(balance: new Balance { damagePerClick = 25f });
        var hub = host.Hub();
        hub.criticalChange = 0f;

        host.TapEnemy();

        Assert.True(hub.enemyIsNull);
        // The two counters part here: levelEnemy has already moved on while level waits for the
        // next enemy.
        Assert.Equal(1, hub.levelEnemy);
        Assert.Equal(0, hub.level);
        Assert.Equal(0f, hub.filledBarEnemyHealth.fillAmount);
        Assert.Equal("0", host.TextOf("EnemyHealthText"));
        Assert.Empty(host.VisibleCoins());

        // Just past the 0.2 s gap, so the next enemy has only now arrived.
        host.AdvanceSeconds(0.21f);

        Assert.False(hub.enemyIsNull);
        Assert.Equal(1, hub.level);
        // The 15 points beyond the first enemy's health must not carry over to the second.
        Assert.Equal(0f, hub.totalValue);
        Assert.Equal(1f, hub.filledBarEnemyHealth.fillAmount);
        Assert.Equal("10", host.TextOf("EnemyHealthText"));
        Assert.Equal(5, host.VisibleCoins().Count);
    }

    [Fact]
    public void TapsInTheDeadWindowCountForTheStatisticsOnly()
    {
        var host = TestGame.Started(balance: new Balance { damagePerClick = 10f });
        var hub = host.Hub();
        hub.criticalChange = 0f;
        host.TapEnemy();
        Assert.True(hub.enemyIsNull);

        // With no enemy present the three taps add 30 to the statistics, making 40, but neither
        // advance the counter again nor hurt the enemy to come.
        host.TapEnemy(3);

        Assert.Equal(1, hub.levelEnemy);
        Assert.Equal(40f, hub.statsTotalValue);
        host.AdvanceSeconds(0.2f);
        Assert.False(hub.enemyIsNull);
        Assert.Equal(0f, hub.totalValue);
        Assert.Equal("10", host.TextOf("EnemyHealthText"));
    }

    [Fact]
    public void TheHealthBarSwellsOnAKillAndSettlesBack()
    {
        var host = TestGame.Started(balance: new Balance { damagePerClick = 10f });
        var bar = host.Hub().filledBarEnemyHealth.transform.parent;
        Assert.NotNull(bar);
        host.TapEnemy();
        // Samples the bar while swollen, then again 0.25 s after the kill, when it must be back at
        // its normal scale.
        host.AdvanceSeconds(0.1f);
        Assert.True(bar.localScale.X > 1.02f);
        host.AdvanceSeconds(0.15f);
        Assert.Equal(1f, bar.localScale.X, 4);
    }

    // counter before the kill -> coins of the level-up (base prize 5): paid at the rate of the position that comes next
    [Theory]
    [InlineData(0, new[] { 1, 1, 1, 1, 1 })]
    [InlineData(9, new[] { 1, 1, 1, 1, 1 })]
    [InlineData(10, new[] { 10, 10, 10, 10, 10 })]
    [InlineData(11, new[] { 2, 2, 2, 2, 2 })]
    [InlineData(21, new[] { 15, 15, 15, 15, 15 })]
    public void AKillPaysThePrizeOfTheNextPositionAsFiveCoins(int enemyLevel, int[] coins)
    {
        var host = PlayerActions.StartedFromRecord(enemyLevel: enemyLevel, balance: new Balance { damagePerClick = 1e6f });
        var hub = host.Hub();

        // The prize grows by 5 with each set, and a boss pays five times the rate of the set it
        // opens: counter 10 gives 5 x 10 = 50, counter 21 gives 5 x 15 = 75.
        host.KillEnemy();

        // The coins are read before the wait, while they are still visible; the balance is
        // compared only after they have arrived.
        Assert.Equal(coins, host.VisibleCoins().Select(c => c.prize).ToArray());
        Assert.Equal(enemyLevel + 1, hub.level);
        host.WaitForCoins();
        Assert.Equal(coins.Sum(), hub.totalCoin);
        Assert.Equal(coins.Sum().ToString(), host.TextOf("TotalCoinText"));
    }

    [Fact]
    public void TheBossOfTheFirstSetPaysFiftyAndTheCounterReachesEleven()
    {
        var host = PlayerActions.StartedFromRecord(enemyLevel: 10, balance: new Balance { damagePerClick = 1e6f });
        var hub = host.Hub();
        Assert.Equal(50f, hub.totalHealthEnemy);
        host.KillEnemy();
        Assert.Equal(11, hub.level);
        Assert.Equal(11, hub.levelEnemy);
        // The next enemy is the first of set 1, with 20 health.
        Assert.Equal(20f, hub.totalHealthEnemy);
        host.WaitForCoins();
        Assert.Equal(50f, hub.totalCoin);
    }

    // the spill: at most five coins, the first carrying what does not divide evenly
    [Theory]
    [InlineData(13f, new[] { 5, 2, 2, 2, 2 })]
    [InlineData(3f, new[] { 1, 1, 1 })]
    [InlineData(1f, new[] { 1 })]
    [InlineData(0f, new int[0])]
    [InlineData(1e9f, new[] { 200000000, 200000000, 200000000, 200000000, 200000000 })]
    // Past sixteen million a float quotient would round this share up and pay out 20 coins too many.
    [InlineData(1073741824f, new[] { 214748368, 214748364, 214748364, 214748364, 214748364 })]
    public void APrizeSpillsIntoAtMostFiveCoins(float basePrize, int[] coins)
    {
        // 13 splits into shares of 2 with 3 left over, so the first coin carries 5. A prize below
        // five gives that many coins of 1, and zero gives none.
        var host = TestGame.Started(balance: new Balance { basePrize = basePrize, damagePerClick = 100f });
        host.KillEnemy();
        Assert.Equal(coins, host.VisibleCoins().Select(c => c.prize).ToArray());
        // The coins must add up to the prize exactly, so the remainder is neither lost nor paid
        // twice.
        Assert.Equal((long)basePrize, coins.Select(c => (long)c).Sum());
        host.WaitForCoins();
        Assert.Equal(coins.Select(c => (double)c).Sum(), host.Hub().totalCoin, 0);
    }

    [Fact]
    public void PrizesAndHealthSaturateAtTheLargestInt()
    {
        // The high clicker level matters: the tap has to be strong enough to bring down a boss
        // with the largest possible health.
        var host = PlayerActions.StartedFromRecord(enemyLevel: 10, balance: new Balance { basePrize = 1e9f, baseHealthEnemy = int.MaxValue / 3, damagePerClick = 1e7f },
            clickerLevel: 300);
        var hub = host.Hub();
        // Five times a third of the int range would wrap to a negative health.
        Assert.Equal((float)int.MaxValue, hub.totalHealthEnemy);

        host.KillEnemy();

        // Ten times a billion would wrap too: the boss pays the largest int, spilled in five.
        var coins = host.VisibleCoins().Select(c => c.prize).ToArray();
        Assert.Equal(5, coins.Length);
        Assert.All(coins, c => Assert.True(c > 0));
        // Summed as long, so a payout above the int range would show up as a wrong number instead
        // of an overflow exception.
        Assert.Equal((long)int.MaxValue, coins.Select(c => (long)c).Sum());
    }

    [Fact]
    public void TheLowPrizeFollowsTheSetWithoutBossOrDoubling()
    {
        // Counter 109 lies in set 9, so the low prize is 10 x 5 = 50, although it is a boss
        // position in a set whose health is already doubled.
        var host = PlayerActions.StartedFromRecord(enemyLevel: 9 * 11 + 10);
        Assert.Equal(50f, host.Hub().LevelLowPrize());
    }

    [Fact]
    public void FreezeModeRepeatsTheLastEnemyAndPaysWithoutAdvancing()
    {
        var host = PlayerActions.StartedFromRecord(enemyLevel: 10, balance: new Balance { damagePerClick = 1e6f });
        using var scope = host.scene.Enter();
        var hub = host.Hub();
        // Steps back from the boss at 10 to the ordinary enemy at 9. Only levelEnemy moves; level
        // keeps the place the player had reached.
        hub.SetFreezeMode();
        Assert.Equal(9, hub.levelEnemy);
        Assert.Equal(10, hub.level);
        Assert.Equal(10f, hub.totalHealthEnemy);

        // The kill pays the ordinary 5 coins, but both counters stay, so the same enemy can be
        // fought again and again.
        host.KillEnemy();

        Assert.Equal(9, hub.levelEnemy);
        Assert.Equal(10, hub.level);
        host.WaitForCoins();
        Assert.Equal(5f, hub.totalCoin);
    }

    [Fact]
    public void FightingTheBossAgainDropsDamageDealtToTheLastEnemy()
    {
        var host = PlayerActions.StartedFromRecord(enemyLevel: 10, balance: new Balance { baseHealthEnemy = 100 });
        using var scope = host.scene.Enter();
        var hub = host.Hub();
        hub.SetFreezeMode();
        hub.criticalChange = 0f;
        // Three points on an enemy of 100 health leave it alive, so there is damage for the return
        // to the boss to clear.
        host.TapEnemy(3);
        Assert.Equal(3f, hub.totalValue);

        hub.ReturnBossFight();

        Assert.False(hub.freezeMode);
        Assert.Equal(10, hub.levelEnemy);
        Assert.Equal(0f, hub.totalValue);
        Assert.Equal(500f, hub.totalHealthEnemy);
        Assert.Equal("500", host.TextOf("EnemyHealthText"));
    }

    [Fact]
    public void UnitsHitThroughTheSameRoadAsTaps()
    {
        var host = TestGame.Started();
        using var scope = host.scene.Enter();
        var hub = host.Hub();
        hub.AddExtraScore(4.5f);
        Assert.Equal(4.5f, hub.totalValue);
        // 4.5 + 6 passes the 10 health and kills; the next 6 falls into the gap, so it counts in
        // the 16.5 of the statistics but not as a second kill.
        hub.AddExtraScore(6f);
        Assert.True(hub.enemyIsNull);
        hub.AddExtraScore(6f);
        Assert.Equal(16.5f, hub.statsTotalValue);
        Assert.Equal(1, hub.levelEnemy);
    }

    [Fact]
    public void TheEnemySquashesOnItsFeetPopsOnAKillAndTheBossLooksLikeOne()
    {
        var host = PlayerActions.StartedFromRecord(enemyLevel: 9, balance: new Balance { baseHealthEnemy = 3 });
        var figure = host.scene.Found("Enemy").Part<EnemyFigure>();
        var look = host.scene.Found("EnemyLook").Part<Tollywick.Platform.SpriteRenderer>();
        // Lets the figure come to rest before its feet are measured, as the later checks compare
        // with that height.
        host.AdvanceSeconds(0.5f);
        var feet = figure.transform.position.Y;
        Assert.False(figure.showsBoss);
        Assert.Equal("enemy", look.sprite?.name);

        host.TapEnemy();
        Assert.True(figure.transform.localScale.Y < 0.95f, "squashed");
        // The figure's own position is its feet, so squashing must change the scale and leave the
        // position alone.
        Assert.Equal(feet, figure.transform.position.Y);
        host.TapEnemy(2);
        // Still just short of the 0.2 s at which the boss replaces the popped enemy.
        host.AdvanceSeconds(0.18f);
        Assert.True(figure.transform.localScale.X < 0.3f, "popped");

        host.AdvanceSeconds(0.5f);
        Assert.True(figure.showsBoss);
        Assert.Equal("enemyBoss", look.sprite?.name);
        Assert.True(look.size.X > GameScene.enemySizeWorld);
        // The sprite is placed by its centre, half its height above the feet, so the larger boss
        // stands on the same ground.
        Assert.Equal(feet + look.size.Y / 2f, look.transform.position.Y, 4);
        Assert.Equal(1f, figure.transform.localScale.X, 3);
    }
}
