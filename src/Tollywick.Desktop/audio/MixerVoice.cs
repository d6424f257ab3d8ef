namespace Tollywick.Desktop;

/// <summary>A clip being played by the mixer; owned by the audio thread.</summary>
public struct MixerVoice
{
    public int sourceId;
    public short[] samples;
    public int position;
    public float volume;
    public float scale;
    public bool loop;
    public bool oneShot;

    public readonly bool Active => samples != null;
}
