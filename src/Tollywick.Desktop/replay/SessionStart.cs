using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// What a recorded or replayed game is built with instead of the machine's: the recorded seed,
/// the session's clock, the store it began from and a log that tallies the game's own lines.
/// A replay also keeps its reminders in the log, off the desktop, and tells the game the data
/// folder the recorded session had.
/// </summary>
public sealed record SessionStart(int Seed, SessionClock Clock, FileSettingsStore Settings, GameLogTally GameLog, string DataPath, bool Replaying);
