using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The music player. The first track it lists starts on its own when music is on; its source
/// loops by itself, so nothing has to restart it.
/// </summary>
public sealed class MusicManager : Component
{
    private const float gameplayVolume = 0.2f;
    private const float menuVolume = 0.5f;
    private const float fadeSeconds = 2f;

    public SoundEffect[] soundEffects = Array.Empty<SoundEffect>();

    public readonly Dictionary<int, SoundEffect> soundDictionary = new();

    private AudioSource? audioSource;

    public bool isActive;

    private AudioSource Source => audioSource ??= gameObject.Require<AudioSource>();

    public void Initialize()
    {
        for (var i = 0; i < soundEffects.Length; i++)
        {
            soundDictionary.Add((int)soundEffects[i].soundEffectType, soundEffects[i]);
        }
    }

    /// <summary>Follows the stored music setting: starts the first track if none is playing, or stops it at once.</summary>
    public void CheckMusicState()
    {
        isActive = PlayerPrefs.GetInt("Music", 1) == 1;
        if (isActive)
        {
            if (!Source.isPlaying && soundEffects.Length > 0)
            {
                PlaySound((int)soundEffects[0].soundEffectType);
            }
        }
        else if (Source.isPlaying)
        {
            Source.Stop();
        }
    }

    /// <summary>Switches to the track; while music is off the request is neither played nor remembered.</summary>
    public void PlaySound(int soundID)
    {
        if (!isActive || !soundDictionary.TryGetValue(soundID, out var track))
        {
            return;
        }
        Source.Stop();
        Source.clip = track.audioClip;
        Source.Play();
    }

    public void SetMusicsState(bool gamePlay)
    {
        tweens.Kill(Source);
        SetMusicVolume(gamePlay ? gameplayVolume : menuVolume);
    }

    /// <summary>Fades the music to <paramref name="volume"/>, replacing any fade under way.</summary>
    public void SetMusicVolume(float volume)
    {
        tweens.Kill(Source);
        tweens.Volume(Source, volume, fadeSeconds);
    }
}
