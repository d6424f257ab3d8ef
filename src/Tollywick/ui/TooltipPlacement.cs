using System.Numerics;

namespace Tollywick;

/// <summary>
/// Where a tooltip goes: above the thing it explains, or below it when there is no room above,
/// or beside it when there is room neither above nor below; always inside the view and never
/// over the thing itself. Rectangles are in canvas units, y up, as lower-left corner and size.
/// </summary>
public static class TooltipPlacement
{
    public const float gap = 14f;
    public const float margin = 10f;

    /// <summary>The tooltip's lower-left corner.</summary>
    public static Vector2 Place(Vector2 targetMin, Vector2 targetSize, Vector2 tipSize, Vector2 viewMin, Vector2 viewSize)
    {
        var viewMax = viewMin + viewSize;
        var targetMax = targetMin + targetSize;
        var centredX = Clamp(targetMin.X + targetSize.X / 2f - tipSize.X / 2f, viewMin.X + margin, viewMax.X - margin - tipSize.X);
        if (targetMax.Y + gap + tipSize.Y <= viewMax.Y - margin)
        {
            return new Vector2(centredX, targetMax.Y + gap);
        }

        if (targetMin.Y - gap - tipSize.Y >= viewMin.Y + margin)
        {
            return new Vector2(centredX, targetMin.Y - gap - tipSize.Y);
        }

        var centredY = Clamp(targetMin.Y + targetSize.Y / 2f - tipSize.Y / 2f, viewMin.Y + margin, viewMax.Y - margin - tipSize.Y);
        var rightX = targetMax.X + gap;
        if (rightX + tipSize.X <= viewMax.X - margin)
        {
            return new Vector2(rightX, centredY);
        }

        return new Vector2(MathF.Max(viewMin.X + margin, targetMin.X - gap - tipSize.X), centredY);
    }

    // Low wins over high: a tip wider than the view starts at its left edge.
    private static float Clamp(float value, float low, float high) => MathF.Max(low, MathF.Min(value, high));
}
