namespace Tollywick.Platform;

/// <summary>A calendar clock that stands still until a test moves it.</summary>
public sealed class FixedWallClock : IWallClock
{
    public FixedWallClock(DateTime utcNow)
    {
        UtcNow = utcNow;
    }

    public DateTime UtcNow { get; set; }
}
