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
    private Transform? parentTransform;

    public Transform(GameObject owner)
    {
        gameObject = owner;
    }

    public GameObject gameObject { get; }

    private Vector3 ownPosition;
    private Vector3 ownScale = Vector3.One;
    private float ownRotation;

    // The world map and z as last worked out, kept while nothing above or at this object has
    // moved: hundreds of moves a frame ask for the same parents' maps. Only objects whose whole
    // line of parents are world objects keep them (an interface element's place also hangs on
    // its rectangle and the camera). An object that is not placed has no placed descendant, so
    // a move stops marking at the first object already unplaced.
    private bool placed;
    private bool inverseKnown;
    private Affine2 worldMap;
    private Affine2 worldInverse;
    private float worldZ;

    /// <summary>Graphics set to catch presses on this object and below it: a press skips a part of the tree with none.</summary>
    internal int catchersBelow { get; private set; }

    public Vector3 localPosition
    {
        get => ownPosition;
        set
        {
            ownPosition = value;
            if (placed)
            {
                Unplace();
            }
        }
    }

    public Vector3 localScale
    {
        get => ownScale;
        set
        {
            ownScale = value;
            if (placed)
            {
                Unplace();
            }
        }
    }

    /// <summary>Rotation about z in degrees.</summary>
    public float localRotation
    {
        get => ownRotation;
        set
        {
            ownRotation = value;
            if (placed)
            {
                Unplace();
            }
        }
    }

    /// <summary>Rotation about z in degrees in the world: this object's turn plus every parent's.</summary>
    public float rotation
    {
        get => parentTransform == null ? localRotation : parentTransform.rotation + localRotation;
        set => localRotation = parentTransform == null ? value : value - parentTransform.rotation;
    }

    public Transform? parent => parentTransform;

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
            var p = KeptMap(parentTransform).Apply(new Vector2(ownPosition.X, ownPosition.Y));
            return new Vector3(p.X, p.Y, KeptZ(parentTransform) + ownPosition.Z);
        }
        set
        {
            if (parentTransform == null)
            {
                localPosition = value;
                return;
            }
            var p = parentTransform.WorldToLocal().Apply(new Vector2(value.X, value.Y));
            localPosition = new Vector3(p.X, p.Y, value.Z - KeptZ(parentTransform));
        }
    }

    // What a parent keeps, read without a call when it keeps it.
    private static Affine2 KeptMap(Transform parent) => parent.placed ? parent.worldMap : parent.LocalToWorld();

    private static float KeptZ(Transform parent) => parent.placed ? parent.worldZ : parent.WorldZ();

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
        var parentZ = KeptZ(parentTransform);
        var world = KeptMap(parentTransform).Apply(new Vector2(ownPosition.X, ownPosition.Y));
        var z = parentZ + ownPosition.Z;
        var local = parentTransform.WorldToLocal().Apply(alongX ? new Vector2(value, world.Y) : new Vector2(world.X, value));
        localPosition = new Vector3(local.X, local.Y, z - parentZ);
    }

    /// <summary>
    /// The z of <see cref="position"/> without its x and y: asking a parent for its whole position
    /// would walk its own parents' maps again, once for every level of the tree.
    /// </summary>
    internal virtual float WorldZ()
    {
        if (!placed)
        {
            Place();
        }
        return worldZ;
    }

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
        if (!placed)
        {
            Place();
        }
        return worldMap;
    }

    /// <summary>Maps world units to this object's local plane.</summary>
    internal Affine2 WorldToLocal()
    {
        if (placed && inverseKnown)
        {
            return worldInverse;
        }
        var inverse = LocalToWorld().Inverse();
        if (placed)
        {
            worldInverse = inverse;
            inverseKnown = true;
        }
        return inverse;
    }

    /// <summary>Works out the world map and z, and keeps them when every parent keeps its own.</summary>
    private void Place()
    {
        var own = Affine2.TranslateRotateScale(
            new Vector2(ownPosition.X, ownPosition.Y), ownRotation, new Vector2(ownScale.X, ownScale.Y));
        inverseKnown = false;
        if (parentTransform == null)
        {
            worldMap = own;
            worldZ = ownPosition.Z;
            placed = true;
            return;
        }
        worldMap = parentTransform.LocalToWorld().Then(own);
        worldZ = parentTransform.WorldZ() + ownPosition.Z;
        placed = parentTransform.placed;
    }

    internal void CountCatchers(int change)
    {
        for (var t = this; t != null && change != 0; t = t.parentTransform)
        {
            t.catchersBelow += change;
        }
    }

    private void Unplace()
    {
        if (!placed)
        {
            return;
        }
        placed = false;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Unplace();
        }
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = false)
    {
        if (newParent == parentTransform)
        {
            return;
        }
        var world = position;
        parentTransform?.children.Remove(this);
        parentTransform?.CountCatchers(-catchersBelow);
        parentTransform = newParent;
        newParent?.children.Add(this);
        newParent?.CountCatchers(catchersBelow);
        Unplace();
        if (worldPositionStays)
        {
            position = world;
        }
        gameObject.scene.OnHierarchyChanged(gameObject);
    }

    public int GetSiblingIndex() => parentTransform == null
        ? gameObject.scene.RootIndexOf(gameObject)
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
    public Transform? Find(string childName)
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
