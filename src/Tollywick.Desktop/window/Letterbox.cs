using System.Numerics;

namespace Tollywick.Desktop;

/// <summary>
/// Fits the part of the canvas plane the scene shows (its view, the game's screen widened to the
/// window's shape) into the window, centred; bars remain only where the window is taller than
/// the view. The game's screen coordinates have their origin at the bottom left and y up, as on
/// the phone; the window's mouse has y down and counts the window's units, which are pixels at a
/// pixel density of 1 and points on a Mac's Retina screen.
/// </summary>
public sealed class Letterbox
{
    private float pixelDensity = 1f;

    /// <summary>The game's screen in canvas units, as last fitted.</summary>
    public Vector2 CanvasSize { get; private set; }

    /// <summary>The lower left corner (y up) of the view in canvas units.</summary>
    public Vector2 ViewMin { get; private set; }

    /// <summary>The view's size in canvas units.</summary>
    public Vector2 ViewSize { get; private set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Where canvas x = 0 lies, in window pixels from the left.</summary>
    public float OffsetX { get; private set; }

    /// <summary>Where the canvas's top (y = its height) lies, in window pixels from the top.</summary>
    public float OffsetY { get; private set; }

    public void Fit(Vector2 canvasSize, Vector2 viewMin, Vector2 viewSize, int pixelWidth, int pixelHeight, float windowPixelDensity)
    {
        CanvasSize = canvasSize;
        ViewMin = viewMin;
        ViewSize = viewSize;
        Scale = MathF.Min(pixelWidth / viewSize.X, pixelHeight / viewSize.Y);
        var viewTopDown = canvasSize.Y - viewMin.Y - viewSize.Y;
        OffsetX = (pixelWidth - viewSize.X * Scale) / 2f - viewMin.X * Scale;
        OffsetY = (pixelHeight - viewSize.Y * Scale) / 2f - viewTopDown * Scale;
        pixelDensity = windowPixelDensity > 0f ? windowPixelDensity : 1f;
    }

    /// <summary>A mouse position in window units to a game screen point (y up).</summary>
    public Vector2 ToScreen(float mouseX, float mouseY)
    {
        var x = (mouseX * pixelDensity - OffsetX) / Scale;
        var yDown = (mouseY * pixelDensity - OffsetY) / Scale;
        return new Vector2(x, CanvasSize.Y - yDown);
    }

    /// <summary>Whether a game screen point lies in the view, where the window shows the game.</summary>
    public bool Shows(Vector2 point) =>
        point.X >= ViewMin.X && point.X <= ViewMin.X + ViewSize.X && point.Y >= ViewMin.Y && point.Y <= ViewMin.Y + ViewSize.Y;
}
