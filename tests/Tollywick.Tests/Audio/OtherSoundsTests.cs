/*
 * Checks the four OtherSounds players of a real scene: the character's babble, fades, the sound
 * switch, random draws, and the game events that set them off. Each test starts its own host,
 * calls a player directly or acts through the game, advances simulated time, then reads the names
 * in the source's played list, its volume or the log. A new game starts the babble by itself, so
 * tests that need a quiet voice source begin from Continued.
 */
using System.Globalization;
using Tollywick.Hosting;
using Tollywick.Synth;
using Tollywick.Tests.Core;
using Tollywick.Tests.Pickups;
using Tollywick.Tests.Powers;
using Xunit;

namespace Tollywick.Tests.Audio;

public class OtherSoundsTests
{
    /// <summary>
    /// These four are scene object names, handed to Other and SourceOf for the lookup, so they must
    /// match the scene exactly.
    /// </summary>
    private const string voice = "TutorialVoice";
    private const string battle = "BattleSounds";
    private const string ball = "BallSounds";
    private const string powers = "PowerSounds";

    private static readonly string[] everyPlayer = { battle, ball, powers, voice };

    // A game continued past its first enemy: the tap-here hint, and with it the character's
    // chatter, never starts, so the babble is the test's own.
    private static HeadlessHost Continued(Tollywick.Platform.SceneServices? services = null) =>
        PlayerActions.StartedFromRecord(enemyLevel: 3, services: services);

    /// <summary>
    /// At about 0.4 s of speech and 1 s of pause, lines start near 0, 1.4, 2.8, 4.2, 5.6, 7.0 and
    /// 8.4 s. The checks at 1.3 s and 1.5 s straddle the second start, and the last one, at 9.5 s,
    /// falls before an eighth.
    /// </summary>
    [Fact]
    public void TheBabbleStartsAtTheSecondLineFollowsASecondAfterEachAndWrapsRound()
    {
        var host = Continued();
        var source = host.SourceOf(voice);
        host.Other(voice).PlayTutorialSounds(0);
        Assert.Equal(new[] { "voice2" }, source.played);

        // voice2 lasts about 0.4 s; the next line comes a second after it ends.
        host.AdvanceSeconds(1.3f);
        Assert.Single(source.played);
        host.AdvanceSeconds(0.2f);
        Assert.Equal(new[] { "voice2", "voice3" }, source.played);

        host.AdvanceSeconds(8f);
        Assert.Equal(new[] { "voice2", "voice3", "voice4", "voice5", "voice6", "voice1", "voice2" }, source.played);
    }

    [Fact]
    public void StartingAgainWhileTalkingPlaysTheNextLineAtOnceWithOneRoutine()
    {
        var host = Continued();
        var voice = host.Other(OtherSoundsTests.voice);
        voice.PlayTutorialSounds(0);
        // Counted with the babble already running, so an equal count later means the second call
        // replaced the routine instead of adding one.
        var routines = host.scene.routines.Count;
        host.AdvanceSeconds(0.1f);

        // The 5 does not pick the line: voice3 follows voice2 as it would have anyway, only
        // without waiting for the pause.
        voice.PlayTutorialSounds(5);
        Assert.Equal(new[] { "voice2", "voice3" }, host.SourceOf(OtherSoundsTests.voice).played);
        host.AdvanceFrames(2);
        Assert.Equal(routines, host.scene.routines.Count);
    }

    [Fact]
    public void WhileSilentTheLinesStillMoveOnOnceASecond()
    {
        var host = Continued(AudioActions.WithSettings(("Sound", 0)));
        var voice = host.Other(OtherSoundsTests.voice);
        voice.CheckSoundSettings();
        voice.PlayTutorialSounds(0);
        // Stopping at 2.5 s keeps clear of the steps at 1, 2 and 3 s: voice2, voice3 and voice4
        // have been passed over, which leaves voice5 for the next call.
        host.AdvanceSeconds(2.5f);
        Assert.Empty(host.SourceOf(OtherSoundsTests.voice).played);

        host.services.settings.SetInt("Sound", 1);
        voice.CheckSoundSettings();
        voice.PlayTutorialSounds(0);
        // Lines 1, 2 and 3 went by unheard: once at the start, then one a second.
        Assert.Equal(new[] { "voice5" }, host.SourceOf(OtherSoundsTests.voice).played);
    }

    [Fact]
    public void AfterTheBabbleStopsTheSourceStaysMutedUntilItTalksAgain()
    {
        var host = Continued();
        var voice = host.Other(OtherSoundsTests.voice);
        var source = host.SourceOf(OtherSoundsTests.voice);
        voice.PlayTutorialSounds(0);
        host.AdvanceSeconds(0.1f);
        voice.StopTutorialSounds();
        host.AdvanceSeconds(0.25f);
        Assert.Equal(0f, source.volume);
        // The fade lowers the line; it does not cut it.
        Assert.Equal("voice2", source.clip?.name);

        // Three seconds would hold two more lines if the routine were still alive, so a single
        // played entry shows that it ended.
        host.AdvanceSeconds(3f);
        Assert.Single(source.played);
        // Stop normally ends by restoring full volume, as the next test shows; after
        // StopTutorialSounds the source has to stay at zero even so.
        voice.Stop();
        host.AdvanceSeconds(1f);
        Assert.Equal(0f, source.volume);

        // Another kind of sound does not lift the mute either. Only the babble's own start does,
        // at once and with voice3, since the place in the list is kept.
        voice.PlayRandomCoinSound();
        Assert.Equal(0f, source.volume);
        voice.PlayTutorialSounds(0);
        Assert.Equal(1f, source.volume);
        Assert.Equal("voice3", source.played[^1]);
    }

    [Fact]
    public void StopFadesOutWhatPlaysThenEmptiesTheSourceAtFullVolume()
    {
        var host = Continued();
        var voice = host.Other(OtherSoundsTests.voice);
        var source = host.SourceOf(OtherSoundsTests.voice);
        voice.PlaySound(3);
        voice.Stop();
        // A quarter second lands inside the fade, where the volume is strictly between its ends;
        // by 0.6 s in all the fade is over and the clip is gone.
        host.AdvanceSeconds(0.25f);
        Assert.InRange(source.volume, 0.01f, 0.99f);
        Assert.True(source.isPlaying);

        host.AdvanceSeconds(0.35f);
        Assert.Null(source.clip);
        Assert.False(source.isPlaying);
        Assert.Equal(1f, source.volume);
    }

    public static TheoryData<int?, bool> SoundSwitch => new()
    {
        // stored "Sound", on after reading it
        { null, false },
        { 1, true },
        { 0, false },
    };

    /// <summary>
    /// CheckSoundSettings is called by hand because it treats a missing value differently from the
    /// scene's start. With nothing stored the scene leaves the player on, this call turns it off,
    /// and the death sound then adds no play.
    /// </summary>
    [Theory]
    [MemberData(nameof(SoundSwitch))]
    public void AMissingSoundSettingReadsAsOffHere(int? stored, bool on)
    {
        var host = TestGame.Started(stored is { } value ? AudioActions.WithSettings(("Sound", value)) : null);
        var battle = host.Other(OtherSoundsTests.battle);
        battle.CheckSoundSettings();
        Assert.Equal(on, battle.isActive);
        battle.PlayRandomDeathSound();
        Assert.Equal(on ? 1 : 0, host.SourceOf(OtherSoundsTests.battle).playCount);
    }

    /// <summary>
    /// Reads isActive as the start of the scene left it, with no call to CheckSoundSettings: a
    /// missing value counts as on here.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheScenePlaysThemAsTheSettingsPanelShowsTheSwitch(int? stored, bool on)
    {
        var host = TestGame.Started(stored is { } value ? AudioActions.WithSettings(("Sound", value)) : null);
        Assert.All(everyPlayer, name => Assert.Equal(on, host.Other(name).isActive));
    }

    [Fact]
    public void EachRandomKindDrawsOnlyFromItsOwnStretchOfTheList()
    {
        var host = TestGame.Started();
        var battle = host.Other(OtherSoundsTests.battle);
        var played = host.SourceOf(OtherSoundsTests.battle).played;

        // Enough draws to meet every clip: at even odds, a given one of the seven death clips is
        // missed by all 60 about once in ten thousand runs.
        for (var i = 0; i < 60; i++)
        {
            battle.PlayRandomCoinSound();
        }
        Assert.Equal(new[] { "coin1", "coin2", "coin3", "coin4", "coin5" }, played.Distinct().Order());
        played.Clear();
        for (var i = 0; i < 60; i++)
        {
            battle.PlayRandomDeathSound();
        }
        Assert.Equal(Enumerable.Range(1, 7).Select(i => "death" + i), played.Distinct().Order());
    }

    [Fact]
    public void TheSwishIsAlwaysLoggedButPlayedOnlyWhenOnAtAtLeastHalfVolume()
    {
        var output = new ListeningOutput();
        var host = TestGame.Started(FakeServices.All() with { audio = output });
        var ball = host.Other(OtherSoundsTests.ball);
        ball.isActive = false;
        ball.PlayRandomArrowSound();
        Assert.Equal(new[] { "Play Arrow Sound" }, ArrowLines(host));

        ball.isActive = true;
        // Drops whatever was heard before this point, so the count below covers just the 20 calls.
        output.heard.Clear();
        for (var i = 0; i < 20; i++)
        {
            ball.PlayRandomArrowSound(0.01f);
        }
        // Compared whole, because the one-shot line begins with the same words. The 21 are one
        // call while off and 20 while on.
        Assert.Equal(21, ArrowLines(host).Count(line => line == "Play Arrow Sound"));
        Assert.Equal(20, ArrowLines(host).Count(line => line == "Play Arrow Sound One Shot"));
        Assert.Equal(20, output.heard.Count);
        foreach (var heard in output.heard)
        {
            // The second word is the clip and the last its volume, which stays at 0.5 or more
            // although 0.01 was passed in.
            var words = heard.Split(' ');
            Assert.StartsWith("arrow", words[1]);
            Assert.InRange(float.Parse(words[^1], CultureInfo.CurrentCulture), 0.5f, 1f);
        }
    }

    [Fact]
    public void AKnockOutAndEveryCreditedCoinAreHeard()
    {
        var host = TestGame.Started();
        var played = host.SourceOf(battle).played;
        host.KillEnemy();
        Assert.Single(played);
        Assert.StartsWith("death", played[0]);

        var before = host.Hub().totalCoin;
        // Counted before the coins are collected, and required to be above zero, or the final
        // comparison could pass with no coin at all. Death clips share this source, hence the
        // filter by name.
        var coins = host.VisibleCoins().Count;
        Assert.True(coins > 0);
        host.WaitForCoins();
        Assert.True(host.Hub().totalCoin > before);
        Assert.Equal(coins, played.Count(name => name.StartsWith("coin", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheGiftBallSwishesAsItSetsOffAndAsItIsTapped()
    {
        var host = TestGame.Started();
        host.scene.Found("FlyingBallController").Part<BallLauncher>().LaunchWhenClear();
        host.AdvanceSeconds(1f);
        host.TapBall();
        Assert.False(host.BallController().isActive);
        var played = host.SourceOf(ball).played;
        Assert.Equal(2, played.Count);
        Assert.All(played, name => Assert.StartsWith("arrow", name));
        Assert.Equal(2, ArrowLines(host).Count(line => line == "Play Arrow Sound One Shot"));
    }

    [Fact]
    public void TheCharacterChattersWhileTheTapHereHintShowsAndFallsQuietAtTheFirstKill()
    {
        var host = TestGame.Started();
        var source = host.SourceOf(voice);
        Assert.Equal(new[] { "voice2" }, source.played);
        host.AdvanceSeconds(1.5f);
        Assert.Equal(new[] { "voice2", "voice3" }, source.played);

        // The kill ends the hint, whose Deactivation stops the babble. Five further seconds would
        // fit three more lines if it went on.
        host.KillEnemy();
        host.AdvanceSeconds(0.3f);
        Assert.Equal(0f, source.volume);
        var heard = source.playCount;
        host.AdvanceSeconds(5f);
        Assert.Equal(heard, source.playCount);
    }

    [Fact]
    public void AContinuedGameNeverHearsTheCharacter()
    {
        var host = Continued();
        host.AdvanceSeconds(3f);
        Assert.Empty(host.SourceOf(voice).played);
    }

    [Fact]
    public void TheSoundSwitchTurnsTheseOffAndOnWithTheEffects()
    {
        var host = Continued();
        host.PressButton("SettingsOpenButton");
        host.AdvanceSeconds(0.6f);
        host.PressButton("SoundToggle");
        Assert.All(everyPlayer, name => Assert.False(host.Other(name).isActive));
        host.Other(battle).PlayRandomCoinSound();
        Assert.Empty(host.SourceOf(battle).played);

        host.PressButton("SoundToggle");
        Assert.All(everyPlayer, name => Assert.True(host.Other(name).isActive));
        host.Other(battle).PlayRandomCoinSound();
        Assert.Single(host.SourceOf(battle).played);
    }

    /// <summary>
    /// The order matters here and in gemBoosts: the test below expects power1 to power4 for these,
    /// then power5 to power7 for the boosts.
    /// </summary>
    private static readonly string[] timedPowers = { "AutoClick", "CoinRain", "CriticalChange", "SpeedBonus" };

    private static readonly string[] gemBoosts = { "CooldownPower", "ExtraCoinPower", "MultiplePower" };

    [Fact]
    public void EachPowerGoingOffAndEachBoostBoughtHasItsOwnSoundAndAGreyedButtonNone()
    {
        var host = PowerActions.StartedWith(h =>
        {
            foreach (var power in timedPowers)
            {
                h.TimedPowerNamed(power).SetInitialData(1, 0f, 0f);
            }
        }, gems: 100f, clickerLevel: 60);
        var played = host.SourceOf(powers).played;

        foreach (var power in timedPowers)
        {
            Assert.True(host.PressPowerButton(power));
            // The second press is refused and must stay silent; an extra sound would break the
            // exact sequence of seven compared at the end.
            Assert.False(host.PressPowerButton(power));
        }
        foreach (var boost in gemBoosts)
        {
            Assert.True(host.BuyGemBoost(boost));
        }
        Assert.Equal(Enumerable.Range(1, 7).Select(i => "power" + i), played);
    }

    [Fact]
    public void TheClipListsHoldWhatTheirUsesRead()
    {
        var host = TestGame.Started();
        var bank = SoundBank.shared;
        // Coins come first, then deaths, 5 + 7 = 12: the random kinds draw from stretches of this
        // one list, so a changed order or count would mix them up.
        Assert.Equal(bank.coins.Concat(bank.deaths), host.Other(battle).sounds);
        Assert.Equal(12, host.Other(battle).sounds.Length);
        Assert.Equal(bank.arrows, host.Other(ball).sounds);
        Assert.Equal(bank.powers, host.Other(powers).sounds);
        // The babble opens on the second line, so a shorter list would have nothing there to play.
        Assert.True(host.Other(voice).sounds.Length >= 2);
    }

    private static List<string> ArrowLines(HeadlessHost host) =>
        host.LogLines.Where(line => line.StartsWith("Play Arrow", StringComparison.Ordinal)).ToList();
}
