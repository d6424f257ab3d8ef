namespace Tollywick;

/// <summary>
/// Every number the scene configures, in one readable place. Each area of the game keeps its
/// values in its own part of this class; names carry their units where the game leaves the
/// naming to us.
/// </summary>
public sealed partial class Balance
{
}
