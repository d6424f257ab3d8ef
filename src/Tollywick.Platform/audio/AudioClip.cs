namespace Tollywick.Platform;

/// <summary>
/// A sound held in memory: interleaved stereo samples at 48 kHz, 16 bits each. Sixteen bits is
/// all a listener can tell, and half of what floats would hold for the whole of a session.
/// </summary>
public sealed class AudioClip
{
    public const int sampleRate = 48000;

    /// <summary>The sample value of a full-scale level of 1.</summary>
    public const float fullScale = 32768f;

    public AudioClip(string clipName, short[] stereoSamples)
    {
        name = clipName;
        samples = stereoSamples;
    }

    public string name { get; }

    public short[] samples { get; }

    public float length => samples.Length / 2f / sampleRate;

    /// <summary>The sample for a level between -1 and 1, rounded; louder levels are held at full scale.</summary>
    public static short Sample(float level) => (short)Math.Clamp(MathF.Round(level * fullScale), short.MinValue, short.MaxValue);

    /// <summary>The level a sample stands for, -1 to just under 1.</summary>
    public static float Level(short sample) => sample / fullScale;

    /// <summary>A clip of the given length made of silence; for tests and for hosts without sound.</summary>
    public static AudioClip Silent(string clipName, float seconds) => new(clipName, new short[(int)(seconds * sampleRate) * 2]);
}
