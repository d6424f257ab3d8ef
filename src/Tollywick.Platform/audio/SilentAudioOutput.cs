namespace Tollywick.Platform;

/// <summary>No sound at all: headless runs, and machines without an audio device.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool audible => false;

    public void Play(int sourceId, AudioClip clip, float volume, bool loop)
    {
    }

    public void Stop(int sourceId)
    {
    }

    public void SetVolume(int sourceId, float volume)
    {
    }

    public void PlayOneShot(int sourceId, AudioClip clip, float volume)
    {
    }
}
