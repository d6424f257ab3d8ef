using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Holds the panels that slide in from the right at the field's right edge: the window's edge,
/// or the side column's left edge in the landscape layout, so a panel that slides in there never
/// covers the column's prices and buttons. The holder, a layer-sized element, is cut at its sides,
/// so a panel waiting beyond that edge stays out of sight over the column too.
/// </summary>
public sealed class FieldEdge : Component
{
    protected override void Update()
    {
        var view = scene.RequireCanvas();
        var column = ScreenLayout.Column(view.viewSize.X / view.viewSize.Y);
        // Its layer already stands at the window's right edge.
        var x = column is { } side ? side.topLeft.X - (view.viewMin.X + view.viewSize.X) : 0f;
        var holder = (RectTransform)transform;
        if (holder.anchoredPosition.X != x)
        {
            holder.anchoredPosition = new Vector2(x, 0f);
        }
    }
}
