using System.Numerics;

namespace Tollywick.Platform;

/// <summary>
/// The transform of an interface element: a rectangle placed by anchors inside its parent's
/// rectangle. Canvas units, y up, origin at the canvas's bottom-left corner.
/// </summary>
public sealed class RectTransform : Transform
{
    public RectTransform(GameObject owner) : base(owner)
    {
    }

    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>Set on the canvas root: the rectangle of the whole canvas.</summary>
    internal Vector2 rootSize;

    private RectTransform? ParentRect => parent as RectTransform;

    /// <summary>Width and height after anchors stretch the size.</summary>
    public Vector2 RectSize
    {
        get
        {
            var p = ParentRect;
            if (p == null)
            {
                return rootSize == Vector2.Zero ? sizeDelta : rootSize;
            }
            return (anchorMax - anchorMin) * p.RectSize + sizeDelta;
        }
    }

    /// <summary>The rectangle in this element's own plane: its pivot is at the origin.</summary>
    public (Vector2 min, Vector2 max) LocalRect
    {
        get
        {
            var size = RectSize;
            var min = -size * pivot;
            return (min, min + size);
        }
    }

    /// <summary>Where this element's pivot lies in its parent's plane.</summary>
    private Vector2 PivotInParent()
    {
        var p = ParentRect;
        if (p == null)
        {
            return RectSize * pivot;
        }
        var (pmin, _) = p.LocalRect;
        var psize = p.RectSize;
        var anchor = anchorMin + (anchorMax - anchorMin) * pivot;
        return pmin + psize * anchor + anchoredPosition;
    }

    /// <summary>Maps this element's plane to canvas units.</summary>
    public Affine2 LocalToCanvas()
    {
        var own = Affine2.TranslateRotateScale(PivotInParent(), localRotation, new Vector2(localScale.X, localScale.Y));
        var p = ParentRect;
        return p == null ? own : p.LocalToCanvas().Then(own);
    }

    public override Affine2 LocalToWorld()
    {
        var camera = gameObject.scene.mainCamera;
        var toCanvas = LocalToCanvas();
        return camera == null ? toCanvas : camera.ScreenToWorldAffine().Then(toCanvas);
    }

    /// <summary>The pivot's world position, through the main camera, as the phone engine reports it.</summary>
    public override Vector3 position
    {
        get
        {
            var w = LocalToWorld().Apply(Vector2.Zero);
            return new Vector3(w.X, w.Y, 0f);
        }
        set
        {
            var camera = gameObject.scene.mainCamera;
            var canvas = camera == null
                ? new Vector2(value.X, value.Y)
                : camera.WorldToScreenAffine().Apply(new Vector2(value.X, value.Y));
            var p = ParentRect;
            var inParent = p == null ? canvas : p.LocalToCanvas().Inverse().Apply(canvas);
            anchoredPosition += inParent - PivotInParent();
        }
    }

    internal override float WorldZ() => 0f;

    /// <summary>Whether a canvas point lies inside this element's scaled rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) => ContainsCanvasPoint(canvasPoint, LocalToCanvas(), RectSize);

    /// <summary>As <see cref="ContainsCanvasPoint(Vector2)"/>, with the element's map and size already worked out.</summary>
    internal bool ContainsCanvasPoint(Vector2 canvasPoint, Affine2 map, Vector2 size)
    {
        if (map.Determinant == 0f)
        {
            return false;
        }
        var local = map.Inverse().Apply(canvasPoint);
        var min = -size * pivot;
        var max = min + size;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>
    /// <see cref="LocalToCanvas"/> and <see cref="RectSize"/> worked out from the parent's own,
    /// as the recursion would: a walk down the tree then takes one step an element, not one a level.
    /// </summary>
    internal (Affine2 map, Vector2 size) PlacedUnder(Affine2 parentMap, Vector2 parentSize, Vector2 parentPivot)
    {
        var size = (anchorMax - anchorMin) * parentSize + sizeDelta;
        var parentMin = -parentSize * parentPivot;
        var anchor = anchorMin + (anchorMax - anchorMin) * pivot;
        var inParent = parentMin + parentSize * anchor + anchoredPosition;
        var own = Affine2.TranslateRotateScale(inParent, localRotation, new Vector2(localScale.X, localScale.Y));
        return (parentMap.Then(own), size);
    }
}
