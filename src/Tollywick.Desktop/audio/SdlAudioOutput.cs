using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tollywick.Platform;
using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>
/// Feeds the <see cref="Mixer"/> to the default playback device. SDL asks for more sound on its
/// own audio thread; the callback mixes exactly what was asked for into a reused buffer. The
/// game's audio sources talk to it as their output; their requests reach the audio thread as
/// commands only.
/// </summary>
public sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    private readonly Mixer mixer;
    private SDL_AudioStream* stream;
    private GCHandle self;
    private float[] buffer = new float[4096];

    private SdlAudioOutput(Mixer mixer) => this.mixer = mixer;

    /// <summary>
    /// Starts playback, or returns null with the reason when there is nothing to play on; the
    /// game then runs silent.
    /// </summary>
    public static SdlAudioOutput? Open(Mixer mixer, out string? failure)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            failure = "audio could not start: " + SDL_GetError();
            return null;
        }

        var output = new SdlAudioOutput(mixer);
        output.self = GCHandle.Alloc(output);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Mixer.channels,
            freq = Mixer.sampleRate,
        };
        output.stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnMoreAudio,
            GCHandle.ToIntPtr(output.self));
        if (output.stream == null)
        {
            failure = "no audio device: " + SDL_GetError();
            output.self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        SDL_ResumeAudioStreamDevice(output.stream);
        failure = null;
        return output;
    }

    public void Play(int sourceId, AudioClip clip, float volume, bool loop) =>
        mixer.Play(sourceId, clip?.samples, volume, loop);

    public void Stop(int sourceId) => mixer.Stop(sourceId);

    public void SetVolume(int sourceId, float volume) => mixer.SetVolume(sourceId, volume);

    public void PlayOneShot(int sourceId, AudioClip clip, float volume) =>
        mixer.PlayOneShot(sourceId, clip?.samples, volume, 1f);

    // The mixer keeps the source's volume apart from the one-shot's scale, so a fade of the
    // source reaches the one-shot without losing how loud it was meant to be.
    public void PlayOneShot(int sourceId, AudioClip clip, float sourceVolume, float volumeScale) =>
        mixer.PlayOneShot(sourceId, clip?.samples, sourceVolume, volumeScale);

    /// <summary>Silences every voice at once, for a scene that is replaced while its sounds still play.</summary>
    public void StopAll() => mixer.StopAll();

    public void Dispose()
    {
        if (stream == null)
        {
            return;
        }
        // Destroying the stream stops the device and waits out a callback in flight.
        SDL_DestroyAudioStream(stream);
        stream = null;
        self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMoreAudio(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (additionalBytes <= 0)
        {
            return;
        }

        var output = (SdlAudioOutput?)GCHandle.FromIntPtr(userdata).Target;
        output?.Fill(stream, additionalBytes);
    }

    private void Fill(SDL_AudioStream* target, int bytes)
    {
        var floats = bytes / sizeof(float);
        floats -= floats % Mixer.channels;
        if (floats == 0)
        {
            return;
        }
        // Grows once to the device's period and is reused from then on.
        if (buffer.Length < floats)
        {
            buffer = new float[floats];
        }

        var span = buffer.AsSpan(0, floats);
        mixer.Mix(span);
        fixed (float* data = buffer)
        {
            SDL_PutAudioStreamData(target, (IntPtr)data, floats * sizeof(float));
        }
    }
}
