using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// The wall clock of a recorded or replayed session: the time the recording began plus the frame
/// times handed to the game since, so the reminders' due times come out the same on every replay.
/// </summary>
public sealed class SessionClock : IWallClock
{
    private readonly DateTime start;
    private double elapsedSeconds;

    public SessionClock(DateTime startUtc) => start = startUtc;

    public DateTime UtcNow => start.AddTicks((long)(elapsedSeconds * TimeSpan.TicksPerSecond));

    public void Advance(float seconds) => elapsedSeconds += seconds;
}
