using System.Numerics;

namespace Tollywick.Platform;

/// <summary>A circle that the point ray cast can hit, while enabled and active.</summary>
public sealed class CircleCollider2D : Component
{
    public float radius = 0.5f;

    public bool OverlapPoint(Vector2 worldPoint)
    {
        var centre = transform.position;
        var scale = transform.lossyScale;
        var r = radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return Vector2.DistanceSquared(new Vector2(centre.X, centre.Y), worldPoint) <= r * r;
    }
}
