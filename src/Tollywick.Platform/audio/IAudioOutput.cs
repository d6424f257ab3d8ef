namespace Tollywick.Platform;

/// <summary>
/// Where audio sources send their sound: the host's mixer, or nothing. Each source is one
/// voice, known by its id; one-shots overlay the source's voice without replacing it.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Whether what it plays can reach the player's ears; a stand-in for a missing sound device says no.</summary>
    bool audible => true;

    void Play(int sourceId, AudioClip clip, float volume, bool loop);

    /// <summary>Silences the source's voice and its one-shots.</summary>
    void Stop(int sourceId);

    /// <summary>The source's volume; it applies to its one-shots as well.</summary>
    void SetVolume(int sourceId, float volume);

    void PlayOneShot(int sourceId, AudioClip clip, float volume);

    /// <summary>
    /// A one-shot at the source's volume times its own scale. An output that keeps the two apart
    /// lets a later volume change reach the one-shot without losing the scale.
    /// </summary>
    void PlayOneShot(int sourceId, AudioClip clip, float sourceVolume, float volumeScale) =>
        PlayOneShot(sourceId, clip, sourceVolume * volumeScale);
}
