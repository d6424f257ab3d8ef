using System.Numerics;

namespace Tollywick.Platform;

/// <summary>
/// Routes one press: the topmost interface graphic that catches pointers takes it (a raised
/// mask catches everything beneath it); the nearest button on it or its parents is pressed.
/// A press that no graphic catches reaches the world.
/// </summary>
public sealed class PointerRouter
{
    private readonly Scene scene;

    internal PointerRouter(Scene scene)
    {
        this.scene = scene;
    }

    /// <summary>The graphic that took the last press, or null when it reached the world.</summary>
    public Graphic? lastCatcher { get; private set; }

    /// <summary>The graphic a press would land on where the pointer rests, or null.</summary>
    public Graphic? hovered { get; private set; }

    /// <summary>The button a press where the pointer rests would press, or null.</summary>
    public Button? hoveredButton { get; private set; }

    /// <summary>How long the pointer has rested on <see cref="hovered"/>, in unscaled seconds.</summary>
    public float hoverSeconds { get; private set; }

    /// <summary>Once a frame: what lies under the resting pointer, and for how long it has.</summary>
    internal void Hover(Vector2? point, float seconds)
    {
        var now = point is { } p ? TopmostCatcher(p) : null;
        if (now != hovered)
        {
            hovered = now;
            hoveredButton = now == null ? null : NearestButton(now.transform);
            hoverSeconds = 0f;
            return;
        }

        hoverSeconds += seconds;
    }

    internal void Route(Vector2 screenPoint)
    {
        var catcher = TopmostCatcher(screenPoint);
        lastCatcher = catcher;
        if (catcher == null)
        {
            scene.input.PressReachedWorld();
            return;
        }
        var button = NearestButton(catcher.transform);
        button?.Press();
        if (button != null && button.passesPressToWorld)
        {
            scene.input.PressReachedWorld();
        }
    }

    /// <summary>The graphic a press at this screen point would land on.</summary>
    public Graphic? TopmostCatcher(Vector2 screenPoint)
    {
        if (scene.canvas == null)
        {
            return null;
        }
        Graphic? found = null;
        Walk(scene.canvas.transform, screenPoint, ref found);
        return found;
    }

    // Depth-first in drawing order; the last hit is the one on top. Each element's place on the
    // canvas is worked out from its parent's on the way down.
    private static void Walk(Transform t, Vector2 point, ref Graphic? found)
    {
        var none = default(Placement);
        Walk(t, point, in none, ref found);
    }

    private static void Walk(Transform t, Vector2 point, in Placement parent, ref Graphic? found)
    {
        if (t.catchersBelow == 0 || !t.gameObject.activeSelf)
        {
            return;
        }
        // Of several graphics on one element the last is on top.
        var target = t.gameObject.PointerCatcher();
        var rt = t as RectTransform;
        // A leaf that catches nothing needs no place on the canvas.
        if (rt == null || (target == null && t.childCount == 0))
        {
            var none = default(Placement);
            WalkChildren(t, point, in none, ref found);
            return;
        }
        var (map, size) = parent.underRect ? rt.PlacedUnder(parent.map, parent.size, parent.pivot) : (rt.LocalToCanvas(), rt.RectSize);
        if (target != null && rt.ContainsCanvasPoint(point, map, size))
        {
            found = target;
        }
        var here = new Placement(true, map, size, rt.pivot);
        WalkChildren(t, point, in here, ref found);
    }

    private static void WalkChildren(Transform t, Vector2 point, in Placement placement, ref Graphic? found)
    {
        for (var i = 0; i < t.childCount; i++)
        {
            Walk(t.GetChild(i), point, in placement, ref found);
        }
    }

    private static Button? NearestButton(Transform? t)
    {
        for (; t != null; t = t.parent)
        {
            var b = t.gameObject.GetComponent<Button>();
            if (b != null && b.isActiveAndEnabled)
            {
                return b;
            }
        }
        return null;
    }
}
