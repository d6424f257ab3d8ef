namespace Tollywick.Desktop;

/// <summary>Sorting order first, then the depth-first walk's order: later in the hierarchy is on top.</summary>
public static class WorldItemOrder
{
    /// <summary>Made once: sorting with a comparer object would wrap it in a new delegate every frame.</summary>
    public static readonly Comparison<WorldItem> compare = static (a, b) =>
    {
        var bySorting = a.sortingOrder.CompareTo(b.sortingOrder);
        return bySorting != 0 ? bySorting : a.sequence.CompareTo(b.sequence);
    };
}
