using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Tests.Powers;
using Xunit;

namespace Tollywick.Tests.Core;

public class PoolTests
{
    // Taps land here: in the play field, but away from every coin's way, so no pickup is collected early.
    private static readonly Vector3 quietSpot = new(3.6f, 4.6f, 0f);

    /// <summary>
    /// The worst the finished game can throw at the pools at once, with nobody tapping a pickup:
    /// a tap every frame with coin rain on, automatic taps at their top speed, every ruffkin out
    /// and hitting at twice its speed, a kill at every end of the dead window, two gems on every
    /// kill (as while a lost boss fight is pending), and a gift ball's ten coins and a coin heap
    /// whenever the last ones are in.
    /// </summary>
    private static HeadlessHost HeaviestLoad(Balance balance)
    {
        var host = TestGame.New(balance: balance);
        host.scene.Load();
        var units = host.Hub().buildList;
        using (host.scene.Enter())
        {
            for (var i = 0; i < units.Count; i++)
            {
                units[i].SetInitialData(1);
            }
            host.Power<AutoClick>().SetInitialData(balance.PowerKind("AutoClick").maxLevel, 1000f, 0f);
            host.Power<CoinRain>().SetInitialData(balance.PowerKind("CoinRain").maxLevel, 1000f, 0f);
        }
        host.Start();
        for (var i = 0; i < units.Count; i++)
        {
            units[i].ChangeTimeScale(2f);
        }
        return host;
    }

    private static (int labels, int coins, int gems) Play(HeadlessHost host, float seconds)
    {
        using var scope = host.scene.Enter();
        var hub = host.Hub();
        var ball = host.scene.Found("FlyingBallController").Part<FlyingBallController>();
        var heap = host.Power<ExtraCoinPower>();
        var gemPool = host.scene.Found("GemPool").transform;
        var peak = (labels: 0, coins: 0, gems: 0);
        var kills = hub.levelEnemy;
        var frames = (int)(seconds * 60f);
        for (var frame = 0; frame < frames; frame++)
        {
            if (frame % 240 == 0)
            {
                for (var i = 0; i < 10; i++)
                {
                    ball.SpawnCoin(1);
                }
                heap.ExtraCoin();
            }
            host.PressWorld(quietSpot);
            if (hub.levelEnemy != kills)
            {
                kills = hub.levelEnemy;
                ball.SpawnGems(hub.filledBarEnemyHealth.transform.position, 2);
            }
            peak.labels = Math.Max(peak.labels, ScenePool.CountInUse(hub.prizePool));
            peak.coins = Math.Max(peak.coins, ScenePool.CountInUse(hub.coinPool));
            peak.gems = Math.Max(peak.gems, ScenePool.CountInUse(gemPool));
        }
        return peak;
    }

    [Fact]
    public void ThePoolsNeverHandOutAPickupOrLabelStillInUseUnderTheHeaviestLoad()
    {
        var balance = new Balance { damagePerClick = 1e6f };
        var host = HeaviestLoad(balance);

        var peak = Play(host, 12f);

        Assert.True(host.Hub().level > 40, "kills came as fast as the dead window allows");
        Assert.True(host.Hub().coinRainMode && host.Power<AutoClick>().isActive, "the powers ran throughout");
        Assert.InRange(peak.labels, 80, balance.floatingLabelPoolSize);
        Assert.InRange(peak.coins, 250, balance.coinPoolSize);
        Assert.InRange(peak.gems, 10, balance.gemPoolSize);
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("pool ", StringComparison.Ordinal));
    }

    [Fact]
    public void APoolTooSmallForTheLoadFailsLoudly()
    {
        var host = HeaviestLoad(new Balance { damagePerClick = 1e6f, maximumTapsPerSecond = 10 });

        var failure = Assert.Throws<InvalidOperationException>(() => Play(host, 6f));

        Assert.Contains("still in use", failure.Message);
        Assert.Contains(host.LogLines, l => l.StartsWith("pool ", StringComparison.Ordinal));
    }
}
