namespace Tollywick.Desktop;

/// <summary>
/// One request from the game thread to the audio thread. Plain data only: the audio thread
/// must never touch a game object.
/// </summary>
public readonly struct MixerCommand
{
    public readonly MixerCommandKind kind;
    public readonly int sourceId;
    public readonly short[]? samples;
    public readonly float volume;
    public readonly float scale;
    public readonly bool loop;

    public MixerCommand(MixerCommandKind kind, int sourceId, short[]? samples, float volume, float scale, bool loop)
    {
        this.kind = kind;
        this.sourceId = sourceId;
        this.samples = samples;
        this.volume = volume;
        this.scale = scale;
        this.loop = loop;
    }
}
