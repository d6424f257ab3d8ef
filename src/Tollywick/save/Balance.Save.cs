namespace Tollywick;

public sealed partial class Balance
{
    /// <summary>Seconds of play between two saves on the way, so a crash or a power cut costs little.</summary>
    public float autosaveIntervalSeconds = 30f;
}
