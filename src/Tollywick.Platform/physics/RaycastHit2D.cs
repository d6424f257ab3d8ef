namespace Tollywick.Platform;

/// <summary>What a ray cast found; <see cref="collider"/> is null when it found nothing.</summary>
public readonly record struct RaycastHit2D(CircleCollider2D? collider)
{
    public Transform? transform => collider?.transform;

    public bool hit => collider != null;

    public static implicit operator bool(RaycastHit2D h) => h.hit;
}
