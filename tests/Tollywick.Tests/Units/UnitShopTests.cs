/*
 * Checks what a unit costs, what it earns and what its shop row shows, from locked to far past any
 * normal level. Most tests use UnitActions.OneUnit, a roster of one, so that the expected figures
 * follow from a single base cost and rate. StartedWithUnitLevels hands a level over before the
 * game starts, which tests the figures a resumed game shows; StartedFromRecord sets the coins for
 * tests that buy. Purchases go through BuyUnit, which presses the real button, and the tests then
 * read the unit, the hub, the settings and the recorded sounds and events.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Audio;
using Tollywick.Tests.Core;
using Xunit;

namespace Tollywick.Tests.Units;

public sealed class UnitShopTests
{
    // Each level step is floored by itself before summing, so a rate of one half earns nothing
    // until the doubled steps begin at level 10.
    public static TheoryData<float, int, float, string> Incomes => new()
    {
        { 1f, 1, 1f, "UPGRADE\n+1/sec" },
        { 1f, 9, 9f, "UPGRADE\n+2/sec" },
        { 1f, 10, 11f, "UPGRADE\n+2/sec" },
        { 1f, 29, 49f, "UPGRADE\n+4/sec" },
        { 1f, 30, 53f, "UPGRADE\n+4/sec" },
        { 1f, 49, 129f, "UPGRADE\n+8/sec" },
        { 1f, 50, 137f, "UPGRADE\n+8/sec" },
        { 3f, 1, 3f, "UPGRADE\n+3/sec" },
        { 3f, 9, 27f, "UPGRADE\n+6/sec" },
        { 3f, 10, 33f, "UPGRADE\n+6/sec" },
        { 3f, 29, 147f, "UPGRADE\n+12/sec" },
        { 3f, 30, 159f, "UPGRADE\n+12/sec" },
        { 0.5f, 1, 0f, "UPGRADE\n+0/sec" },
        { 0.5f, 9, 0f, "UPGRADE\n+1/sec" },
        { 0.5f, 10, 1f, "UPGRADE\n+1/sec" },
        { 0.5f, 29, 20f, "UPGRADE\n+2/sec" },
    };

    /// <summary>
    /// A level adds the rate times 1 up to level 9, times 2 from 10, times 4 from 30 and times 8 at
    /// 50. At rate 3, level 29 gives 9 x 3 + 20 x 6 = 147. The plus text shows the step to the next
    /// level, so it already doubles at levels 9, 29 and 49.
    /// </summary>
    [Theory]
    [MemberData(nameof(Incomes))]
    public void IncomeFollowsTheDoublingScheduleAndTheRowShowsItAndTheNextStep(float incomeRate, int level, float income, string plusText)
    {
        var game = UnitActions.StartedWithUnitLevels(new[] { level }, balance: UnitActions.OneUnit(incomeRate: incomeRate));
        var unit = game.Unit(0);
        Assert.Equal(income, unit.incomeTotal);
        // The expected text uses the game's own formatter, so this checks that the row shows the
        // total through it, not how it rounds.
        Assert.Equal(NumberOperations.roundNumber(income) + "/sec", unit.incomeText.text);
        Assert.Equal(plusText, unit.incomePlusText.text);
        Assert.Equal(level.ToString(), unit.levelText.text);
    }

    [Fact]
    public void FarBeyondAnyReachableLevelTheFiguresStopInsteadOfWrappingOrHanging()
    {
        var game = UnitActions.StartedWithUnitLevels(new[] { 700 }, balance: UnitActions.OneUnit(incomeRate: 250f));
        var unit = game.Unit(0);

        Assert.Equal(int.MaxValue, unit.incomeTotal);
        // The price grows as a power of the level: 100 x 1.15^700 is about 3e44, beyond the 3.4e38
        // a float can hold, so it becomes infinity. The row then shows an empty price.
        Assert.Equal(float.PositiveInfinity, unit.UpgradeCost());
        Assert.Equal("", unit.upgradeValueText.text);
        Assert.False(unit.upgradeButton.interactable);
    }

    /// <summary>
    /// The price is the base times 1.15 to the power of the level, with the fraction dropped: level
    /// 10 gives 404.56, so 404. It is not built from the previous rounded price, which would reach
    /// only 198 at level 5 instead of 201.
    /// </summary>
    [Theory]
    [InlineData(0, 100f, "100")]
    [InlineData(1, 115f, "115")]
    [InlineData(2, 132f, "132")]
    [InlineData(5, 201f, "201")]
    [InlineData(10, 404f, "404")]
    [InlineData(20, 1636f, "1.6k")]
    public void TheUnlockCostsTheBaseAndEveryLevelFifteenPercentMore(int level, float price, string shown)
    {
        var game = UnitActions.StartedWithUnitLevels(new[] { level }, balance: UnitActions.OneUnit(baseCost: 100));
        var unit = game.Unit(0);

        Assert.Equal(price, unit.UpgradeCost());
        Assert.Equal(shown, unit.upgradeValueText.text);
    }

    [Fact]
    public void TheStarterUnlocksForOneCoinThenCostsFromItsBase()
    {
        // Both services write to one recorder, so an unlock reported to each of them appears as
        // two events.
        var recorder = new EventRecorder();
        var services = FakeServices.All() with { analytics = new RecordingAnalytics(recorder), appEvents = new RecordingAppEvents(recorder) };
        var game = PlayerActions.StartedFromRecord(coins: 1f, services: services, balance: UnitActions.OneUnit(unitID: 101, baseCost: 15));
        game.OpenUnitsPanel();
        var effects = game.EffectsSource();
        // Earlier sounds are dropped so that the list holds just those of the buys below.
        effects.played.Clear();
        var unit = game.Unit(0);
        Assert.Equal("1", unit.upgradeValueText.text);
        Assert.Equal("UNLOCK\n+1/sec", unit.incomePlusText.text);
        Assert.True(unit.upgradeButton.interactable);
        Assert.True(unit.readyToUnlock);
        Assert.True(unit.lockedImage.activeSelf);
        Assert.False(unit.supporter.gameObject.activeSelf);

        Assert.True(game.BuyUnit(0));

        // Exactly the price: the buy goes through and leaves nothing.
        Assert.Equal(0f, game.Hub().totalCoin);
        Assert.Equal("0", game.TextOf("TotalCoinText"));
        Assert.True(unit.isUnlocked && unit.isActive);
        Assert.Equal(1, unit.level);
        Assert.Equal("1", unit.levelText.text);
        Assert.Equal("1/sec", unit.incomeText.text);
        Assert.Equal("UPGRADE\n+1/sec", unit.incomePlusText.text);
        // The special price applies only to the unlock. Level 1 already follows the usual rule: 15
        // x 1.15 = 17.25, so 17, and the base of 15 itself is never charged.
        Assert.Equal("17", unit.upgradeValueText.text);
        Assert.False(unit.lockedImage.activeSelf);
        Assert.True(unit.supporter.gameObject.activeInHierarchy);
        Assert.False(unit.upgradeButton.interactable);
        Assert.False(unit.readyToUnlock);
        var bought = recorder.Events.Where(e => e.name == "BuyCharacter").ToArray();
        Assert.Equal(2, bought.Length);
        Assert.All(bought, e => Assert.Equal("Char101", e.parameters[0].value));
        Assert.Equal(new[] { "buy" }, effects.played);
        // The buy is where the first-run tutorial leads: it ends there, for good.
        Assert.False(game.scene.Found("GuideHand").activeSelf);
        Assert.Equal(1, game.services.settings.GetInt("TutorialState", 0));

        // An unlocked unit is never ready to unlock, whatever the player holds; later levels report nothing.
        game.EarnCoins(1000f);
        Assert.True(unit.upgradeButton.interactable);
        Assert.False(unit.readyToUnlock);
        Assert.True(game.BuyUnit(0));
        Assert.Equal(1000f - 17f, game.Hub().totalCoin);
        Assert.Equal(2, recorder.Events.Count(e => e.name == "BuyCharacter"));
        Assert.Equal(new[] { "buy", "buy" }, effects.played);
    }

    [Fact]
    public void WithoutEnoughCoinsTheButtonIsGreyAndAPressBuysNothing()
    {
        var game = PlayerActions.StartedFromRecord(coins: 99f, balance: UnitActions.OneUnit(baseCost: 100));
        var unit = game.Unit(0);
        Assert.False(unit.upgradeButton.interactable);
        Assert.False(unit.readyToUnlock);

        Assert.False(game.BuyUnit(0));
        using var scope = game.scene.Enter();
        // Calling Upgrade directly goes around the grey button, so the unit itself must refuse
        // when the coins fall short. The checks below cover both attempts.
        unit.Upgrade();

        Assert.Equal(99f, game.Hub().totalCoin);
        Assert.Equal(0, unit.level);
        Assert.DoesNotContain("buy", game.EffectsSource().played);
        Assert.Equal(0, game.services.settings.GetInt("TutorialState", 0));
        Assert.False(unit.isUnlocked);

        // One more coin, earned anywhere, lights the button through the hub's refresh.
        game.EarnCoins(1f);
        // Holding exactly the price is enough: 99 + 1 meets the cost of 100.
        Assert.True(unit.upgradeButton.interactable);
        Assert.True(unit.readyToUnlock);
    }

    [Fact]
    public void TheHubSumsTheBoughtUnitsIncomeForItsUnitsPerSecondLabel()
    {
        var balance = new Balance
        {
            units = new[]
            {
                new UnitEntry("A", 101, 15, 1f, "ruffkinPip"),
                new UnitEntry("B", 102, 100, 4f, "ruffkinTuft"),
                new UnitEntry("C", 103, 450, 14f, "ruffkinBramble"),
            },
            baseHealthEnemy = UnitActions.toughEnemyHealth,
        };
        var game = UnitActions.StartedWithUnitLevels(new[] { 10, 3, 0 }, balance: balance);
        game.AdvanceFrames(1, SceneClock.fixedStep);

        // Level 10 at rate 1 earns 9 x 1 + 2 = 11 and level 3 at rate 4 earns 12, which makes 23.
        // The third unit is at level 0 and must add nothing, though its rate is the highest.
        Assert.Equal("23", game.TextOf("UnitsPerSecondText"));
    }
}
