using System.Numerics;

namespace Tollywick;

/// <summary>
/// Where a tooltip goes: above the thing it explains, or below it when there is no room above,
/// or beside it when there is room neither above nor below; always inside the view and never
/// over the thing itself. Given things to keep clear (the buttons, prices and titles on the
/// screen), it first looks for the nearest such place that covers none of them, stepping up or
/// down past whatever is in the way, above or below the thing and then beside it. Rectangles are in canvas units, y up, as lower-left corner and size.
/// </summary>
public static class TooltipPlacement
{
    public const float gap = 14f;
    public const float margin = 10f;

    /// <summary>The tooltip's lower-left corner.</summary>
    public static Vector2 Place(Vector2 targetMin, Vector2 targetSize, Vector2 tipSize, Vector2 viewMin, Vector2 viewSize) =>
        Place(targetMin, targetSize, tipSize, viewMin, viewSize, []);

    /// <summary>The tooltip's lower-left corner, clear of <paramref name="keepClear"/> where the view has room for it.</summary>
    public static Vector2 Place(Vector2 targetMin, Vector2 targetSize, Vector2 tipSize, Vector2 viewMin, Vector2 viewSize,
        IReadOnlyList<(Vector2 min, Vector2 size)> keepClear)
    {
        var viewMax = viewMin + viewSize;
        var targetMax = targetMin + targetSize;
        var centredX = Clamp(targetMin.X + targetSize.X / 2f - tipSize.X / 2f, viewMin.X + margin, viewMax.X - margin - tipSize.X);
        var up = Climb(centredX, targetMax.Y + gap, tipSize, viewMax.Y - margin, keepClear, upward: true);
        var down = Climb(centredX, targetMin.Y - gap - tipSize.Y, tipSize, viewMin.Y + margin, keepClear, upward: false);
        if (up is { } high && (down is not { } low || high - targetMax.Y <= targetMin.Y - low - tipSize.Y))
        {
            return new Vector2(centredX, high);
        }

        if (down is { } below)
        {
            return new Vector2(centredX, below);
        }

        // A row in a full list has rows and their buttons above and below: beside the list, over
        // the field, there is room.
        var centredY = Clamp(targetMin.Y + targetSize.Y / 2f - tipSize.Y / 2f, viewMin.Y + margin, viewMax.Y - margin - tipSize.Y);
        // A tip wider than the room left of the list reaches over the rows' names, never their buttons.
        if (Beside(MathF.Max(viewMin.X + margin, targetMin.X - gap - tipSize.X), centredY, tipSize, viewMin, viewMax, keepClear) is { } left)
        {
            return left;
        }

        if (Beside(targetMax.X + gap, centredY, tipSize, viewMin, viewMax, keepClear) is { } right)
        {
            return right;
        }

        if (targetMax.Y + gap + tipSize.Y <= viewMax.Y - margin)
        {
            return new Vector2(centredX, targetMax.Y + gap);
        }

        if (targetMin.Y - gap - tipSize.Y >= viewMin.Y + margin)
        {
            return new Vector2(centredX, targetMin.Y - gap - tipSize.Y);
        }

        var rightX = targetMax.X + gap;
        if (rightX + tipSize.X <= viewMax.X - margin)
        {
            return new Vector2(rightX, centredY);
        }

        return new Vector2(MathF.Max(viewMin.X + margin, targetMin.X - gap - tipSize.X), centredY);
    }

    /// <summary>The nearest clear place at <paramref name="x"/>, from level with the target up or down; null when the tip would leave the view there.</summary>
    private static Vector2? Beside(float x, float y, Vector2 tipSize, Vector2 viewMin, Vector2 viewMax, IReadOnlyList<(Vector2 min, Vector2 size)> keepClear)
    {
        if (x < viewMin.X + margin || x + tipSize.X > viewMax.X - margin)
        {
            return null;
        }

        var up = Climb(x, y, tipSize, viewMax.Y - margin, keepClear, upward: true);
        var down = Climb(x, y, tipSize, viewMin.Y + margin, keepClear, upward: false);
        return (up, down) switch
        {
            ({ } high, { } low) => new Vector2(x, high - y <= y - low ? high : low),
            ({ } high, null) => new Vector2(x, high),
            (null, { } low) => new Vector2(x, low),
            _ => null,
        };
    }

    /// <summary>
    /// The lowest (or, going down, highest) bottom edge from <paramref name="y"/> on at which the tip
    /// covers nothing to keep clear, each thing in the way stepped past; null when the view ends first.
    /// </summary>
    private static float? Climb(float x, float y, Vector2 tipSize, float limit, IReadOnlyList<(Vector2 min, Vector2 size)> keepClear, bool upward)
    {
        if (keepClear.Count == 0)
        {
            return null;
        }

        for (var steps = 0; steps <= keepClear.Count; steps++)
        {
            if (upward ? y + tipSize.Y > limit : y < limit)
            {
                return null;
            }

            var blocked = false;
            foreach (var (min, size) in keepClear)
            {
                if (x < min.X + size.X && min.X < x + tipSize.X && y < min.Y + size.Y && min.Y < y + tipSize.Y)
                {
                    y = upward ? MathF.Max(y, min.Y + size.Y + gap) : MathF.Min(y, min.Y - gap - tipSize.Y);
                    blocked = true;
                }
            }

            if (!blocked)
            {
                return y;
            }
        }

        return null;
    }

    // Low wins over high: a tip wider than the view starts at its left edge.
    private static float Clamp(float value, float low, float high) => MathF.Max(low, MathF.Min(value, high));
}
