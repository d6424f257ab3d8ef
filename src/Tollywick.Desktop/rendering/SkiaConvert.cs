using SkiaSharp;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>The game's colours and maps in Skia's terms.</summary>
public static class SkiaConvert
{
    public static SKColor ToSk(Color c) => new(Channel(c.r), Channel(c.g), Channel(c.b), Channel(c.a));

    public static SKColor Opaque(Color c) => new(Channel(c.r), Channel(c.g), Channel(c.b), 255);

    private static byte Channel(float v) => (byte)Math.Clamp(v * 255f + 0.5f, 0f, 255f);

    /// <summary>
    /// The Skia matrix for a map into the game's screen (canvas units, y up) from a plane whose
    /// content is drawn y down: the screen flips once here, the content once, so text and
    /// pictures come out upright. The screen is <paramref name="screenHeight"/> canvas units high.
    /// </summary>
    public static SKMatrix ToSkia(Affine2 a, float screenHeight) => new(
        a.m11, -a.m21, a.dx,
        -a.m12, a.m22, screenHeight - a.dy,
        0f, 0f, 1f);

    /// <summary>The look of anything on a button that cannot be pressed now: washed-out grey.</summary>
    public static Color Greyed(Color c)
    {
        var luma = 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
        var grey = 0.42f + 0.3f * luma;
        return new Color(grey, grey, grey * 1.03f, c.a);
    }

    /// <summary>Text on a disabled button: still readable, clearly quieter.</summary>
    /// <summary>A button under the pointer: a little nearer white, so it answers before it is pressed.</summary>
    public static Color Lit(Color c) => new(c.r + (1f - c.r) * 0.2f, c.g + (1f - c.g) * 0.2f, c.b + (1f - c.b) * 0.2f, c.a);

    public static Color Dimmed(Color c) => new(
        c.r + (0.86f - c.r) * 0.55f, c.g + (0.86f - c.g) * 0.55f, c.b + (0.88f - c.b) * 0.55f, c.a * 0.8f);

    /// <summary>
    /// A rectangle drawn now, in window pixels; false when it falls wholly outside what the canvas
    /// may still draw on. The clip's bounds are rounded out to whole pixels, so a thing cut off
    /// right at a clip's edge shares less than half a pixel with them and counts as not drawn.
    /// </summary>
    public static bool ShownInWindow(SKCanvas canvas, SKRect local, out SKRect window)
    {
        window = canvas.TotalMatrix.MapRect(local);
        SKRect clip = canvas.DeviceClipBounds;
        if (window.Width == 0f)
        {
            return clip.Contains(window.Left, window.Top);
        }

        var seen = SKRect.Intersect(window, clip);
        return seen.Width > 0.5f && (seen.Height > 0.5f || (window.Height == 0f && seen.Height == 0f && clip.Contains(window.Left, window.Top)));
    }
}
