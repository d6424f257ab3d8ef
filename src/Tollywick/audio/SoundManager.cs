using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// A sound-effect player: the sounds it owns, one audio source to play them on. Several ids may
/// share a player; they then share its source, so a restart of one cuts off the other.
/// </summary>
public sealed class SoundManager : Component
{
    public SoundEffect[] soundEffects = Array.Empty<SoundEffect>();

    public readonly Dictionary<int, SoundEffect> soundDictionary = new();

    private AudioSource? audioSource;

    public bool isActive;

    private AudioSource Source => audioSource ??= gameObject.Require<AudioSource>();

    /// <summary>
    /// Registers this player's sounds in its own map and itself in the facade's map. An id
    /// listed twice, here or by another player, is a mistake in the scene and stops it loudly.
    /// </summary>
    public void Initialize(Dictionary<int, SoundManager> soundManagerDictionary)
    {
        for (var i = 0; i < soundEffects.Length; i++)
        {
            var id = (int)soundEffects[i].soundEffectType;
            soundDictionary.Add(id, soundEffects[i]);
            soundManagerDictionary.Add(id, this);
        }
    }

    public void CheckSoundSettings() => isActive = PlayerPrefs.GetInt("Sound", 1) == 1;

    public bool IsExist(int soundID) => soundDictionary.ContainsKey(soundID);

    /// <summary>Restarts the source with the sound, cutting off whatever it was playing.</summary>
    public void PlaySound(int soundID)
    {
        if (!isActive || !soundDictionary.TryGetValue(soundID, out var sound))
        {
            return;
        }
        Source.Stop();
        Source.clip = sound.audioClip;
        Source.Play();
    }

    /// <summary>Plays the sound only if the source is silent; otherwise the request is dropped.</summary>
    public void TryToPlaySound(int soundID)
    {
        if (!isActive || Source.isPlaying || !soundDictionary.TryGetValue(soundID, out var sound))
        {
            return;
        }
        Source.clip = sound.audioClip;
        Source.Play();
    }

    /// <summary>Overlays the sound on whatever the source is playing.</summary>
    public void PlaySoundEffectOneShot(int soundID, float volume = 1f)
    {
        if (!isActive || !soundDictionary.TryGetValue(soundID, out var sound))
        {
            return;
        }
        Source.PlayOneShot(sound.audioClip, volume);
    }
}
