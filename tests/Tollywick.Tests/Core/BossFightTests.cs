/*
 * Plays boss fights to their possible ends: the boss falls, thirty seconds run out, or the player
 * leaves. Tests drive a headless game with kills, taps, button presses and time, then compare the
 * level row and its buttons with the hub's counters. A win moves levelEnemy and level to 11; a
 * lost or abandoned fight sets levelEnemy back to 9, keeps level at 10 and turns freezeMode on
 * until BossFightButton restarts the fight. Other tests cover how the clock prints, and when it
 * and the buttons must wait.
 */
using System.Globalization;
using System.Numerics;
using Tollywick.Tests.Audio;
using Tollywick.Tests.Services;
using Tollywick.Tests.UI;
using Xunit;

namespace Tollywick.Tests.Core;

public sealed class BossFightTests
{
    [Fact]
    public void KillingTheLastEnemyOfASetStartsAThirtySecondFightThatEndsWhenTheBossFalls()
    {
        var game = TestGame.Started();
        var hub = game.Hub();
        game.KillEnemies(9);
        Assert.Equal("9/10", game.PositionText());
        Assert.Equal(LevelColors.ribbon, game.LevelRow().filledImage.color);

        game.ReachBoss();

        Assert.Equal("BOSS", game.PositionText());
        Assert.Equal(LevelColors.bossRibbon, game.LevelRow().filledImage.color);
        Assert.True(game.Shows("LeaveBossFightButton"));
        Assert.True(game.Shows("BossTimerBar"));
        Assert.True(game.Shows("BossTimerText"));
        Assert.False(game.Shows("BossFightButton"));
        // A frame has to run before the clock's text is read, and the time it takes off must be
        // too small to show in tenths.
        game.AdvanceFrames(1);
        Assert.Equal("30.0", game.BossTimerText());

        game.AdvanceSeconds(15f);
        Assert.Equal("15.0", game.BossTimerText());
        // The bar shows the share of time left: 15 of 30 seconds gives 0.5.
        Assert.Equal(0.5f, game.LevelRow().filledBarTimer.fillAmount, 2);

        var gemsBefore = game.VisibleGems().Count;
        game.KillEnemy();

        var gems = game.VisibleGems();
        // Compared as a difference, because gems from earlier kills may still be on view.
        Assert.InRange(gems.Count - gemsBefore, 1, 2);
        Assert.Equal(11, hub.levelEnemy);
        Assert.Equal(11, hub.level);
        // The row counts within a set of ten, so it starts over while both counters go on to 11.
        Assert.Equal("0/10", game.PositionText());
        Assert.Equal(LevelColors.ribbon, game.LevelRow().filledImage.color);
        Assert.False(game.Shows("LeaveBossFightButton"));
        Assert.False(game.Shows("BossTimerBar"));
        Assert.False(game.Shows("BossTimerText"));
        Assert.False(game.LevelRow().bossMode);
        Assert.Contains("LEVEL : 1", game.LogLines);

        // The beaten boss keeps its own clock from running on into a lost fight.
        game.AdvanceSeconds(25f);
        // Fifteen seconds of fight and these twenty-five exceed the thirty allowed, so a clock
        // still running would have logged the loss by now.
        Assert.DoesNotContain("Boss Fail", game.LogLines);
        Assert.False(hub.freezeMode);
    }

    [Fact]
    public void TheBossClockReadsWithThePlayersOwnDecimalSeparatorAsEveryAmountDoes()
    {
        // The whole game is built and run inside the callback, so start-up and each frame use the
        // German decimal comma.
        PlayerCulture.With(CultureInfo.GetCultureInfo("de-DE"), () =>
        {
            // A record at enemyLevel 10 opens straight into the boss fight, so ReachBoss is not
            // needed.
            var game = PlayerActions.StartedFromRecord(enemyLevel: 10);
            game.AdvanceFrames(1);
            Assert.Equal("30,0", game.BossTimerText());
            game.AdvanceSeconds(12.5f);
            Assert.Equal("17,5", game.BossTimerText());
        });
    }

    [Fact]
    public void TheBossClockAlwaysReadsWhatItsFormatPrintsEvenJustUnderAHalfTenth()
    {
        var game = TestGame.Started();
        game.ReachBoss();
        var row = game.LevelRow();
        // 13.049997 prints as "13.1" (seven digits round up to 13.05 first), while its tenths
        // round down to 130; a clock that compared tenths then kept "13.1" at 13.03.
        foreach (var left in new[] { 13.08f, 13.049997f, 13.03f, 12.96f, 0.049999997f, 0.01f })
        {
            row.bossTimer = left;
            // A frame of zero length refreshes the text without taking anything off the value just
            // set.
            game.AdvanceFrames(1, frameTime: 0f);
            Assert.Equal(left.ToString("0.0", CultureInfo.CurrentCulture), game.BossTimerText());
        }
    }

    public static TheoryData<string> Covers => new() { "settings", "offer", "video" };

    [Theory]
    [MemberData(nameof(Covers))]
    public void TheBossClockWaitsWhileAPanelOrTheVideoCoversTheField(string cover)
    {
        var game = OfferActions.StartedWithLocalVideo(out var video);
        game.ReachBoss();
        game.AdvanceSeconds(2f);
        var row = game.LevelRow();
        var overlays = game.Overlays();
        using var scope = game.scene.Enter();
        Action close = cover switch
        {
            "settings" => Open(() => overlays.SetSettingsPanelState(true), () => overlays.SetSettingsPanelState(false)),
            "offer" => Open(() => overlays.SetOfferPanelState(true), () => overlays.SetOfferPanelState(false)),
            _ => Open(() => game.Ads().ShowRewardBasedVideo(GiftType.ExtraGold), video.Close),
        };
        var before = row.bossTimer;

        // Less than the stand-in video's own length, so the video is still playing at the end.
        game.AdvanceSeconds(4f);
        // Compared exactly: not even one frame's time may come off while the field is covered.
        Assert.Equal(before, row.bossTimer);
        Assert.True(row.bossMode);

        close();
        game.AdvanceSeconds(1f);
        // The clock goes on from where it stopped. One second is gone, with 0.05 s either way for
        // frame steps, and the four covered seconds are not made up.
        Assert.InRange(row.bossTimer, before - 1.05f, before - 0.95f);
    }

    /// <summary>
    /// Runs the first action at once and hands back the second, so the switch above raises the
    /// cover and keeps the means to remove it.
    /// </summary>
    private static Action Open(Action open, Action close)
    {
        open();
        return close;
    }

    [Fact]
    public void RunningOutOfTimeFreezesTheGameOnTheLastEnemyAndOffersTheFightAgain()
    {
        var game = TestGame.Started();
        game.Facade().CheckSettings();
        var hub = game.Hub();
        game.ReachBoss();
        var effects = game.EffectsSource();
        // Emptied so that the list compared below holds just what the lost fight plays: a click,
        // though no button is pressed.
        effects.played.Clear();

        game.AdvanceSeconds(29.9f);
        Assert.Equal("0.1", game.BossTimerText());
        Assert.Equal("BOSS", game.PositionText());
        Assert.DoesNotContain("Boss Fail", game.LogLines);

        // The 29.9 s before left 0.1 s on the clock; this step crosses zero, so the loss falls
        // between the two groups of checks.
        game.AdvanceSeconds(0.2f);

        Assert.Single(game.LogLines, "Boss Fail");
        Assert.Equal(new[] { "click" }, effects.played);
        Assert.Equal("0.0", game.BossTimerText());
        Assert.Equal("9/10", game.PositionText());
        Assert.Equal(LevelColors.ribbon, game.LevelRow().filledImage.color);
        Assert.True(game.Shows("BossFightButton"));
        Assert.False(game.Shows("LeaveBossFightButton"));
        Assert.False(game.Shows("BossTimerBar"));
        Assert.False(game.Shows("BossTimerText"));
        Assert.True(hub.freezeMode);
        // The fight-again button breathes while it waits for the player.
        var fightAgain = game.scene.Found("BossFightButton").transform;
        game.AdvanceSeconds(0.6f);
        // A button at rest has scale 1, so a value above 1.05 shows the pulse is running.
        Assert.InRange(fightAgain.localScale.X, 1.05f, 1.081f);
        // Losing takes levelEnemy one back but leaves level at 10, a gap of one that lasts as long
        // as the game is frozen.
        Assert.Equal(9, hub.levelEnemy);
        Assert.Equal(10, hub.level);

        // Frozen, the last enemy repeats, paying its coins and a gem or two each time.
        var gemsBefore = game.VisibleGems().Count;
        game.KillEnemy();
        Assert.InRange(game.VisibleGems().Count - gemsBefore, 1, 2);
        Assert.Equal(9, hub.levelEnemy);
        Assert.Equal(10, hub.level);
        Assert.Equal("9/10", game.PositionText());
        Assert.Single(game.LogLines, "Boss Fail");
    }

    [Fact]
    public void TheFightAgainButtonRestartsTheBossWithAFullTimer()
    {
        var game = TestGame.Started();
        var hub = game.Hub();
        game.ReachBoss();
        game.AdvanceSeconds(31f);
        // Gives the frozen enemy some damage; without it the totalValue check below would pass
        // even if the restart cleared nothing.
        game.TapEnemy(3);

        game.Facade().CheckSettings();
        game.EffectsSource().played.Clear();

        Assert.True(game.PressButton("BossFightButton"));

        Assert.Equal(new[] { "click" }, game.EffectsSource().played);
        // The restart also has to end the pulse and reset the scale, or the button would keep
        // whatever size it had when pressed.
        Assert.Equal(Vector3.One, game.scene.Found("BossFightButton").transform.localScale);

        Assert.Equal("BOSS", game.PositionText());
        Assert.True(game.Shows("LeaveBossFightButton"));
        Assert.False(game.Shows("BossFightButton"));
        Assert.True(game.Shows("BossTimerBar"));
        Assert.False(hub.freezeMode);
        Assert.Equal(10, hub.levelEnemy);
        // The damage dealt to the frozen enemy does not carry over to the boss.
        Assert.Equal(0f, hub.totalValue);
        Assert.Equal(50f, hub.totalHealthEnemy);
        game.AdvanceFrames(1);
        Assert.Equal("30.0", game.BossTimerText());
        game.AdvanceSeconds(5f);
        Assert.Equal("25.0", game.BossTimerText());
    }

    [Fact]
    public void TheLeaveButtonEndsTheFightAtOnceWithoutCountingItAsLost()
    {
        var game = TestGame.Started();
        var hub = game.Hub();
        game.ReachBoss();
        game.AdvanceSeconds(8f);
        game.Facade().CheckSettings();
        game.EffectsSource().played.Clear();

        Assert.True(game.PressButton("LeaveBossFightButton"));

        Assert.Equal(new[] { "click" }, game.EffectsSource().played);

        Assert.Equal("9/10", game.PositionText());
        Assert.True(game.Shows("BossFightButton"));
        Assert.False(game.Shows("LeaveBossFightButton"));
        Assert.False(game.Shows("BossTimerBar"));
        Assert.False(game.LevelRow().bossMode);
        // Leaving freezes the game just as losing does; the difference is that Boss Fail is not
        // logged.
        Assert.True(hub.freezeMode);
        Assert.Equal(9, hub.levelEnemy);

        // Forty seconds outlast a full timer, so a clock that kept running or started afresh would
        // show up as a loss.
        game.AdvanceSeconds(40f);
        Assert.DoesNotContain("Boss Fail", game.LogLines);
        Assert.Equal("9/10", game.PositionText());
        Assert.True(game.Shows("BossFightButton"));
    }

    /// <summary>
    /// The test picks its branches by these exact texts. One reworded only here would skip its own
    /// steps and might still pass.
    /// </summary>
    public static TheoryData<string> MomentsAfterAKill => new() { "leave after the boss fell", "time out after the boss fell", "fight again after a frozen kill" };

    /// <summary>
    /// In the 0.2 s between a kill and the next enemy the level-up still has to count the enemy
    /// just beaten; a boss button taking effect then would leave the saved level one off for good.
    /// </summary>
    [Theory]
    [MemberData(nameof(MomentsAfterAKill))]
    public void TheBossButtonsAndTimerWaitWhileTheNextEnemyIsOnItsWay(string moment)
    {
        // At this clicker level a single tap has to kill, which the enemyIsNull check after
        // TapEnemy relies on.
        var game = PlayerActions.StartedFromRecord(clickerLevel: 60);
        var hub = game.Hub();
        game.ReachBoss();
        if (moment == "fight again after a frozen kill")
        {
            Assert.True(game.PressButton("LeaveBossFightButton"));
            game.KillEnemy();
        }
        if (moment == "time out after the boss fell")
        {
            // Leaves 0.05 s on the clock, so it would reach zero inside the 0.2 s gap that follows
            // the kill.
            game.AdvanceSeconds(29.95f);
        }

        game.TapEnemy();
        Assert.True(hub.enemyIsNull);
        // The results of these presses are not asserted: what counts is that a press during the
        // gap changes nothing.
        switch (moment)
        {
            case "leave after the boss fell":
                game.PressButton("LeaveBossFightButton");
                break;
            case "fight again after a frozen kill":
                game.PressButton("BossFightButton");
                break;
        }
        // Longer than the 0.2 s gap, so the next enemy has arrived and the level-up is done before
        // the counters are read.
        game.AdvanceSeconds(0.3f);

        Assert.DoesNotContain("Boss Fail", game.LogLines);
        if (moment == "fight again after a frozen kill")
        {
            Assert.True(hub.freezeMode);
            Assert.Equal("9/10", game.PositionText());
            Assert.Equal(hub.levelEnemy + 1, hub.level);
            // With an enemy in place the same button works again. Winning this fight brings the
            // frozen case to the state the other two are in, so the checks below serve all three.
            Assert.True(game.PressButton("BossFightButton"));
            game.KillEnemy();
        }
        Assert.False(hub.freezeMode);
        Assert.Equal(11, hub.levelEnemy);
        Assert.Equal(11, hub.level);
        Assert.Equal("0/10", game.PositionText());
        Assert.False(game.Shows("LeaveBossFightButton"));
        Assert.False(game.Shows("BossFightButton"));
    }
}
