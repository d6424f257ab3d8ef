using System.Numerics;
using Tollywick.Hosting;
using Xunit;

namespace Tollywick.Tests.Core;

public class PoolTests
{
    private static readonly Vector3 quietSpot = new(3.6f, 4.6f, 0f);

    /// <summary>
    /// The worst the game can throw at the pools at once: a tap every frame with coin rain on,
    /// automatic taps every frame, a kill at every end of the dead window, a gift of ten coins and
    /// a heap of coins whenever the last ones are in, boss gems on every kill, and nobody tapping a pickup.
    /// Strict pools throw the moment something still out would be handed out again.
    /// </summary>
    private static (int labels, int coins, int gems) HeaviestLoad(HeadlessHost host, float seconds)
    {
        var hub = host.Hub();
        var gemPool = host.scene.Find("GemPool").transform;
        hub.SetCoinRainMode(true);
        var peak = (labels: 0, coins: 0, gems: 0);
        var frames = (int)(seconds * 60f);
        for (var frame = 0; frame < frames; frame++)
        {
            hub.CloneClick();
            if (frame % 250 == 0)
            {
                for (var i = 0; i < 10; i++)
                {
                    var gift = ScenePool.Take<Coin>(hub.coinPool);
                    gift.prize = 1;
                    gift.DropEvent(quietSpot);
                    gift.SetStateWithoutCollider();
                }
                hub.SetLevelUpCoins(500);
            }
            if (hub.enemyIsNull && !hub.IsInvoking(nameof(GameManager.KillEnemyDelay)))
            {
                throw new InvalidOperationException("the next enemy never came");
            }
            if (frame % 12 == 0)
            {
                for (var i = 0; i < 2; i++)
                {
                    PickupTests.DropGem(host, 1, hub.filledBarEnemyHealth.transform.position);
                }
            }
            host.PressWorld(quietSpot);
            peak.labels = Math.Max(peak.labels, ScenePool.CountInUse(hub.prizePool));
            peak.coins = Math.Max(peak.coins, ScenePool.CountInUse(hub.coinPool));
            peak.gems = Math.Max(peak.gems, ScenePool.CountInUse(gemPool));
        }
        return peak;
    }

    [Fact]
    public void The_pools_never_hand_out_a_pickup_or_label_still_in_use_under_the_heaviest_load()
    {
        var balance = new Balance { damagePerClick = 1e6f };
        var host = TestGame.Started(balance: balance);

        var peak = HeaviestLoad(host, 12f);

        Assert.True(host.Hub().level > 40, "kills came as fast as the dead window allows");
        Assert.InRange(peak.labels, 60, balance.floatingLabelPoolSize);
        Assert.InRange(peak.coins, 200, balance.coinPoolSize);
        Assert.InRange(peak.gems, 10, balance.gemPoolSize);
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("pool ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pool_too_small_for_the_load_fails_loudly()
    {
        var host = TestGame.Started(balance: new Balance { damagePerClick = 1e6f, maximumTapsPerSecond = 10 });

        var failure = Assert.Throws<InvalidOperationException>(() => HeaviestLoad(host, 6f));

        Assert.Contains("still in use", failure.Message);
        Assert.Contains(host.LogLines, l => l.StartsWith("pool ", StringComparison.Ordinal));
    }
}
