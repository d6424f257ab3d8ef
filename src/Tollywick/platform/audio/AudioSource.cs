namespace Tollywick.Platform;

/// <summary>
/// A player of one clip at a time, plus overlaid one-shots. Whether it is playing is worked
/// out from the scene clock and the clip's length, so headless runs and the window agree.
/// </summary>
public sealed class AudioSource : Component
{
    private static int nextId;
    private readonly int id = Interlocked.Increment(ref nextId);
    private float volumeValue = 1f;
    private bool playing;
    private double startedAt;

    public AudioClip clip;

    public bool loop;

    public bool playOnAwake;

    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Math.Clamp(value, 0f, 1f);
            if (playing)
            {
                Output.SetVolume(id, volumeValue);
            }
        }
    }

    private const int PlayedKept = 64;

    /// <summary>The latest clips started on this source (one-shots included), newest last; tests read it.</summary>
    public List<string> played { get; } = new();

    /// <summary>Every clip ever started on this source, one-shots included.</summary>
    public int playCount { get; private set; }

    private void Record(string clipName)
    {
        playCount++;
        if (played.Count == PlayedKept)
        {
            played.RemoveAt(0);
        }
        played.Add(clipName);
    }

    private IAudioOutput Output => scene.services.audio;

    public bool isPlaying => playing && clip != null && (loop || scene.clock.preciseTime - startedAt < clip.length);

    public void Play()
    {
        if (clip == null)
        {
            return;
        }
        playing = true;
        startedAt = scene.clock.preciseTime;
        Record(clip.name);
        Output.Play(id, clip, volumeValue, loop);
    }

    public void Stop()
    {
        if (!playing)
        {
            return;
        }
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
        Output.PlayOneShot(id, oneShot, volumeValue * volumeScale);
    }

    protected internal override void Awake()
    {
        if (playOnAwake)
        {
            Play();
        }
    }
}
