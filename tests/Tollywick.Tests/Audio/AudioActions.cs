/*
 * Reaches the audio parts of a running game by looking up scene objects by name, so tests assert
 * on the sources the game itself plays through. WithSettings comes earlier: its fake services,
 * integers already stored, are handed over when the game is started.
 */
using Tollywick.Hosting;
using Tollywick.Platform;

namespace Tollywick.Tests.Audio;

/// <summary>Where a test listens: the game's players and their sources, found in the real scene.</summary>
public static class AudioActions
{
    public static SoundAndMusic Facade(this HeadlessHost host) =>
        host.scene.Found("SoundAndMusic").Part<SoundAndMusic>();

    public static AudioSource MusicSource(this HeadlessHost host) => host.scene.Found("Music").Part<AudioSource>();

    public static AudioSource EffectsSource(this HeadlessHost host) => host.scene.Found("EffectSounds").Part<AudioSource>();

    public static OtherSounds Other(this HeadlessHost host, string name) => host.scene.Found(name).Part<OtherSounds>();

    public static AudioSource SourceOf(this HeadlessHost host, string name) => host.scene.Found(name).Part<AudioSource>();

    /// <summary>
    /// The cast holds only while the host runs on services whose haptics are the recording kind.
    /// </summary>
    public static RecordingHaptics Haptics(this HeadlessHost host) => (RecordingHaptics)host.services.haptics;

    public static SceneServices WithSettings(params (string key, int value)[] stored)
    {
        var services = FakeServices.All();
        foreach (var (key, value) in stored)
        {
            services.settings.SetInt(key, value);
        }
        return services;
    }
}
