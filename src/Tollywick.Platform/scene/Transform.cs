using System.Numerics;

namespace Tollywick.Platform;

/// <summary>
/// Place, size and turn of an object relative to its parent, and the ordered list of its
/// children. Later siblings are drawn over earlier ones; pools rely on the order to reuse the
/// oldest object first.
/// </summary>
public class Transform
{
    private readonly List<Transform> children = new();
    private Transform parentTransform;

    public Transform(GameObject owner)
    {
        gameObject = owner;
    }

    public GameObject gameObject { get; }

    public Vector3 localPosition;
    public Vector3 localScale = Vector3.One;

    /// <summary>Rotation about z in degrees.</summary>
    public float localRotation;

    /// <summary>Rotation about z in degrees in the world: this object's turn plus every parent's.</summary>
    public float rotation
    {
        get => parentTransform == null ? localRotation : parentTransform.rotation + localRotation;
        set => localRotation = parentTransform == null ? value : value - parentTransform.rotation;
    }

    public Transform parent => parentTransform;

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public virtual Vector3 position
    {
        get
        {
            if (parentTransform == null)
            {
                return localPosition;
            }
            var p = parentTransform.LocalToWorld().Apply(new Vector2(localPosition.X, localPosition.Y));
            return new Vector3(p.X, p.Y, parentTransform.WorldZ() + localPosition.Z);
        }
        set
        {
            if (parentTransform == null)
            {
                localPosition = value;
                return;
            }
            var p = parentTransform.LocalToWorld().Inverse().Apply(new Vector2(value.X, value.Y));
            localPosition = new Vector3(p.X, p.Y, value.Z - parentTransform.WorldZ());
        }
    }

    /// <summary>
    /// Moves the world position along one axis, keeping the other two: what a one-axis move does
    /// every frame, with the parents' map worked out once for the read and the write.
    /// </summary>
    internal void SetWorldAxis(bool alongX, float value)
    {
        if (parentTransform == null || this is RectTransform)
        {
            var p = position;
            position = alongX ? new Vector3(value, p.Y, p.Z) : new Vector3(p.X, value, p.Z);
            return;
        }
        var map = parentTransform.LocalToWorld();
        var parentZ = parentTransform.WorldZ();
        var world = map.Apply(new Vector2(localPosition.X, localPosition.Y));
        var z = parentZ + localPosition.Z;
        var local = map.Inverse().Apply(alongX ? new Vector2(value, world.Y) : new Vector2(world.X, value));
        localPosition = new Vector3(local.X, local.Y, z - parentZ);
    }

    /// <summary>
    /// The z of <see cref="position"/> without its x and y: asking a parent for its whole position
    /// would walk its own parents' maps again, once for every level of the tree.
    /// </summary>
    internal virtual float WorldZ() => parentTransform == null ? localPosition.Z : parentTransform.WorldZ() + localPosition.Z;

    public Vector3 lossyScale
    {
        get
        {
            var s = localScale;
            for (var t = parentTransform; t != null; t = t.parentTransform)
            {
                s *= t.localScale;
            }
            return s;
        }
    }

    /// <summary>Maps this object's local plane to world units.</summary>
    public virtual Affine2 LocalToWorld()
    {
        var own = Affine2.TranslateRotateScale(
            new Vector2(localPosition.X, localPosition.Y), localRotation, new Vector2(localScale.X, localScale.Y));
        return parentTransform == null ? own : parentTransform.LocalToWorld().Then(own);
    }

    public void SetParent(Transform newParent, bool worldPositionStays = false)
    {
        if (newParent == parentTransform)
        {
            return;
        }
        var world = position;
        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            position = world;
        }
        gameObject.scene?.OnHierarchyChanged(gameObject);
    }

    public int GetSiblingIndex() => parentTransform == null
        ? gameObject.scene?.RootIndexOf(gameObject) ?? 0
        : parentTransform.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parentTransform == null)
        {
            return;
        }
        var list = parentTransform.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling()
    {
        if (parentTransform == null)
        {
            return;
        }
        var list = parentTransform.children;
        var at = list.IndexOf(this);
        if (at == list.Count - 1)
        {
            return;
        }
        list.RemoveAt(at);
        list.Add(this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The direct child with this name, or null.</summary>
    public Transform Find(string childName)
    {
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.name == childName)
            {
                return children[i];
            }
        }
        return null;
    }
}
