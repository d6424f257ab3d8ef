using System.Numerics;

namespace Tollywick.Platform;

/// <summary>
/// The 2D ray cast the game needs: from a point, along a direction (zero tests the point
/// itself). One hit is reported: the collider drawn last, which the player sees on top.
/// </summary>
public sealed class Physics2D
{
    private readonly List<CircleCollider2D> colliders = new();

    // Made only by its scene.
    internal Physics2D()
    {
    }
    internal void Register(CircleCollider2D collider) => colliders.Add(collider);

    internal void Unregister(CircleCollider2D collider) => colliders.Remove(collider);

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance)
    {
        CircleCollider2D? best = null;
        var steps = direction == Vector2.Zero ? 0 : (int)MathF.Min(MathF.Ceiling(distance / 0.05f), 2000f);
        var dir = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);
        for (var s = 0; s <= steps && best == null; s++)
        {
            var p = origin + dir * MathF.Min(distance, s * 0.05f);
            for (var i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                if (c.isActiveAndEnabled && c.OverlapPoint(p) && (best == null || DrawOrder.IsDrawnAfter(c.gameObject, best.gameObject)))
                {
                    best = c;
                }
            }
        }
        return new RaycastHit2D(best);
    }
}
