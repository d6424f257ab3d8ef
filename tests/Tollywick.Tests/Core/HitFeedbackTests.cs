/*
 * Checks what a hit looks like: the floating number, the spark that is its first child, and the
 * flash over the enemy. The tests force criticals on or off through criticalChange, tap, and read
 * the newest number from the end of the hub's pool.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Core;

public sealed class HitFeedbackTests
{
    private static Label NewestLabel(HeadlessHost host)
    {
        var pool = host.Hub().prizePool;
        return pool.GetChild(pool.childCount - 1).gameObject.Part<Label>();
    }

    [Fact]
    public void ACriticalNumberIsBiggerGoldAndSparksAndThePlainOneAfterItIsPlainAgain()
    {
        var host = TestGame.Started();
        var hub = host.Hub();
        host.AdvanceFrames(2);
        hub.criticalChange = 100f;
        host.TapEnemy();
        host.AdvanceFrames(2);
        var critical = NewestLabel(host);
        var spark = critical.transform.GetChild(0);
        Assert.Equal("+2", critical.text);
        Assert.True(spark.localScale.X > 0f, "the spark bursts out");
        // Size and colour are taken now, before the later tap and the fade can change the label.
        var criticalSize = critical.fontSize;
        var criticalColour = critical.color;

        hub.criticalChange = 0f;
        host.TapEnemy();
        var plain = NewestLabel(host);
        Assert.Equal("+1", plain.text);
        Assert.True(criticalSize > plain.fontSize * 1.3f, "the critical number is much bigger");
        // Alpha is zeroed on both sides because numbers fade with age; only the colour itself may
        // decide.
        Assert.NotEqual(criticalColour with { a = 0f }, plain.color with { a = 0f });
        Assert.Equal(0f, plain.transform.GetChild(0).localScale.X);

        // The spark is over long before its number has risen away.
        host.AdvanceSeconds(1.2f);
        Assert.Equal(0f, spark.localScale.X);
    }

    [Fact]
    public void EveryTapFlashesTheEnemyAndTheNewestNumberIsTheBiggest()
    {
        var host = TestGame.Started(balance: new Balance { baseHealthEnemy = 1000 });
        // Waits until the flash is dark, so that the light seen later comes from the taps.
        host.AdvanceSeconds(0.5f);
        var flash = host.scene.Found("EnemyFlash").Part<SpriteRenderer>();
        Assert.Equal(0f, flash.color.a);
        host.Hub().criticalChange = 0f;
        host.TapEnemy(10);
        Assert.True(flash.color.a > 0.3f, "the hit lights the enemy");
        var pool = host.Hub().prizePool;
        var newest = pool.GetChild(pool.childCount - 1);
        // Compares the newest number with the one four places before it; the pool's order is the
        // order of age.
        var older = pool.GetChild(pool.childCount - 5);
        Assert.True(newest.localScale.X > older.localScale.X, "the newest number is on top and biggest");
        host.AdvanceSeconds(0.3f);
        Assert.Equal(0f, flash.color.a);
    }
}
