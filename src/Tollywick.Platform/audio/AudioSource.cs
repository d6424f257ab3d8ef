namespace Tollywick.Platform;

/// <summary>
/// A player of one clip at a time, plus overlaid one-shots. Whether it is playing is worked
/// out from the scene clock and the clips' lengths, so headless runs and the window agree.
/// As in the engine the game was designed for, a source counts as playing while any of its
/// one-shots still sounds, and <see cref="Stop"/> silences those too.
/// </summary>
public sealed class AudioSource : Component
{
    private static int nextId;
    private readonly int id = Interlocked.Increment(ref nextId);
    private float volumeValue = 1f;
    private AudioClip? clipValue;
    private bool playing;
    private double startedAt;
    private double oneShotsEndAt;

    /// <summary>The source's own clip. Giving it another clip (or none) ends what it was playing.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value))
            {
                return;
            }
            if (playing)
            {
                playing = false;
                Output.Stop(id);
            }
            clipValue = value;
        }
    }

    public bool loop;

    public float volume
    {
        get => volumeValue;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == volumeValue)
            {
                return;
            }
            volumeValue = clamped;
            // One-shots follow the source's volume too, so a fade reaches them as well.
            Output.SetVolume(id, volumeValue);
        }
    }

    private const int playedKept = 64;

    /// <summary>
    /// The latest clips started on this source (one-shots included), newest last; tests read it.
    /// Made at its full size, so keeping it never allocates while the game plays.
    /// </summary>
    public List<string> played { get; } = new(playedKept);

    /// <summary>Every clip ever started on this source, one-shots included.</summary>
    public int playCount { get; private set; }

    private void Record(string clipName)
    {
        playCount++;
        if (played.Count == playedKept)
        {
            played.RemoveAt(0);
        }
        played.Add(clipName);
    }

    private IAudioOutput Output => scene.services.audio;

    /// <summary>Whether the source's own clip is still sounding, one-shots left aside.</summary>
    public bool isPlayingClip => playing && clipValue != null && (loop || scene.clock.preciseTime - startedAt < clipValue.length);

    public bool isPlaying => isPlayingClip || scene.clock.preciseTime < oneShotsEndAt;

    public void Play()
    {
        if (clipValue == null)
        {
            return;
        }
        playing = true;
        startedAt = scene.clock.preciseTime;
        Record(clipValue.name);
        Output.Play(id, clipValue, volumeValue, loop);
    }

    public void Stop()
    {
        oneShotsEndAt = 0;
        playing = false;
        Output.Stop(id);
    }

    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (oneShot == null)
        {
            return;
        }
        Record(oneShot.name);
        oneShotsEndAt = Math.Max(oneShotsEndAt, scene.clock.preciseTime + oneShot.length);
        Output.PlayOneShot(id, oneShot, volumeValue, volumeScale);
    }
}
