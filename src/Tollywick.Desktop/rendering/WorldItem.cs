using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>A world sprite or world label waiting to be drawn, with what decides its place in the order.</summary>
public readonly struct WorldItem
{
    public readonly int SortingOrder;
    public readonly int Sequence;
    public readonly SpriteRenderer Sprite;
    public readonly Label Label;

    public WorldItem(int sortingOrder, int sequence, SpriteRenderer sprite, Label label)
    {
        SortingOrder = sortingOrder;
        Sequence = sequence;
        Sprite = sprite;
        Label = label;
    }
}
