using System.Collections.Concurrent;

namespace Tollywick.Desktop;

/// <summary>
/// Sums the playing clips into interleaved stereo. Clips are interleaved stereo float samples
/// at <see cref="SampleRate"/>, the same layout as the output. The game thread only enqueues commands; <see cref="Mix"/> runs on
/// the audio thread and alone owns the voices, so neither side ever waits for the other.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;
    public const int MaxVoices = 32;

    /// <summary>Stands for "no audio source" on a one-shot that belongs to nobody.</summary>
    public const int NoSource = -1;

    private readonly ConcurrentQueue<MixerCommand> commands = new();
    private readonly MixerVoice[] voices = new MixerVoice[MaxVoices];
    private readonly Limiter limiter = new();

    /// <summary>Plays a clip as the source's own sound, replacing what the source played before.</summary>
    public void Play(int sourceId, float[]? samples, float volume, bool loop) =>
        commands.Enqueue(new MixerCommand(MixerCommandKind.Play, sourceId, samples, volume, 1f, loop));

    /// <summary>Overlays a clip on the source without interrupting it; the source's volume still applies.</summary>
    public void PlayOneShot(int sourceId, float[]? samples, float volume, float scale) =>
        commands.Enqueue(new MixerCommand(MixerCommandKind.PlayOneShot, sourceId, samples, volume, scale, false));

    /// <summary>Silences everything the source plays, its one-shots included.</summary>
    public void Stop(int sourceId) =>
        commands.Enqueue(new MixerCommand(MixerCommandKind.Stop, sourceId, null, 0f, 0f, false));

    public void StopAll() =>
        commands.Enqueue(new MixerCommand(MixerCommandKind.StopAll, NoSource, null, 0f, 0f, false));

    public void SetVolume(int sourceId, float volume) =>
        commands.Enqueue(new MixerCommand(MixerCommandKind.SetVolume, sourceId, null, volume, 0f, false));

    /// <summary>Fills <paramref name="output"/> (interleaved stereo) with the next stretch of sound.</summary>
    public void Mix(Span<float> output)
    {
        while (commands.TryDequeue(out var command))
            Apply(command);

        output.Clear();
        var frames = output.Length / Channels;
        for (var v = 0; v < voices.Length; v++)
        {
            ref var voice = ref voices[v];
            if (!voice.Active)
                continue;
            var gain = voice.Volume * voice.Scale;
            var samples = voice.Samples;
            for (var f = 0; f < frames; f++)
            {
                // A stray odd sample at the end of a clip is not a whole frame.
                if (voice.Position + 1 >= samples.Length)
                {
                    if (!voice.Loop || samples.Length < Channels)
                    {
                        voice = default;
                        break;
                    }
                    voice.Position = 0;
                }
                output[f * Channels] += samples[voice.Position] * gain;
                output[f * Channels + 1] += samples[voice.Position + 1] * gain;
                voice.Position += Channels;
            }
        }

        // Many coins at once must not wrap around or clip into a crackle.
        limiter.Apply(output);
    }

    private void Apply(in MixerCommand command)
    {
        switch (command.Kind)
        {
            case MixerCommandKind.Play:
                StopVoices(command.SourceId, oneShotsToo: false);
                Start(command, oneShot: false);
                break;
            case MixerCommandKind.PlayOneShot:
                Start(command, oneShot: true);
                break;
            case MixerCommandKind.Stop:
                StopVoices(command.SourceId, oneShotsToo: true);
                break;
            case MixerCommandKind.StopAll:
                Array.Clear(voices);
                break;
            case MixerCommandKind.SetVolume:
                for (var i = 0; i < voices.Length; i++)
                    if (voices[i].Active && voices[i].SourceId == command.SourceId)
                        voices[i].Volume = command.Volume;
                break;
        }
    }

    private void Start(in MixerCommand command, bool oneShot)
    {
        if (command.Samples == null || command.Samples.Length < Channels)
            return;
        var slot = FreeSlot();
        voices[slot] = new MixerVoice
        {
            SourceId = command.SourceId,
            Samples = command.Samples,
            Volume = command.Volume,
            Scale = command.Scale,
            Loop = command.Loop,
            OneShot = oneShot,
        };
    }

    private void StopVoices(int sourceId, bool oneShotsToo)
    {
        for (var i = 0; i < voices.Length; i++)
            if (voices[i].Active && voices[i].SourceId == sourceId && (oneShotsToo || !voices[i].OneShot))
                voices[i] = default;
    }

    // When every voice is busy, the one-shot nearest its end gives way: it is the least missed.
    private int FreeSlot()
    {
        var best = 0;
        var bestRemaining = int.MaxValue;
        for (var i = 0; i < voices.Length; i++)
        {
            if (!voices[i].Active)
                return i;
            if (voices[i].OneShot)
            {
                var remaining = voices[i].Samples.Length - voices[i].Position;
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
