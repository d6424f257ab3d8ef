/*
 * Checks that a game's powers, units and counters survive being saved and started again through
 * one MemorySettingsStore. Opened supplies the balance that each restarted game and RichGame run
 * on, and RichGame plays a game into a known mix of running, cooling and idle powers. The tests
 * then either quit or background that game, or plant a hand-made record, and look at the restarted
 * game or at the stored JSON. The four power lists are parallel and share one index order:
 * critical chance, automatic taps, speed bonus, coin rain.
 */
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Tollywick.Tests.Powers;
using Tollywick.Tests.Units;
using Xunit;

namespace Tollywick.Tests.Save;

public sealed class SavedPowersTests
{
    /// <summary>
    /// A game in full swing: two units, the critical chance and the speed bonus running, the coin
    /// rain cooling down, the automatic taps ready, the income doubled.
    /// </summary>
    /// <summary>Every timed power open by clicker level 30, whatever the game's own pacing.</summary>
    private static Balance Opened()
    {
        // RichGame starts with 40 gems, so a doubling priced at 8 is affordable there.
        var balance = new Balance { incomeDoubleGemPrice = 8 };
        balance.PowerKind("CriticalChange").unlockClickerLevel = 5;
        balance.PowerKind("AutoClick").unlockClickerLevel = 10;
        balance.PowerKind("CoinRain").unlockClickerLevel = 15;
        balance.PowerKind("SpeedBonus").unlockClickerLevel = 20;
        return balance;
    }

    /// <summary>
    /// Every purchase and press is asserted, so a setup that goes wrong stops here and not in a
    /// later comparison.
    /// </summary>
    private static Hosting.HeadlessHost RichGame(MemorySettingsStore store)
    {
        var game = PlayerActions.StartedFromRecord(coins: 1e9f, gems: 40f, enemyLevel: 12, clickerLevel: 30, services: store.With(), balance: Opened());
        game.BuyUnit(0);
        game.BuyUnit(0);
        game.BuyUnit(1);
        Assert.True(game.BuyPower("CriticalChange"));
        // The first purchase unlocks the power at level 1 and this one raises it to 2, which gives
        // the critical chance a level different from the other three.
        Assert.True(game.BuyPower("CriticalChange"));
        Assert.True(game.BuyPower("AutoClick"));
        Assert.True(game.BuyPower("CoinRain"));
        Assert.True(game.BuyPower("SpeedBonus"));
        // The order of presses makes the mix. The rain starts first and the 40 steps outlast it,
        // leaving it in its cooldown; the critical chance and the speed bonus start afterwards, so
        // the 3 steps that follow use up only part of their time.
        Assert.True(game.PressPowerButton("CoinRain"));
        game.AdvanceSteps(40f);
        Assert.True(game.PressPowerButton("CriticalChange"));
        Assert.True(game.PressPowerButton("SpeedBonus"));
        Assert.True(game.BuyGemBoost("MultiplePower"));
        game.AdvanceSteps(3f);
        return game;
    }

    [Fact]
    public void ARichGameComesBackExactlyAsItWasLeft()
    {
        var store = new MemorySettingsStore();
        var first = RichGame(store);
        var crit = first.Power<CriticalChange>();
        var auto = first.Power<AutoClick>();
        var speed = first.Power<SpeedBonus>();
        var rain = first.Power<CoinRain>();
        var doubling = first.Power<MultiplePower>();
        var hub = first.Hub();
        // The snapshot holds plain values, because the variables used to read it are pointed at
        // the restarted game further down. ToArray reads the unit levels now; a lazy query would
        // read them only when compared.
        var before = new
        {
            hub.totalCoin, hub.gemCount, hub.level, hub.clickLevel,
            units = hub.buildList.Select(u => u.level).ToArray(),
            crit = (crit.isUnlocked, crit.level, crit.powerUpTimer, crit.cooldown, crit.isActive),
            auto = (auto.isUnlocked, auto.level, auto.duration, auto.cooldown, auto.isActive),
            speed = (speed.isUnlocked, speed.level, speed.duration, speed.cooldown, speed.isActive),
            rain = (rain.isUnlocked, rain.level, rain.duration, rain.cooldown, rain.cooldownIsActive),
            doubling = doubling.cooldown,
        };
        // Guards the test itself: if these powers were all idle, the comparisons below could pass
        // on a fresh game's defaults.
        Assert.True(before.crit.isActive && before.speed.isActive && before.rain.cooldownIsActive && !before.auto.isActive);
        // Shows that the doubling's timer is running, so the later equality compares a live value
        // and not an idle one.
        Assert.True(before.doubling > 86000f);
        first.Quit();
        // Gems are also stored on their own, and that count may say otherwise; the record wins.
        store.SetInt("GemCount", 1);

        // The restart gets the same balance as the first game, so that a difference can only come
        // from saving and loading.
        var again = store.Restart(balance: Opened());
        crit = again.Power<CriticalChange>();
        auto = again.Power<AutoClick>();
        speed = again.Power<SpeedBonus>();
        rain = again.Power<CoinRain>();
        doubling = again.Power<MultiplePower>();
        hub = again.Hub();

        // Equality is exact, with no tolerance, and the test advances no time after the restart,
        // so a timer that had run on or been rounded would fail.
        Assert.Equal((before.totalCoin, before.gemCount, before.level, before.clickLevel), (hub.totalCoin, hub.gemCount, hub.level, hub.clickLevel));
        Assert.Equal(before.units, hub.buildList.Select(u => u.level).ToArray());
        Assert.Equal(before.crit, (crit.isUnlocked, crit.level, crit.powerUpTimer, crit.cooldown, crit.isActive));
        Assert.Equal(before.auto, (auto.isUnlocked, auto.level, auto.duration, auto.cooldown, auto.isActive));
        Assert.Equal(before.speed, (speed.isUnlocked, speed.level, speed.duration, speed.cooldown, speed.isActive));
        Assert.Equal(before.rain, (rain.isUnlocked, rain.level, rain.duration, rain.cooldown, rain.cooldownIsActive));
        Assert.Equal(before.doubling, doubling.cooldown);
        Assert.True(doubling.isActive);
        // The doubling and the speed bonus reach the units again, after their levels were applied.
        foreach (var unit in hub.buildList)
        {
            Assert.Equal(2f, unit.powerUpScaler);
            Assert.True(unit.timeScale > 1f);
        }
    }

    [Fact]
    public void APowerSavedLockedKeepsItsSceneStateWhateverItsOtherEntriesSay()
    {
        // Index 0 carries level 9, duration 25 and cooldown 100 beside a false state, and all
        // three must be ignored: the critical chance stays at level 1 with no cooldown. Index 1 is
        // the contrast, where a true state lets level 2 and the cooldown of 50 through. Clicker
        // level 30 is above all four unlock levels, so a low level cannot be what keeps the others
        // locked.
        var store = new MemorySettingsStore();
        store.StoreRecord(SaveActions.RecordJson(clickerLevel: 30, states: "[false,true,false,false]", levels: "[9,2,9,9]",
            durations: "[25,0,19,11]", cooldowns: "[100,50,120,30]"));

        var game = store.Restart(balance: Opened());

        var crit = game.Power<CriticalChange>();
        Assert.False(crit.isUnlocked);
        Assert.Equal(1, crit.level);
        Assert.False(crit.isActive);
        Assert.Equal(0f, crit.cooldown);
        Assert.False(game.Power<SpeedBonus>().isActive);
        Assert.False(game.Power<CoinRain>().isUnlocked);
        var auto = game.Power<AutoClick>();
        Assert.True(auto.isUnlocked);
        Assert.Equal(2, auto.level);
        Assert.True(auto.cooldownIsActive);
    }

    [Fact]
    public void ShortPowerListsLeaveTheMissingPowersUntouched()
    {
        var store = new MemorySettingsStore();
        // The lists have 4, 2, 3 and 4 entries. The speed bonus at index 2 lacks only its level,
        // yet it must stay locked although its state says true; one missing entry is enough to
        // leave a power alone.
        store.StoreRecord(SaveActions.RecordJson(clickerLevel: 30, states: "[true,true,true,true]", levels: "[3,4]", durations: "[0,0,0]", cooldowns: "[0,0,0,0]"));

        var game = store.Restart(balance: Opened());
        // A second of play runs first, so the half-filled record must also get through the game's
        // updates.
        game.AdvanceSeconds(1f);

        Assert.Equal(3, game.Power<CriticalChange>().level);
        Assert.Equal(4, game.Power<AutoClick>().level);
        Assert.False(game.Power<SpeedBonus>().isUnlocked);
        Assert.False(game.Power<CoinRain>().isUnlocked);
    }

    [Fact]
    public void TheSavedPowersAreTheFourListsInTheirFixedOrder()
    {
        var store = new MemorySettingsStore();
        // The record is written by sending the game to the background, without quitting it.
        RichGame(store).Background();

        var record = store.SavedRecord();

        Assert.Equal(new[] { true, true, true, true }, record.GetProperty("powerUpStates").EnumerateArray().Select(e => e.GetBoolean()).ToArray());
        // The 2 at the front is the critical chance, the only power RichGame buys twice, so this
        // also pins the order of the list.
        Assert.Equal(new[] { 2, 1, 1, 1 }, record.GetProperty("powerUpLevels").EnumerateArray().Select(e => e.GetInt32()).ToArray());
        var durations = record.GetProperty("powerUpDurations").EnumerateArray().Select(e => e.GetSingle()).ToArray();
        var cooldowns = record.GetProperty("powerUpCooldowns").EnumerateArray().Select(e => e.GetSingle()).ToArray();
        // The critical chance and the speed bonus are still running. The automatic taps were never
        // pressed, so theirs must be exactly zero, while the rain has run out and may stand at
        // zero or below. Its cooldown, at index 3, must still be counting.
        Assert.True(durations[0] > 0f && durations[1] == 0f && durations[2] > 0f && durations[3] <= 0f, string.Join(",", durations));
        Assert.True(cooldowns[3] > 0f, string.Join(",", cooldowns));
    }
}
