using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>A world sprite or world label waiting to be drawn, with what decides its place in the order.</summary>
public readonly struct WorldItem
{
    public readonly int SortingOrder;
    public readonly int Sequence;

    /// <summary>The world sprite (a <see cref="SpriteRenderer"/>) or world <see cref="Label"/>.</summary>
    public readonly Component Content;

    public WorldItem(int sortingOrder, int sequence, Component content)
    {
        SortingOrder = sortingOrder;
        Sequence = sequence;
        Content = content;
    }
}
