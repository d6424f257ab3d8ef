/*
 * Checks clicker levels and tap damage in a headless game: the row's labels and prices, buying,
 * critical hits, the floating number and the cap on damage. A test starts a host, often from a
 * record with a chosen level, coins or balance, then acts through buttons or taps and reads both
 * the hub's fields and the text on screen. Tests that add up damage raise the enemy's health
 * first, because a kill would reset totalValue midway. LatestLabel fetches the number that the
 * last tap showed.
 */
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Core;

public class ClickerTests
{
    // level, damage per tap, what the next level adds, price of the next level (base damage 1, base cost 10)
    public static TheoryData<int, string, string, string> ClickerRow => new()
    {
        { 1, "1", "+1", "11" },
        { 2, "2", "+1", "13" },
        { 5, "5", "+1", "20" },
        { 9, "9", "+2", "35" },
        { 10, "11", "+2", "40" },
        { 20, "31", "+2", "163" },
        { 29, "49", "+4", "575" },
        { 30, "53", "+4", "662" },
        { 49, "129", "+8", "9.4k" },
        { 50, "137", "+8", "10.8k" },
    };

    [Theory]
    [MemberData(nameof(ClickerRow))]
    public void TheClickerRowShowsDamageStepAndPriceByLevel(int level, string damage, string plus, string price)
    {
        var host = PlayerActions.StartedFromRecord(clickerLevel: level);
        Assert.Equal(level.ToString(), host.TextOf("ClickerLevelText"));
        Assert.Equal(damage, host.TextOf("ClickerDamageText"));
        Assert.Equal(plus, host.TextOf("ClickerPlusText"));
        Assert.Equal(price, host.TextOf("ClickerUpgradeCost"));
        host.AdvanceFrames(2);
        Assert.Equal(damage, host.TextOf("PerTapText"));
    }

    [Fact]
    public void BuyingWithExactlyThePriceLeavesNothingAndGreysTheButton()
    {
        // 35 coins is exactly the price at level 9, so this pins the comparison as "at least the
        // price", not "more than".
        var host = PlayerActions.StartedFromRecord(coins: 35f, clickerLevel: 9);
        var hub = host.Hub();
        Assert.True(hub.upgradeButton.interactable);

        Assert.True(host.BuyClickerLevel());

        Assert.Equal(0f, hub.totalCoin);
        Assert.Equal(10, hub.clickLevel);
        Assert.Equal("0", host.TextOf("TotalCoinText"));
        Assert.Equal("11", host.TextOf("ClickerDamageText"));
        Assert.Equal("+2", host.TextOf("ClickerPlusText"));
        Assert.Equal("40", host.TextOf("ClickerUpgradeCost"));
        Assert.False(hub.upgradeButton.interactable);
        // With 0 coins against a price of 40 the second purchase must be refused and leave the
        // level alone.
        Assert.False(host.BuyClickerLevel());
        Assert.Equal(10, hub.clickLevel);
    }

    [Fact]
    public void TheButtonWakesUpOnceTheCoinsReachThePrice()
    {
        var host = TestGame.Started();
        var hub = host.Hub();
        Assert.False(hub.upgradeButton.interactable);
        // The first upgrade costs 11, so 10 coins leave the button grey and the eleventh wakes it.
        host.EarnCoins(10f);
        Assert.False(hub.upgradeButton.interactable);
        host.EarnCoins(1f);
        Assert.True(hub.upgradeButton.interactable);
        Assert.True(host.BuyClickerLevel());
        Assert.Equal(2, hub.clickLevel);
        Assert.Equal(0f, hub.totalCoin);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(100f, true)]
    [InlineData(250f, true)]
    public void AChanceOfNoneNeverCritsAndOfAllAlwaysDoes(float chance, bool critical)
    {
        // Level 10 deals 11 per tap and a critical doubles it to 22. Twenty criticals make 440,
        // well under 1000 health, so the enemy survives and totalValue keeps the whole sum.
        var host = PlayerActions.StartedFromRecord(clickerLevel: 10, balance: new Balance { baseHealthEnemy = 1000 });
        var hub = host.Hub();
        hub.criticalChange = chance;
        for (var i = 0; i < 20; i++)
        {
            host.TapEnemy();
            Assert.Equal(critical ? "+22" : "+11", LatestLabel(hub).text);
        }
        Assert.Equal(20 * (critical ? 22f : 11f), hub.totalValue);
    }

    /// <summary>
    /// The tap is critical exactly when the chance is above the drawn whole number 0..99, so a
    /// chance of 3 means the draws 0, 1 and 2 and a fractional chance rounds up.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 2)]
    [InlineData(0.5f, 3)]
    public void TheCriticalRuleIsCheckedAgainstTheSeededDraw(float chanceAboveDraw, int seed)
    {
        var host = PlayerActions.StartedFromRecord(clickerLevel: 10, balance: new Balance { baseHealthEnemy = 1000 });
        var hub = host.Hub();
        // Predicts the number the tap will draw, by asking a separate generator with the same seed
        // for its first value in the same range.
        var draw = new GameRandom(seed).Range(0, 100);

        hub.criticalChange = draw + chanceAboveDraw;
        // Reseeding must come right before the tap: any draw in between would shift the sequence
        // and the tap would no longer get the predicted number.
        host.scene.random.Reseed(seed);
        host.TapEnemy();
        // With nothing added the chance equals the draw, and equality is not critical; even half a
        // point above it is.
        var critical = chanceAboveDraw > 0f;
        Assert.Equal(critical ? "+22" : "+11", LatestLabel(hub).text);
        Assert.Equal(critical ? 22f : 11f, hub.totalValue);
    }

    [Fact]
    public void ThreePercentCritsOnAboutThreeTapsInAHundred()
    {
        var host = PlayerActions.StartedFromRecord(clickerLevel: 10, balance: new Balance { baseHealthEnemy = 1000000 });
        var hub = host.Hub();
        var expected = 0;
        // The mirror replays the scene's sequence beside it. It stays in step only while each tap
        // takes exactly one number from the scene's random source, so an extra draw in the tap
        // path breaks this test.
        var mirror = new GameRandom(7);
        host.scene.random.Reseed(7);
        for (var i = 0; i < 1000; i++)
        {
            expected += mirror.Range(0, 100) < 3 ? 1 : 0;
            host.TapEnemy();
        }
        // Each tap deals 11 and each critical another 11, so 30 criticals would give 11330.
        Assert.Equal(1000 * 11f + expected * 11f, hub.totalValue);
        // Guards the seed itself: around 30 criticals are expected in 1000 taps, and a run with
        // hardly any would prove little.
        Assert.InRange(expected, 10, 60);
    }

    [Fact]
    public void ATapTicksTheHapticsAndShowsItsLabelWhereTheFingerWas()
    {
        var host = TestGame.Started(balance: new Balance { baseHealthEnemy = 1000 });
        var haptics = (RecordingHaptics)host.services.haptics;
        var hub = host.Hub();
        hub.criticalChange = 0f;
        var at = new System.Numerics.Vector3(1.5f, -0.5f, 0f);

        host.PressWorld(at);

        Assert.Equal(1, haptics.selectionTicks);
        var label = LatestLabel(hub);
        Assert.Equal("+1", label.text);
        Assert.Equal(1.5f, label.transform.position.X, 3);
        // Halfway through, the number is still nearly opaque although it has risen by more than
        // 0.9; after 1.1 seconds in all it is transparent and 2 units up.
        host.AdvanceSeconds(0.5f);
        Assert.True(label.color.a > 0.9f);
        Assert.True(label.transform.position.Y > at.Y + 0.9f);
        host.AdvanceSeconds(0.6f);
        Assert.Equal(0f, label.color.a, 3);
        Assert.Equal(at.Y + 2f, label.transform.position.Y, 3);
    }

    [Fact]
    public void AutomaticTapsAllHitButOnlyOneLabelShowsPerTenthOfASecond()
    {
        var host = TestGame.Started(balance: new Balance { baseHealthEnemy = 1000 });
        using var scope = host.scene.Enter();
        var hub = host.Hub();
        hub.criticalChange = 0f;
        host.AdvanceSeconds(0.2f);
        var pool = hub.prizePool;

        hub.CloneClick();
        var first = pool.GetChild(pool.childCount - 1);
        // The second hit comes 0.05 s after the first, inside the tenth of a second, so it adds
        // damage without a new label. Another 0.06 s makes 0.11 s, and the third hit gets one.
        host.AdvanceSeconds(0.05f);
        hub.CloneClick();

        Assert.Equal(2f, hub.totalValue);
        // A new label goes to the end of the pool, so an unchanged last child means that no label
        // was shown.
        Assert.Same(first, pool.GetChild(pool.childCount - 1));
        host.AdvanceSeconds(0.06f);
        hub.CloneClick();
        Assert.NotSame(first, pool.GetChild(pool.childCount - 1));
        Assert.Equal(0, ((RecordingHaptics)host.services.haptics).selectionTicks);
    }

    [Fact]
    public void DamagePerTapSaturatesInsteadOfWrappingNegative()
    {
        // Level 200 on a base of a million goes beyond the int range, so the total must stop at
        // int.MaxValue.
        var host = PlayerActions.StartedFromRecord(clickerLevel: 200, balance: new Balance { damagePerClick = 1e6f, baseHealthEnemy = int.MaxValue });
        var hub = host.Hub();
        Assert.Equal((float)int.MaxValue, hub.damagePerClickTotal);
        // A forced critical doubles a value already at the limit; the label must still read the
        // largest int.
        hub.criticalChange = 100f;
        host.TapEnemy();
        Assert.Equal("+" + NumberOperations.roundNumber(int.MaxValue), LatestLabel(hub).text);
        Assert.True(hub.statsTotalValue > 0f);
    }

    /// <summary>
    /// Relies on the pool keeping its newest label as the last child, and needs at least one label
    /// there.
    /// </summary>
    internal static Label LatestLabel(GameManager hub) =>
        hub.prizePool.GetChild(hub.prizePool.childCount - 1).gameObject.Part<Label>();
}
