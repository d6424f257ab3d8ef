using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Whether a tap at a button's centre would reach it: a key or a controller presses only what a
/// finger could, so nothing under the mask or off the window is pressed or focused.
/// </summary>
public static class TapReach
{
    /// <summary>The button's centre on the canvas (canvas units, y up).</summary>
    public static Vector2 Centre(Button button)
    {
        var rt = button.RequireRect();
        var (min, max) = rt.LocalRect;
        return rt.LocalToCanvas().Apply((min + max) / 2f);
    }

    /// <summary>True when a tap at the centre lands on the button, or on anything under <paramref name="alsoUnder"/>.</summary>
    public static bool Reaches(Button button, Transform? alsoUnder = null)
    {
        var catcher = button.scene.pointer.TopmostCatcher(Centre(button));
        for (var t = catcher?.transform; t != null; t = t.parent)
        {
            if (t == button.transform || t == alsoUnder)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// True when the button shows in the window with room to be seen: a tab's panel squashed to
    /// no width, a shrunken overlay or a button cut off at the window's side is not seen.
    /// </summary>
    public static bool Seen(Button button)
    {
        var rt = button.RequireRect();
        var (min, max) = rt.LocalRect;
        var map = rt.LocalToCanvas();
        var size = map.Apply(max) - map.Apply(min);
        var canvas = button.scene.RequireCanvas();
        var centre = Centre(button);
        var viewMax = canvas.viewMin + canvas.viewSize;
        return MathF.Abs(size.X) > minimumSide && MathF.Abs(size.Y) > minimumSide
            && centre.X > canvas.viewMin.X && centre.Y > canvas.viewMin.Y && centre.X < viewMax.X && centre.Y < viewMax.Y;
    }

    /// <summary>Canvas units a button's side must have to count as seen; a squashed panel's buttons have none.</summary>
    private const float minimumSide = 8f;
}
