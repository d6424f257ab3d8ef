using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Keeps the numbers in the air legible. Every number still starts where its hit was and rises
/// as it always does; a new one only decides how it shares the air. The plain numbers it would
/// cover go out at once, as a burst at one spot is read by its newest number, and a critical
/// number steps aside from the critical numbers still rising, so each stays readable. All
/// numbers rise alike and shrink as they age, so what is clear when a number appears stays clear.
/// </summary>
public static class NumberRoom
{
    /// <summary>The share of the smaller of two numbers the other may cover and both still read.</summary>
    public const float coverAllowance = 0.2f;

    /// <summary>How far aside a critical number may step, in its own widths, each way.</summary>
    private const int criticalSteps = 2;

    /// <summary>Half the field's width in world units: a number stepping aside stays on the field.</summary>
    private static readonly float fieldHalfWidth = GameScene.cameraOrthographicSize * GameScene.canvasSize.X / GameScene.canvasSize.Y;

    /// <summary>Call once the newcomer stands at its hit's place with its text.</summary>
    public static void Make(Transform pool, FloatingLabel newcomer)
    {
        if (newcomer.critical)
        {
            StepAside(pool, newcomer);
        }

        var box = newcomer.Box();
        for (var i = 0; i < pool.childCount; i++)
        {
            var other = pool.GetChild(i).gameObject.Require<FloatingLabel>();
            if (other != newcomer && !other.critical && !other.givingWay && other.inUse && Covers(box, other.Box()))
            {
                other.GiveWay(newcomer);
            }
        }
    }

    /// <summary>Whether one box hides more of the smaller than the allowance.</summary>
    public static bool Covers((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b)
    {
        var w = MathF.Min(a.max.X, b.max.X) - MathF.Max(a.min.X, b.min.X);
        var h = MathF.Min(a.max.Y, b.max.Y) - MathF.Max(a.min.Y, b.min.Y);
        if (w <= 0f || h <= 0f)
        {
            return false;
        }

        var smaller = MathF.Min(Area(a), Area(b));
        return w * h > coverAllowance * smaller;
    }

    /// <summary>The nearest place, straight at the hit or a width or two to either side, that covers no rising critical number.</summary>
    private static void StepAside(Transform pool, FloatingLabel newcomer)
    {
        var at = newcomer.transform.position;
        var box = newcomer.Box();
        var width = box.max.X - box.min.X;
        for (var step = 0; step <= 2 * criticalSteps; step++)
        {
            var offset = (step + 1) / 2 * (step % 2 == 0 ? -width : width);
            var moved = (box.min + new Vector2(offset, 0f), box.max + new Vector2(offset, 0f));
            if (moved.Item1.X < -fieldHalfWidth || moved.Item2.X > fieldHalfWidth)
            {
                continue;
            }

            if (!CoversCritical(pool, newcomer, moved))
            {
                newcomer.transform.position = at + new Vector3(offset, 0f, 0f);
                return;
            }
        }
    }

    private static bool CoversCritical(Transform pool, FloatingLabel newcomer, (Vector2 min, Vector2 max) box)
    {
        for (var i = 0; i < pool.childCount; i++)
        {
            var other = pool.GetChild(i).gameObject.Require<FloatingLabel>();
            if (other != newcomer && other.critical && other.inUse && Covers(box, other.Box()))
            {
                return true;
            }
        }
        return false;
    }

    private static float Area((Vector2 min, Vector2 max) box) => (box.max.X - box.min.X) * (box.max.Y - box.min.Y);
}
