using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>A world sprite or world label waiting to be drawn, with what decides its place in the order.</summary>
public readonly struct WorldItem
{
    public readonly int sortingOrder;
    public readonly int sequence;

    /// <summary>The world sprite (a <see cref="SpriteRenderer"/>) or world <see cref="Label"/>.</summary>
    public readonly Component content;

    /// <summary>Whether it belongs to the backdrop, which reaches past the canvas's sides.</summary>
    public readonly bool unclipped;

    public WorldItem(int sortingOrder, int sequence, Component content, bool unclipped)
    {
        this.unclipped = unclipped;
        this.sortingOrder = sortingOrder;
        this.sequence = sequence;
        this.content = content;
    }
}
