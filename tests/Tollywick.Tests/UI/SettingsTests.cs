/*
 * Runs the sound, music and haptics switches through a headless game and compares four things: the
 * caption, the toggle sprite, the stored integer and the actual effect. Stored values are either
 * put in place before the start or written by pressing the toggles. A restart is played by handing
 * one game's settings store to a second game. The last test swaps in other audio and haptics
 * services and reads the note under each switch.
 */
using Tollywick.Desktop;
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Audio;
using Xunit;

namespace Tollywick.Tests.UI;

public class SettingsTests
{
    public static TheoryData<(string key, int value)[], string, string, string> StoredSettings => new()
    {
        { new (string, int)[0], "SOUND: ON", "MUSIC: ON", "HAPTICS: ON" },
        { new[] { ("Music", 0) }, "SOUND: ON", "MUSIC: OFF", "HAPTICS: ON" },
        { new[] { ("Sound", 0), ("Haptic", 0) }, "SOUND: OFF", "MUSIC: ON", "HAPTICS: OFF" },
        // Only 1 means on.
        { new[] { ("Sound", 2), ("Music", -1), ("Haptic", 1) }, "SOUND: OFF", "MUSIC: OFF", "HAPTICS: ON" },
    };

    [Theory]
    [MemberData(nameof(StoredSettings))]
    public void TheTogglesMusicAndHapticsFollowTheStoredSettingsFromTheStart((string key, int value)[] stored, string sound, string music, string haptics)
    {
        var host = TestGame.Started(AudioActions.WithSettings(stored));
        host.AdvanceSeconds(0.5f);

        Assert.Equal(sound, host.Caption("SoundToggle"));
        Assert.Equal(music, host.Caption("MusicToggle"));
        Assert.Equal(haptics, host.Caption("HapticToggle"));
        foreach (var (toggle, caption) in new[] { ("SoundToggle", sound), ("MusicToggle", music), ("HapticToggle", haptics) })
        {
            // The expected sprite is taken from the caption: "MUSIC: ON" ends with "ON" and
            // "MUSIC: OFF" does not, so caption and picture cannot disagree unnoticed.
            Assert.Equal(caption.EndsWith("ON") ? "toggleOn" : "toggleOff", host.ToggleSprite(toggle));
        }
        Assert.Equal(music.EndsWith("ON"), host.MusicSource().isPlaying);
        Assert.Equal(haptics.EndsWith("ON"), host.services.haptics.enabled);
    }

    [Fact]
    public void TheClickThatSwitchesSoundOffIsSilentAndTheOneThatSwitchesItOnIsHeard()
    {
        var host = TestGame.Started();
        host.OpenSettings();
        // Counted after the panel is open, so a click made by opening it does not enter the
        // comparison.
        var heard = host.ClicksHeard();

        Assert.True(host.PressButton("SoundToggle"));
        // The fallback is the opposite of the expected value here and in the similar checks below.
        // Had the press stored nothing, GetInt would return 1 and the test would fail.
        Assert.Equal(0, host.services.settings.GetInt("Sound", 1));
        Assert.Equal("SOUND: OFF", host.Caption("SoundToggle"));
        Assert.Equal(heard, host.ClicksHeard());

        Assert.True(host.PressButton("SoundToggle"));
        Assert.Equal(1, host.services.settings.GetInt("Sound", 0));
        // Two presses add one click in total: the count stayed level after the first, so the extra
        // one belongs to switching on.
        Assert.Equal(heard + 1, host.ClicksHeard());
    }

    [Fact]
    public void MusicStopsAndStartsWithItsToggle()
    {
        var host = TestGame.Started();
        host.OpenSettings();
        Assert.True(host.MusicSource().isPlaying);

        host.PressButton("MusicToggle");
        Assert.False(host.MusicSource().isPlaying);
        Assert.Equal(0, host.services.settings.GetInt("Music", 1));

        host.PressButton("MusicToggle");
        Assert.True(host.MusicSource().isPlaying);
        Assert.Equal(1, host.services.settings.GetInt("Music", 0));
    }

    /// <summary>The click's light tap comes after the switch, so only switching haptics on is felt.</summary>
    [Fact]
    public void OnlyTheClickThatSwitchesHapticsOnIsFelt()
    {
        var host = TestGame.Started();
        host.OpenSettings();
        var haptics = host.Haptics();

        // Opening the settings was itself a press, so the taps are compared with this count and
        // not with zero.
        var before = haptics.lightImpacts;
        host.PressButton("HapticToggle");
        Assert.False(haptics.enabled);
        Assert.Equal(before, haptics.lightImpacts);
        Assert.Equal(0, host.services.settings.GetInt("Haptic", 1));

        host.PressButton("HapticToggle");
        Assert.True(haptics.enabled);
        Assert.Equal(before + 1, haptics.lightImpacts);
        Assert.Equal("HAPTICS: ON", host.Caption("HapticToggle"));
    }

    [Fact]
    public void ChangedSettingsSurviveARestart()
    {
        var first = TestGame.Started();
        first.OpenSettings();
        first.PressButton("MusicToggle");
        first.PressButton("HapticToggle");
        first.Quit();

        // Only the settings store is carried over; the other services are new. Whatever the second
        // game knows of the earlier presses must therefore have come through stored values.
        var again = TestGame.Started(FakeServices.All() with { settings = first.services.settings });
        // Sound was not touched in the first game, which shows that storing two settings leaves
        // the third at its default.
        Assert.Equal("SOUND: ON", again.Caption("SoundToggle"));
        Assert.Equal("MUSIC: OFF", again.Caption("MusicToggle"));
        Assert.Equal("HAPTICS: OFF", again.Caption("HapticToggle"));
        Assert.False(again.MusicSource().isPlaying);
        Assert.False(again.services.haptics.enabled);
    }

    [Theory]
    [InlineData(false, false, "no sound device found", "")]
    [InlineData(true, false, "", "")]
    [InlineData(true, true, "", "felt as a small screen shake")]
    [InlineData(false, true, "no sound device found", "felt as a small screen shake")]
    public void ASwitchTheMachineCannotHonourSaysSoUnderItAndStillSaysWhatItIsSetTo(bool soundDevice, bool screenNudge, string soundNote, string hapticNote)
    {
        // Sound device and haptics are varied independently, so the four rows cover each
        // combination. Music shares the sound note because both play through the same audio
        // output.
        var host = TestGame.Started(FakeServices.All() with
        {
            audio = soundDevice ? new ListeningOutput() : new SilentAudioOutput(),
            haptics = screenNudge ? new ScreenNudgeHaptics() : new RecordingHaptics(),
        });
        host.OpenSettings();

        Assert.Equal(soundNote, Note(host, "SoundToggle"));
        Assert.Equal(soundNote, Note(host, "MusicToggle"));
        Assert.Equal(hapticNote, Note(host, "HapticToggle"));
        // The note is an addition: a missing device must not turn the caption to OFF, since the
        // stored choice is still on.
        Assert.Equal("SOUND: ON", host.Caption("SoundToggle"));
        Assert.Equal("HAPTICS: ON", host.Caption("HapticToggle"));
    }

    /// <summary>The note under the switch as the open panel shows it, or nothing.</summary>
    private static string Note(HeadlessHost host, string toggle)
    {
        // A missing object, an inactive one, one without a Label and a null text all come back as
        // an empty string, which is what the rows expect when there is nothing to say.
        var note = host.scene.Find(toggle + "Note");
        return note is { activeInHierarchy: true } ? note.GetComponent<Label>()?.text ?? "" : "";
    }
}
