namespace Tollywick.Desktop;

/// <summary>A clip being played by the mixer; owned by the audio thread.</summary>
public struct MixerVoice
{
    public int SourceId;
    public float[] Samples;
    public int Position;
    public float Volume;
    public float Scale;
    public bool Loop;
    public bool OneShot;

    public readonly bool Active => Samples != null;
}
