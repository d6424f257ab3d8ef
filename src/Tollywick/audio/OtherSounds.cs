using System.Collections;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Plays clips straight from its own list: a few random variants for coins, knock-outs and
/// swishes, and the tutorial character's babble, one line after another while it talks. Each
/// use reads a fixed stretch of the list (coins 0-4, knock-outs 5-11, swishes 0-2), so an
/// instance serves only the uses whose stretches its list holds. It keeps its own sound switch.
/// </summary>
public sealed class OtherSounds : Component
{
    private const float pauseBetweenLinesSeconds = 1f;
    private const float talkFadeSeconds = 0.2f;
    private const float stopFadeSeconds = 0.5f;

    private static readonly WaitForSeconds pauseBetweenLines = new(pauseBetweenLinesSeconds);

    public AudioClip[] sounds = Array.Empty<AudioClip>();

    private AudioSource? audioSource;

    public bool isActive;

    private Routine? tutorialRoutine;

    private bool characterTalking;

    // Line 0 is heard only once the babble has gone round the whole list.
    private int tutorialSoundIndex = 1;

    private Action? resetAfterStop;

    private AudioSource Source => audioSource ??= gameObject.Require<AudioSource>();

    /// <summary>Follows the stored sound setting; unlike the sound-effect players, a missing value counts as off.</summary>
    public void CheckSoundSettings() => isActive = PlayerPrefs.GetInt("Sound", 0) == 1;

    public void PlaySound(int soundId)
    {
        if (!isActive)
        {
            return;
        }
        Source.Stop();
        Source.clip = sounds[soundId];
        Source.Play();
    }

    /// <summary>
    /// Starts (or restarts) the babble with the next line at once. The argument is not used: the
    /// lines always go on from where the last babble left off.
    /// </summary>
    public void PlayTutorialSounds(int soundID)
    {
        tweens.Kill(Source);
        Source.volume = 1f;
        characterTalking = true;
        PlayNextLine();
        if (tutorialRoutine != null)
        {
            StopCoroutine(tutorialRoutine);
        }
        tutorialRoutine = StartCoroutine(TutorialSoundRoutine());
    }

    /// <summary>Ends the babble with a short fade; the source stays at volume 0 until the next babble.</summary>
    public void StopTutorialSounds()
    {
        characterTalking = false;
        tweens.Kill(Source);
        tweens.Volume(Source, 0f, talkFadeSeconds);
        if (tutorialRoutine != null)
        {
            StopCoroutine(tutorialRoutine);
        }
    }

    /// <summary>Fades out whatever is playing, then empties the source and puts its volume back.</summary>
    public void Stop()
    {
        if (!Source.isPlaying)
        {
            return;
        }
        tweens.Kill(Source);
        tweens.Volume(Source, 0f, stopFadeSeconds).OnComplete(resetAfterStop ??= ResetAfterStop);
    }

    public void PlayRandomCoinSound(float volume = 1f)
    {
        if (!isActive)
        {
            return;
        }
        Source.PlayOneShot(sounds[Random.Range(0, 5)], volume);
    }

    public void PlayRandomDeathSound(float volume = 1f)
    {
        if (!isActive)
        {
            return;
        }
        Source.PlayOneShot(sounds[Random.Range(5, 12)], volume);
    }

    /// <summary>A random swish at a random loudness between half and full; the argument is not used.</summary>
    public void PlayRandomArrowSound(float volume = 1f)
    {
        Log("Play Arrow Sound");
        if (!isActive)
        {
            return;
        }
        Log("Play Arrow Sound One Shot");
        var clip = sounds[Random.Range(0, 3)];
        Source.PlayOneShot(clip, Random.Range(0.5f, 1f));
    }

    public void PlayPowerUpSoundOneShot(int id, float volume = 1f)
    {
        if (!isActive)
        {
            return;
        }
        Source.PlayOneShot(sounds[id], volume);
    }

    // Each line follows about a second after the one before has finished, for as long as the
    // character talks. While sound is off the lines still move on, silently, once a second.
    private IEnumerator TutorialSoundRoutine()
    {
        while (characterTalking)
        {
            if (Source.isPlaying)
            {
                yield return null;
                continue;
            }
            yield return pauseBetweenLines;
            if (!Source.isPlaying && characterTalking)
            {
                PlayNextLine();
            }
            yield return null;
        }
    }

    private void PlayNextLine()
    {
        PlaySound(tutorialSoundIndex);
        tutorialSoundIndex = (tutorialSoundIndex + 1) % sounds.Length;
    }

    private void ResetAfterStop()
    {
        Source.clip = null;
        Source.volume = 1f;
    }
}
