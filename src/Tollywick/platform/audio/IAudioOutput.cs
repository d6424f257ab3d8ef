namespace Tollywick.Platform;

/// <summary>
/// Where audio sources send their sound: the host's mixer, or nothing. Each source is one
/// voice, known by its id; one-shots overlay the source's voice without replacing it.
/// </summary>
public interface IAudioOutput
{
    bool available { get; }

    void Play(int sourceId, AudioClip clip, float volume, bool loop);

    void Stop(int sourceId);

    void SetVolume(int sourceId, float volume);

    void PlayOneShot(int sourceId, AudioClip clip, float volume);
}
