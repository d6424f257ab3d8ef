using System.Collections.Concurrent;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// Sums the playing clips into interleaved stereo floats. Clips are interleaved stereo 16-bit
/// samples at <see cref="sampleRate"/>, the output's layout. The game thread only enqueues commands; <see cref="Mix"/> runs on
/// the audio thread and alone owns the voices, so neither side ever waits for the other.
/// </summary>
public sealed class Mixer
{
    public const int sampleRate = 48000;
    public const int channels = 2;
    public const int maxVoices = 32;

    /// <summary>Stands for "no audio source" on a one-shot that belongs to nobody.</summary>
    public const int noSource = -1;

    private readonly ConcurrentQueue<MixerCommand> commands = new();
    private readonly MixerVoice[] voices = new MixerVoice[maxVoices];
    private readonly Limiter limiter = new();

    /// <summary>Plays a clip as the source's own sound, replacing what the source played before.</summary>
    public void Play(int sourceId, short[]? samples, float volume, bool loop) =>
        commands.Enqueue(new MixerCommand(MixerCommandKind.Play, sourceId, samples, volume, 1f, loop));

    /// <summary>Overlays a clip on the source without interrupting it; the source's volume still applies.</summary>
    public void PlayOneShot(int sourceId, short[]? samples, float volume, float scale) =>
        commands.Enqueue(new MixerCommand(MixerCommandKind.PlayOneShot, sourceId, samples, volume, scale, false));

    /// <summary>Silences everything the source plays, its one-shots included.</summary>
    public void Stop(int sourceId) =>
        commands.Enqueue(new MixerCommand(MixerCommandKind.Stop, sourceId, null, 0f, 0f, false));

    public void StopAll() =>
        commands.Enqueue(new MixerCommand(MixerCommandKind.StopAll, noSource, null, 0f, 0f, false));

    public void SetVolume(int sourceId, float volume) =>
        commands.Enqueue(new MixerCommand(MixerCommandKind.SetVolume, sourceId, null, volume, 0f, false));

    /// <summary>Fills <paramref name="output"/> (interleaved stereo) with the next stretch of sound.</summary>
    public void Mix(Span<float> output)
    {
        while (commands.TryDequeue(out var command))
        {
            Apply(command);
        }

        output.Clear();
        var frames = output.Length / channels;
        for (var v = 0; v < voices.Length; v++)
        {
            ref var voice = ref voices[v];
            if (!voice.Active)
            {
                continue;
            }

            var gain = voice.volume * voice.scale / AudioClip.fullScale;
            var samples = voice.samples;
            for (var f = 0; f < frames; f++)
            {
                // A stray odd sample at the end of a clip is not a whole frame.
                if (voice.position + 1 >= samples.Length)
                {
                    if (!voice.loop || samples.Length < channels)
                    {
                        voice = default;
                        break;
                    }
                    voice.position = 0;
                }
                output[f * channels] += samples[voice.position] * gain;
                output[f * channels + 1] += samples[voice.position + 1] * gain;
                voice.position += channels;
            }
        }

        // Many coins at once must not wrap around or clip into a crackle.
        limiter.Apply(output);
    }

    private void Apply(in MixerCommand command)
    {
        switch (command.kind)
        {
            case MixerCommandKind.Play:
                StopVoices(command.sourceId, oneShotsToo: false);
                Start(command, oneShot: false);
                break;
            case MixerCommandKind.PlayOneShot:
                Start(command, oneShot: true);
                break;
            case MixerCommandKind.Stop:
                StopVoices(command.sourceId, oneShotsToo: true);
                break;
            case MixerCommandKind.StopAll:
                Array.Clear(voices);
                break;
            case MixerCommandKind.SetVolume:
                for (var i = 0; i < voices.Length; i++)
                {
                    if (voices[i].Active && voices[i].sourceId == command.sourceId)
                    {
                        voices[i].volume = command.volume;
                    }
                }

                break;
        }
    }

    private void Start(in MixerCommand command, bool oneShot)
    {
        if (command.samples == null || command.samples.Length < channels)
        {
            return;
        }

        var slot = FreeSlot();
        voices[slot] = new MixerVoice
        {
            sourceId = command.sourceId,
            samples = command.samples,
            volume = command.volume,
            scale = command.scale,
            loop = command.loop,
            oneShot = oneShot,
        };
    }

    private void StopVoices(int sourceId, bool oneShotsToo)
    {
        for (var i = 0; i < voices.Length; i++)
        {
            if (voices[i].Active && voices[i].sourceId == sourceId && (oneShotsToo || !voices[i].oneShot))
            {
                voices[i] = default;
            }
        }
    }

    // When every voice is busy, the one-shot nearest its end gives way: it is the least missed.
    private int FreeSlot()
    {
        var best = 0;
        var bestRemaining = int.MaxValue;
        for (var i = 0; i < voices.Length; i++)
        {
            if (!voices[i].Active)
            {
                return i;
            }

            if (voices[i].oneShot)
            {
                var remaining = voices[i].samples.Length - voices[i].position;
                if (remaining < bestRemaining)
                {
                    best = i;
                    bestRemaining = remaining;
                }
            }
        }
        return best;
    }
}
