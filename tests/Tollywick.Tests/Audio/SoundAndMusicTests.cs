/*
 * Runs a headless game and reads what its audio sources logged, to pin down which clip plays, when
 * a request is refused and how loud the music gets. Most tests build a started host, send requests
 * through the facade, then compare played, playCount or isPlaying on the music or effects source,
 * often with the haptic taps beside them. A changed setting reaches the players when CheckSettings
 * reads it, so tests that store one call that before looking. Fades, loops and clip ends need
 * time, which the tests supply with AdvanceSeconds.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Tollywick.Tests.Powers;
using Tollywick.Tests.Units;
using Xunit;

namespace Tollywick.Tests.Audio;

public class SoundAndMusicTests
{
    // The settings panel makes the facade read the settings before the first frame.
    private static HeadlessHost Started(params (string key, int value)[] stored) => TestGame.Started(AudioActions.WithSettings(stored));

    [Fact]
    public void EveryIdTheGamePlaysHasExactlyOnePlayerAndTheTuneIsListedFirst()
    {
        var host = TestGame.Started();
        var facade = host.Facade();
        // Counts listings per id over all the players. An absent key reads as 0, so the first
        // listing stores 1 and a second one, in the same player or another, stores 2 and fails the
        // check below.
        var owners = new Dictionary<int, int>();
        foreach (var player in facade.soundManagers)
        {
            foreach (var sound in player.soundEffects)
            {
                owners[(int)sound.soundEffectType] = owners.GetValueOrDefault((int)sound.soundEffectType) + 1;
                Assert.NotNull(sound.audioClip);
            }
        }
        Assert.All(owners.Values, count => Assert.Equal(1, count));
        // These ids are looked up by name because the check above cannot notice an id that nobody
        // lists: it has no entry to count.
        foreach (var played in new[] { SoundEffectType.ButtonClick, SoundEffectType.Buy })
        {
            Assert.Equal(1, owners.GetValueOrDefault((int)played));
            // A null player fails here too, since Assert.True does not accept a null bool.
            Assert.True(facade.GetSoundManager((int)played)?.IsExist((int)played));
        }
        Assert.Same(host.scene.Found("Music").Part<MusicManager>(), facade.musicManager);
        Assert.NotNull(facade.musicManager);
        Assert.Equal(SoundEffectType.BackgroundMusic, facade.musicManager.soundEffects[0].soundEffectType);
        Assert.True(host.MusicSource().loop);
        Assert.Equal(-1, host.services.app.sleepTimeout);
    }

    [Fact]
    public void AnIdListedTwiceStopsTheSceneAtCreation()
    {
        var clip = AudioClip.Silent("x", 0.1f);
        var host = new HeadlessHost(scene =>
        {
            var facade = scene.CreateObject("Facade");
            facade.AddComponent<SoundAndMusic>();
            // Each player lists Buy only once, so the clash exists only between the two of them.
            foreach (var name in new[] { "A", "B" })
            {
                var player = scene.CreateObject(name, facade.transform);
                player.AddComponent<AudioSource>();
                player.AddComponent<SoundManager>().soundEffects =
                    new[] { new SoundEffect { soundEffectType = SoundEffectType.Buy, audioClip = clip } };
            }
        }, FakeServices.All());
        // The host is constructed outside the Throws, so the exception has to come out of Start;
        // one thrown by the constructor would fail the test.
        Assert.Throws<ArgumentException>(() => host.Start());
    }

    /// <summary>
    /// A missing key or a stored 1 means on. Other numbers mean off, as the last row shows with 2
    /// and 7.
    /// </summary>
    public static TheoryData<(string key, int value)[], bool, bool> StoredSettings => new()
    {
        // stored settings, sound effects heard, music playing
        { Array.Empty<(string, int)>(), true, true },
        { new[] { ("Sound", 1), ("Music", 1) }, true, true },
        { new[] { ("Music", 0) }, true, false },
        { new[] { ("Sound", 0) }, false, true },
        { new[] { ("Sound", 0), ("Music", 0) }, false, false },
        { new[] { ("Sound", 2), ("Music", 7) }, false, false },
    };

    [Theory]
    [MemberData(nameof(StoredSettings))]
    public void PlayersFollowTheStoredSettingsWithMissingKeysCountingAsOn((string key, int value)[] stored, bool heard, bool music)
    {
        var host = Started(stored);
        Assert.Equal(music, host.MusicSource().isPlaying);
        // Start-up must have started the tune exactly once, or not at all when music is off; a
        // tune started and then stopped would still leave an entry here.
        Assert.Equal(music ? new[] { "tune" } : Array.Empty<string>(), host.MusicSource().played);

        host.Facade().PlaySoundEffectOneShot(SoundEffectType.ButtonClick);
        Assert.Equal(heard ? 1 : 0, host.EffectsSource().playCount);
        // The tap of a click comes whatever the sound setting says.
        Assert.Equal(1, host.Haptics().lightImpacts);
    }

    [Fact]
    public void NothingSoundsBeforeTheSettingsAreFirstRead()
    {
        // The settings panel reads them before its first frame, so only the creation phase is silent.
        var host = TestGame.New();
        host.scene.Load();
        host.Facade().PlaySoundEffectOneShot(SoundEffectType.Buy);
        Assert.False(host.MusicSource().isPlaying);
        Assert.Equal(0, host.EffectsSource().playCount);
    }

    [Fact]
    public void MusicStopsAtOnceWhenTurnedOffAndStartsFromTheTopWhenTurnedOn()
    {
        var host = Started();
        host.AdvanceSeconds(3f);
        host.services.settings.SetInt("Music", 0);
        host.Facade().CheckSettings();
        Assert.False(host.MusicSource().isPlaying);

        // With music off a direct request is refused too, so the list keeps its one entry from
        // start-up.
        host.Facade().PlayMusic((int)SoundEffectType.BackgroundMusic);
        Assert.Single(host.MusicSource().played);

        host.services.settings.SetInt("Music", 1);
        host.Facade().CheckSettings();
        Assert.True(host.MusicSource().isPlaying);
        // The second entry comes from the settings read itself, as the PlayMusic call above added
        // none.
        Assert.Equal(new[] { "tune", "tune" }, host.MusicSource().played);
        // A second read while the tune plays leaves it alone.
        host.Facade().CheckSettings();
        Assert.Equal(2, host.MusicSource().playCount);
    }

    [Fact]
    public void TheTuneLoopsOnItsOwn()
    {
        var host = Started();
        // Two and a half lengths, 40 s for a 16 s tune, pass the loop point twice. A playCount
        // still at 1 shows that no new play request was needed.
        host.AdvanceSeconds(Synth.SoundBank.shared.tune.length * 2.5f, 0.25f);
        Assert.True(host.MusicSource().isPlaying);
        Assert.Equal(1, host.MusicSource().playCount);
    }

    [Fact]
    public void OnASharedPlayerARestartCutsOffAndAOneShotPlaysOver()
    {
        var host = Started();
        var facade = host.Facade();
        var source = host.EffectsSource();
        Assert.Same(facade.GetSoundManager((int)SoundEffectType.Buy), facade.GetSoundManager((int)SoundEffectType.ButtonClick));

        facade.PlaySoundEffect(SoundEffectType.Buy);
        facade.PlaySoundEffectOneShot(SoundEffectType.ButtonClick);
        // The one-shot leaves source.clip alone: it still names buy, although played already lists
        // the click as well.
        Assert.Equal("buy", source.clip?.name);
        Assert.True(source.isPlayingClip);

        facade.PlaySoundEffect(SoundEffectType.ButtonClick);
        Assert.Equal("click", source.clip?.name);
        // Click stands twice, once as the one-shot and once as the restart that replaced buy. All
        // three requests tapped, whichever way they played.
        Assert.Equal(new[] { "buy", "click", "click" }, source.played);
        Assert.Equal(3, host.Haptics().lightImpacts);
    }

    [Fact]
    public void TryToPlayIsDroppedWhileThePlayerSoundsAndNeverTaps()
    {
        var host = Started();
        var facade = host.Facade();
        var source = host.EffectsSource();

        facade.TryToPlaySoundEffect(SoundEffectType.Buy);
        // Dropped, not queued: buy is still sounding, and the click does not turn up later by
        // itself.
        facade.TryToPlaySoundEffect(SoundEffectType.ButtonClick);
        Assert.Equal(new[] { "buy" }, source.played);

        // The extra 0.05 s carries the clock past the end of buy, so the same request is now
        // accepted.
        host.AdvanceSeconds(Synth.SoundBank.shared.buy.length + 0.05f);
        facade.TryToPlaySoundEffect(SoundEffectType.ButtonClick);
        Assert.Equal(new[] { "buy", "click" }, source.played);
        Assert.Equal(0, host.Haptics().lightImpacts);
    }

    [Fact]
    public void AnIdNoPlayerListsIsSilentAndGivesNoTap()
    {
        var host = Started();
        // Both ways of playing are tried. A listed sound that the settings silence still taps, but
        // an id without a player must not.
        host.Facade().PlaySoundEffectOneShot(SoundEffectType.Pinwheel);
        host.Facade().PlaySoundEffect(SoundEffectType.GameOver);
        Assert.Equal(0, host.EffectsSource().playCount);
        Assert.Equal(0, host.Haptics().lightImpacts);
    }

    [Fact]
    public void MusicFadesToTheGameplayLevelInTwoSecondsAndANewFadeReplacesTheOld()
    {
        var host = Started();
        var source = host.MusicSource();
        host.Facade().SetMusicState(true);
        // The 0.05 s beyond the two-second fade leaves room for frame steps, so the end value is
        // reached before it is compared.
        host.AdvanceSeconds(2.05f);
        Assert.Equal(0.2f, source.volume, 3);

        host.Facade().SetMusicState(false);
        host.AdvanceSeconds(1f);
        // This fade starts one second into the previous one and takes two full seconds of its own:
        // after 1.5 s it is still short of 0.9, after 2.1 s it is there. Using up just the second
        // left of the old fade would fail the first of these checks.
        host.Facade().SetMusicVolume(0.9f);
        host.AdvanceSeconds(1.5f);
        Assert.True(source.volume < 0.9f);
        host.AdvanceSeconds(0.6f);
        Assert.Equal(0.9f, source.volume, 3);
        // Neither the finished fade nor the one it replaced may stay behind on the source.
        Assert.Equal(0, host.scene.tweens.CountOn(source));
    }

    /// <summary>
    /// Clicker and FirstUnit have buy methods of their own; the other names go to BuyPower as they
    /// stand, so a name added here must be one it knows.
    /// </summary>
    public static TheoryData<string> CoinBuys => new() { "Clicker", "FirstUnit", "AutoClick", "CoinRain", "CriticalChange", "SpeedBonus" };

    /// <summary>Every buy paid with coins, its unlock and its next level alike, answers with the chime and a tap.</summary>
    [Theory]
    [MemberData(nameof(CoinBuys))]
    public void EveryCoinBuyRingsTheChimeWithATap(string buy)
    {
        // Ample coins and a clicker level that unlocks the powers keep both rounds of each row
        // from being refused.
        var host = PlayerActions.StartedFromRecord(coins: 1e12f, clickerLevel: PowerActions.LevelThatUnlocksEveryPower());
        var played = host.EffectsSource().played;
        for (var times = 1; times <= 2; times++)
        {
            Assert.True(buy switch
            {
                "Clicker" => host.BuyClickerLevel(),
                "FirstUnit" => host.BuyUnit(0),
                _ => host.BuyPower(buy),
            });
            // Opening a tab on the way clicks; every click and every buy taps.
            Assert.Equal(times, played.Count(name => name == "buy"));
            Assert.Equal(played.Count, host.Haptics().lightImpacts);
        }
    }
}
