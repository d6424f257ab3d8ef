namespace Tollywick.Platform;

/// <summary>The calendar time, for reminders that fall due days later; the scene clock serves everything else.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }
}
