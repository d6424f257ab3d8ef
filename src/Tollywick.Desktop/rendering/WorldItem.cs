using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>A world sprite or world label waiting to be drawn, with what decides its place in the order.</summary>
public readonly struct WorldItem
{
    public readonly int sortingOrder;
    public readonly int sequence;

    /// <summary>The world sprite (a <see cref="SpriteRenderer"/>) or world <see cref="Label"/>.</summary>
    public readonly Component content;

    /// <summary>Whether it is cut at the phone screen's sides (it lies under a <see cref="ClipsSides"/>).</summary>
    public readonly bool clipped;

    public WorldItem(int sortingOrder, int sequence, Component content, bool clipped)
    {
        this.clipped = clipped;
        this.sortingOrder = sortingOrder;
        this.sequence = sequence;
        this.content = content;
    }
}
