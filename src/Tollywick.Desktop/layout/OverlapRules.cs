using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// Which drawn things must not cover which: what floats over the interface (a badge, a pop-up,
/// a tooltip, the tutorial's hand) must leave the things the player reads or presses clear, the
/// field's pickups and gift ball must not pass under the health bar, and nothing but an overlay's
/// own things may be drawn over the mask that dims the game behind it.
/// </summary>
public static class OverlapRules
{
    /// <summary>
    /// The kind of a drawn element, first match wins: a pattern with a slash is a place in the
    /// tree (the start of the element's path), one without a part of the element's own name.
    /// Everything in an overlay is the pop-up's, its own title and buttons too, and so is all that
    /// slides in at the window's edge. A button not named here goes by its Button.
    /// </summary>
    private static readonly (string pattern, ElementKind kind)[] kinds =
    [
        ("Mask", ElementKind.Mask),
        ("Canvas/OverlayLayer/", ElementKind.PopUp),
        ("Canvas/EdgeLayer/", ElementKind.PopUp),
        ("World/CoinPool/", ElementKind.Pickup),
        ("World/GemPool/", ElementKind.Pickup),
        ("Badge", ElementKind.Badge),
        // The doubling's timer pill rides over the field as a badge does.
        ("MultiplierTimer", ElementKind.Badge),
        ("Tooltip", ElementKind.Tooltip),
        ("Hand", ElementKind.Hand),
        ("EnemyHealth", ElementKind.HealthBar),
        ("FlyingBall", ElementKind.Ball),
        ("Banner", ElementKind.Banner),
        ("Title", ElementKind.Title),
        ("Cost", ElementKind.Price),
        ("Price", ElementKind.Price),
        ("Background", ElementKind.Bar),
        // The tabs' sliding panel, open, hides the lower panel under it as a bar does.
        ("allPanelsParent", ElementKind.Bar),
    ];

    private static readonly (ElementKind over, ElementKind under)[] forbidden =
    [
        .. Covering(ElementKind.Badge), .. Covering(ElementKind.PopUp), .. Covering(ElementKind.Tooltip), .. Covering(ElementKind.Hand),
    ];

    /// <summary>What must be drawn after the health bar where the two meet, not hidden under it.</summary>
    private static readonly ElementKind[] overTheHealthBar = [ElementKind.Pickup, ElementKind.Ball];

    /// <summary>What may be drawn over the mask besides the overlay it dims for: the window's own message banner.</summary>
    private static readonly ElementKind[] overTheMask = [ElementKind.Mask, ElementKind.PopUp, ElementKind.Banner];

    private static (ElementKind, ElementKind)[] Covering(ElementKind over) =>
        [(over, ElementKind.Button), (over, ElementKind.Price), (over, ElementKind.Banner), (over, ElementKind.Title)];

    public static ElementKind KindOf(string path, bool isButton)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        foreach (var (pattern, kind) in kinds)
        {
            if (pattern.EndsWith('/') ? path.StartsWith(pattern, StringComparison.Ordinal) : name.Contains(pattern, StringComparison.Ordinal))
            {
                return kind;
            }
        }
        return isButton ? ElementKind.Button : ElementKind.Other;
    }

    /// <summary>
    /// Which elements a bar of the interface drawn later hides whole, as far as they are in the
    /// window: the sliding panel, closed, waits behind the tab bar, drawn but never seen.
    /// </summary>
    public static bool[] Hidden(IReadOnlyList<ShownElement> shown, SKRect window)
    {
        var hidden = new bool[shown.Count];
        for (var i = 0; i < shown.Count; i++)
        {
            var inWindow = SKRect.Intersect(shown[i].Rect, window);
            for (var j = i + 1; j < shown.Count && !hidden[i]; j++)
            {
                // Half a pixel either way: a bar at the window's edge may end a hair short of it.
                var bar = shown[j].Rect;
                bar.Inflate(0.5f, 0.5f);
                hidden[i] = shown[j].Kind == ElementKind.Bar && bar.Contains(inWindow);
            }
        }
        return hidden;
    }

    /// <summary>
    /// Every pair whose rectangles share some area and that the table forbids, or that is drawn in
    /// the wrong order: a pickup or the ball under the health bar, anything not the overlay's over
    /// the mask. <paramref name="shown"/> is in drawing order; each pair names the misplaced thing
    /// first. A part of an element never counts against it (a badge on its own button, a pop-up's own title).
    /// </summary>
    public static List<(string over, string under)> Find(IReadOnlyList<ShownElement> shown)
    {
        var found = new List<(string, string)>();
        for (var i = 0; i < shown.Count; i++)
        {
            for (var j = 0; j < shown.Count; j++)
            {
                var (a, b) = (shown[i], shown[j]);
                if (Faulty(a, b, aDrawnLater: i > j) && Meet(a, b) && !Within(a.Name, b.Name) && !Within(b.Name, a.Name) && !Dimmed(shown, j, i))
                {
                    found.Add((a.Name, b.Name));
                }
            }
        }
        return found;
    }

    /// <summary>What floats covers only what was drawn before it.</summary>
    private static bool Faulty(ShownElement a, ShownElement b, bool aDrawnLater) => b.Kind switch
    {
        ElementKind.HealthBar when Array.IndexOf(overTheHealthBar, a.Kind) >= 0 => !aDrawnLater,
        ElementKind.Mask => aDrawnLater && Array.IndexOf(overTheMask, a.Kind) < 0,
        _ => aDrawnLater && Array.IndexOf(forbidden, (a.Kind, b.Kind)) >= 0,
    };

    /// <summary>Whether a mask drawn between the two dims the earlier one: under an overlay, the game may be covered.</summary>
    private static bool Dimmed(IReadOnlyList<ShownElement> shown, int under, int over)
    {
        for (var m = under + 1; m < over; m++)
        {
            if (shown[m].Kind == ElementKind.Mask && Meet(shown[m], shown[under]))
            {
                return true;
            }
        }

        return false;
    }

    // Skia's own emptiness is all four sides at zero; a rectangle squeezed to no width is not that.
    private static bool HasArea(SKRect r) => r.Width > 0f && r.Height > 0f;

    /// <summary>Sharing some area: a thing squeezed to no width (a row turning in its tab) covers nothing.</summary>
    private static bool Meet(ShownElement a, ShownElement b) =>
        HasArea(a.Rect) && HasArea(b.Rect) && a.Rect.Left < b.Rect.Right && b.Rect.Left < a.Rect.Right && a.Rect.Top < b.Rect.Bottom && b.Rect.Top < a.Rect.Bottom;

    private static bool Within(string part, string whole) =>
        part.StartsWith(whole, StringComparison.Ordinal) && part.Length > whole.Length && part[whole.Length] == '/';
}
