using System.Numerics;

namespace Tollywick.Platform;

/// <summary>A world picture: a named sprite of <see cref="size"/> world units centred on the object.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;

    public Color color = Color.white;

    public Vector2 size = Vector2.One;

    /// <summary>Higher orders are drawn over lower ones, before hierarchy order decides.</summary>
    public int sortingOrder;

    public bool flipX;

    /// <summary>
    /// Drawn over the interface's lower layers, under the canvas's <see cref="Canvas.firstCoveringLayer"/>
    /// and everything after it: a picture on its way to a counter in the top bar.
    /// </summary>
    public bool drawnOverHud;
}
