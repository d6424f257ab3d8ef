/*
 * Reads the system's UTC time afresh on each access, so two reads can differ.
 */
namespace Tollywick.Platform;

public sealed class SystemWallClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}
