/*
 * Adds one line of text per call, in call order, and plays nothing; the source id and the loop
 * flag are left out, so lines from different sources can't be told apart.
 */
using Tollywick.Platform;

namespace Tollywick.Tests.Audio;

/// <summary>An audio output that writes down what the sources asked of it, in words.</summary>
public sealed class ListeningOutput : IAudioOutput
{
    public readonly List<string> heard = new();

    public void Play(int sourceId, AudioClip clip, float volume, bool loop) => heard.Add($"play {clip.name} {volume}");

    public void Stop(int sourceId) => heard.Add("stop");

    public void SetVolume(int sourceId, float volume) => heard.Add($"volume {volume}");

    public void PlayOneShot(int sourceId, AudioClip clip, float volume) => heard.Add($"one-shot {clip.name} {volume}");

    /// <summary>
    /// Both factors stay unmultiplied, so the last word is the scale alone.
    /// </summary>
    public void PlayOneShot(int sourceId, AudioClip clip, float sourceVolume, float volumeScale) =>
        heard.Add($"one-shot {clip.name} {sourceVolume} x {volumeScale}");
}
