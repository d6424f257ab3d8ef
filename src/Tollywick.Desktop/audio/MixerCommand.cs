namespace Tollywick.Desktop;

/// <summary>
/// One request from the game thread to the audio thread. Plain data only: the audio thread
/// must never touch a game object.
/// </summary>
public readonly struct MixerCommand
{
    public readonly MixerCommandKind Kind;
    public readonly int SourceId;
    public readonly float[]? Samples;
    public readonly float Volume;
    public readonly float Scale;
    public readonly bool Loop;

    public MixerCommand(MixerCommandKind kind, int sourceId, float[]? samples, float volume, float scale, bool loop)
    {
        Kind = kind;
        SourceId = sourceId;
        Samples = samples;
        Volume = volume;
        Scale = scale;
        Loop = loop;
    }
}
