/*
 * Checks what survives when a game is saved and started again on the same in-memory store. Some
 * tests play, quit or go to the background, then restart and compare the hub, units and powers;
 * others plant a handwritten record to reach values that play wouldn't easily give. The record
 * under GameDataController.dataKey is the source of progress, while the separate GemCount entry
 * matters only when there is no record.
 */
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Tollywick.Tests.Powers;
using Tollywick.Tests.Units;
using Xunit;

namespace Tollywick.Tests.Save;

public sealed class SavedGameTests
{
    /// <summary>
    /// The sequence matters as well as the names, because the test below compares the members in
    /// the order they were written.
    /// </summary>
    private static readonly string[] memberOrder =
    {
        "totalCoin", "totalGem", "enemyLevel", "clickerLevel", "multiplePowerDuration",
        "powerUpStates", "powerUpLevels", "powerUpDurations", "powerUpCooldowns", "buildLevels",
    };

    [Fact]
    public void QuittingAndStartingAgainBringsBackTheHubsProgress()
    {
        var store = new MemorySettingsStore();
        var first = TestGame.Started(store.With());
        first.KillEnemies(12);
        // The coins dropped by the kills have to arrive before the total is noted, or it could
        // still change.
        first.WaitForCoins();
        first.EarnCoins(500f);
        first.BuyClickerLevel();
        first.BuyClickerLevel();
        // AddExtraGem is called directly on the hub instead of through a host action, so the test
        // enters the scene itself.
        using (first.scene.Enter())
        {
            first.Hub().AddExtraGem(7);
        }
        var hub = first.Hub();
        var (coins, gems, level, clicker) = (hub.totalCoin, hub.gemCount, hub.level, hub.clickLevel);
        first.Quit();
        // The separately stored gem count may drift from the record; the record is what comes back.
        store.SetInt("GemCount", 999);

        var again = store.Restart().Hub();

        Assert.Equal(coins, again.totalCoin);
        Assert.Equal(gems, again.gemCount);
        Assert.Equal(level, again.level);
        Assert.Equal(level, again.levelEnemy);
        Assert.Equal(clicker, again.clickLevel);
        // The clicker starts at 1 and two purchases make 3. Without this check, refused purchases
        // would still compare as equal.
        Assert.Equal(3, clicker);
    }

    [Fact]
    public void UnitLevelsComeBackInTheOrderOfTheHubsList()
    {
        var store = new MemorySettingsStore();
        var first = TestGame.Started(store.With());
        first.EarnCoins(1_000_000f);
        first.BuyUnit(0);
        first.BuyUnit(0);
        first.BuyUnit(0);
        first.BuyUnit(1);
        var levels = first.Hub().buildList.Select(u => u.level).ToArray();
        // Three different levels make a swapped or shifted list show up after the restart.
        Assert.Equal(new[] { 3, 1, 0 }, levels[..3]);
        first.Quit();

        var again = store.Restart();

        Assert.Equal(levels, again.Hub().buildList.Select(u => u.level).ToArray());
        Assert.True(again.Unit(0).isActive);
        Assert.True(again.Unit(1).isActive);
        Assert.False(again.Unit(2).isUnlocked);
    }

    [Fact]
    public void ARecordWithFewerUnitsThanTheGameLeavesTheRestLocked()
    {
        var store = new MemorySettingsStore();
        store.StoreRecord(SaveActions.RecordJson(coins: 5f, clickerLevel: 3, builds: "[4]"));

        var game = store.Restart();
        // Two seconds of play let the updates run, so a unit that unlocked itself only after
        // loading would be caught too.
        game.AdvanceSeconds(2f);

        var units = game.Hub().buildList;
        // Guards the loop below, which would check nothing if the game had a single unit.
        Assert.True(units.Count > 1);
        Assert.Equal(4, units[0].level);
        Assert.True(units[0].isActive);
        for (var i = 1; i < units.Count; i++)
        {
            Assert.Equal(0, units[i].level);
            Assert.False(units[i].isUnlocked);
        }
        Assert.Equal(3, game.Hub().clickLevel);
    }

    [Fact]
    public void TheRecordIsOneObjectOfTenMembersInOrder()
    {
        var store = new MemorySettingsStore();
        var game = TestGame.Started(store.With());
        game.EarnCoins(12.5f);
        // Going to the background is enough to write the record; the game isn't quit here.
        game.Background();

        var record = store.SavedRecord();

        Assert.Equal(memberOrder, record.EnumerateObject().Select(p => p.Name).ToArray());
        Assert.Equal(12.5, record.GetProperty("totalCoin").GetDouble());
        Assert.Equal(1, record.GetProperty("clickerLevel").GetInt32());
    }

    [Fact]
    public void ASaveInTheMomentAfterAKillStoresTheLevelBeforeIt()
    {
        var store = new MemorySettingsStore();
        var game = TestGame.Started(store.With());
        game.KillEnemies(3);
        var hub = game.Hub();
        // Three kills bring the hub to level 3, and these taps finish the fourth enemy. The save
        // then falls in the gap before its successor, so that last kill isn't counted and level 3
        // comes back.
        while (!hub.enemyIsNull)
        {
            game.TapEnemy();
        }
        // The next enemy is still 0.2 s away.
        game.Background();
        game.Quit();

        var again = store.Restart().Hub();

        Assert.Equal(3, again.levelEnemy);
        Assert.Equal(3, again.level);
    }

    [Fact]
    public void AGameSavedFrozenAfterALostBossFightComesBackToAFreshBossFight()
    {
        var store = new MemorySettingsStore();
        var game = TestGame.Started(store.With());
        game.KillEnemies(10);
        // 31 s without a tap outlast the boss fight. The loss puts the enemy back to level 9 while
        // the hub's level stays at 10, and the restart must pick the 10.
        game.AdvanceSeconds(31f);
        var hub = game.Hub();
        Assert.True(hub.freezeMode);
        Assert.Equal((9, 10), (hub.levelEnemy, hub.level));
        game.Quit();

        var again = store.Restart();

        Assert.Equal(10, again.Hub().levelEnemy);
        Assert.False(again.Hub().freezeMode);
        var fight = again.scene.FindAll<LevelController>()[0];
        Assert.True(fight.bossMode);
        // The small tolerance allows for time the new fight may already have used during the
        // start.
        Assert.Equal(LevelController.bossFightSeconds, fight.bossTimer, 0.05f);
    }

    [Theory]
    [InlineData(12.9f, 12)]
    [InlineData(0.5f, 0)]
    [InlineData(3e9f, int.MaxValue)]
    public void SavedGemsAreReadBackCutToAWholeCount(float savedGems, int gems)
    {
        var store = new MemorySettingsStore();
        store.SetInt("GemCount", 4);
        store.StoreRecord(SaveActions.RecordJson(gems: savedGems));

        Assert.Equal(gems, store.Restart().Hub().gemCount);
    }

    [Fact]
    public void WithNoRecordTheGameStartsNewAndSaysNothingAboutIt()
    {
        var store = new MemorySettingsStore();
        store.SetInt("GemCount", 4);

        var game = store.Restart();

        Assert.Equal(1, game.Hub().clickLevel);
        // With no record to override it, the separately stored gem count is used.
        Assert.Equal(4, game.Hub().gemCount);
        Assert.DoesNotContain(game.LogLines, l => l.Contains("saved game", StringComparison.Ordinal));
    }

    [Fact]
    public void PlaySavesEveryThirtySecondsOnTheWay()
    {
        var store = new MemorySettingsStore();
        var game = TestGame.Started(store.With());
        game.EarnCoins(40f);
        // Stops half a second short of the first save; the next second crosses the 30 s mark.
        game.AdvanceSeconds(29.5f);
        Assert.False(store.HasKey(GameDataController.dataKey));

        game.AdvanceSeconds(1f);
        Assert.Equal(40, store.SavedRecord().GetProperty("totalCoin").GetDouble());

        game.EarnCoins(2f);
        // Play now stands at 60.5 s, just past the second save, which must hold the two new coins.
        game.AdvanceSeconds(30f);
        Assert.Equal(42, store.SavedRecord().GetProperty("totalCoin").GetDouble());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRecordReachesEveryPartWhicheverObjectIsCreatedFirst(bool loaderFirst)
    {
        var store = new MemorySettingsStore();
        // The four power lists are matched by position: the first entry is CriticalChange, level 2
        // with 100 s of cooldown, and the second is AutoClick, level 3 with 10 s left to run. The
        // multiplier time makes MultiplePower active, which is why the units are expected to have
        // a scaler of 2.
        store.StoreRecord(SaveActions.RecordJson(coins: 321f, gems: 9f, enemyLevel: 14, clickerLevel: 2, multiplier: 500f,
            states: "[true,true,false,false]", levels: "[2,3,0,0]", durations: "[0,10,0,0]", cooldowns: "[100,0,0,0]", builds: "[2,1]"));
        var game = new Hosting.HeadlessHost(scene =>
        {
            // This object exists before the scene is built. Moving the loader beneath it changes
            // the loader's place among the objects, and the record must arrive the same way in
            // both arrangements.
            var first = scene.CreateObject("CreatedFirst");
            GameScene.Build(scene);
            if (loaderFirst)
            {
                scene.Found("GameDataController").transform.SetParent(first.transform);
            }
        }, store.With()).Start();
        // An untouched game supplies the normal size of the tap figure for the comparison below.
        var fresh = TestGame.Started();

        var hub = game.Hub();
        Assert.Equal((321f, 9, 14, 2), (hub.totalCoin, hub.gemCount, hub.levelEnemy, hub.clickLevel));
        Assert.Equal(new[] { 2, 1 }, hub.buildList.Take(2).Select(u => u.level).ToArray());
        Assert.True(hub.buildList[1].isActive);
        Assert.All(hub.buildList, u => Assert.Equal(2f, u.powerUpScaler));
        Assert.True(game.Power<MultiplePower>().isActive);
        Assert.True(game.Power<CriticalChange>().cooldownIsActive);
        var auto = game.Power<AutoClick>();
        Assert.True(auto.isActive);
        // The running taps show their figure at the size the scene made it.
        Assert.True(auto.referanceObject.activeSelf);
        Assert.Equal(fresh.Power<AutoClick>().referanceObject.transform.localScale.X, auto.referanceObject.transform.localScale.X, 1f);
        // Rules out a figure shrunk to almost nothing, which the wide tolerance above might let
        // through.
        Assert.True(auto.referanceObject.transform.localScale.X > 0.5f);
    }
}
