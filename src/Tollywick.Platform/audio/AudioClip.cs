namespace Tollywick.Platform;

/// <summary>A sound held in memory: interleaved stereo float samples at 48 kHz.</summary>
public sealed class AudioClip
{
    public const int sampleRate = 48000;

    public AudioClip(string clipName, float[] stereoSamples)
    {
        name = clipName;
        samples = stereoSamples;
    }

    public string name { get; }

    public float[] samples { get; }

    public float length => samples.Length / 2f / sampleRate;

    /// <summary>A clip of the given length made of silence; for tests and for hosts without sound.</summary>
    public static AudioClip Silent(string clipName, float seconds) => new(clipName, new float[(int)(seconds * sampleRate) * 2]);
}
