namespace Tollywick;

/// <summary>
/// The one way the game makes sound: callers name a sound by its id and the facade routes it to
/// the player that owns it. A click or a buy also gets a light haptic tap, whatever the sound
/// setting says. The players are the facade's children, found when it is created.
/// </summary>
public sealed class SoundAndMusic : Singleton<SoundAndMusic>
{
    /// <summary>The screen sleep time-out that means never.</summary>
    private const int neverSleep = -1;

    public MusicManager? musicManager;

    public SoundManager[] soundManagers = Array.Empty<SoundManager>();

    public readonly Dictionary<int, SoundManager> soundManagerDictionary = new();

    // Nothing sounds and no music starts here: that waits for the first CheckSettings.
    protected override void Awake()
    {
        scene.services.app.sleepTimeout = neverSleep;
        base.Awake();
        musicManager = gameObject.GetComponentsInChildren<MusicManager>() is { Count: > 0 } music ? music[0] : null;
        musicManager?.Initialize();
        soundManagers = gameObject.GetComponentsInChildren<SoundManager>().ToArray();
        for (var i = 0; i < soundManagers.Length; i++)
        {
            soundManagers[i].Initialize(soundManagerDictionary);
        }
    }

    /// <summary>Re-reads the stored music and sound settings into every player; starts or stops the music.</summary>
    public void CheckSettings()
    {
        musicManager?.CheckMusicState();
        for (var i = 0; i < soundManagers.Length; i++)
        {
            soundManagers[i].CheckSoundSettings();
        }
    }

    /// <summary>Plays the sound from its start on its player, cutting off what that player was playing.</summary>
    public void PlaySoundEffect(SoundEffectType soundEffectType)
    {
        TapFor(soundEffectType);
        GetSoundManager((int)soundEffectType)?.PlaySound((int)soundEffectType);
    }

    /// <summary>Overlays the sound on its player at <paramref name="volume"/>; what the player was playing goes on.</summary>
    public void PlaySoundEffectOneShot(SoundEffectType soundEffectType, float volume = 1f)
    {
        TapFor(soundEffectType);
        GetSoundManager((int)soundEffectType)?.PlaySoundEffectOneShot((int)soundEffectType, volume);
    }

    /// <summary>Plays the sound only if its player is silent; never a haptic tap.</summary>
    public void TryToPlaySoundEffect(SoundEffectType soundEffectType) =>
        GetSoundManager((int)soundEffectType)?.TryToPlaySound((int)soundEffectType);

    public void PlayMusic(int id) => musicManager?.PlaySound(id);

    /// <summary>Settings first, then the music fades to its gameplay or its menu level.</summary>
    public void SetMusicState(bool gameplay)
    {
        CheckSettings();
        musicManager?.SetMusicsState(gameplay);
    }

    public void SetMusicVolume(float volume) => musicManager?.SetMusicVolume(volume);

    /// <summary>The player that owns <paramref name="id"/>, or null when no player lists it.</summary>
    public SoundManager? GetSoundManager(int id) => soundManagerDictionary.TryGetValue(id, out var player) ? player : null;

    private void TapFor(SoundEffectType soundEffectType)
    {
        if (soundEffectType == SoundEffectType.Buy || soundEffectType == SoundEffectType.ButtonClick)
        {
            scene.services.haptics.LightImpact();
        }
    }
}
