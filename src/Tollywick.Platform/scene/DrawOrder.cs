namespace Tollywick.Platform;

/// <summary>
/// The order the renderer paints world objects in: by sorting order first, then depth-first
/// through the hierarchy, later siblings over earlier ones.
/// </summary>
public static class DrawOrder
{
    private static int SortingOrderOf(GameObject go) => go.GetComponent<SpriteRenderer>()?.sortingOrder ?? 0;

    public static bool IsDrawnAfter(GameObject a, GameObject b)
    {
        var sa = SortingOrderOf(a);
        var sb = SortingOrderOf(b);
        if (sa != sb)
        {
            return sa > sb;
        }
        return CompareHierarchy(a.transform, b.transform) > 0;
    }

    /// <summary>Negative when <paramref name="a"/> comes first depth-first, positive when later.</summary>
    private static int CompareHierarchy(Transform a, Transform b)
    {
        if (a == b)
        {
            return 0;
        }
        var da = Depth(a);
        var db = Depth(b);
        var x = a;
        var y = b;
        // The deeper of the two has a parent for each level it is deeper by.
        while (da > db)
        {
            x = x.parent!;
            da--;
        }
        while (db > da)
        {
            y = y.parent!;
            db--;
        }
        if (x == y)
        {
            // One is the ancestor of the other: the ancestor is drawn first.
            return Depth(a) > Depth(b) ? 1 : -1;
        }
        // Two different objects at one depth with different parents: neither is a root.
        while (x.parent != y.parent)
        {
            x = x.parent!;
            y = y.parent!;
        }
        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.parent; p != null; p = p.parent)
        {
            d++;
        }
        return d;
    }
}
