using System.Numerics;

namespace Tollywick.Desktop;

/// <summary>
/// Fits the game's portrait screen (its scene's canvas) into the window, centred, with bars on
/// the long sides. The game's screen coordinates have their origin at the bottom left and y up,
/// as on the phone; the window's mouse has y down and counts points, not pixels.
/// </summary>
public sealed class Letterbox
{
    private float pixelsPerPoint = 1f;

    /// <summary>The game's screen in canvas units, as last fitted.</summary>
    public Vector2 CanvasSize { get; private set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Left edge of the canvas in window pixels.</summary>
    public float OffsetX { get; private set; }

    /// <summary>Top edge of the canvas in window pixels.</summary>
    public float OffsetY { get; private set; }

    public void Fit(Vector2 canvasSize, int pixelWidth, int pixelHeight, float windowPixelsPerPoint)
    {
        CanvasSize = canvasSize;
        Scale = MathF.Min(pixelWidth / canvasSize.X, pixelHeight / canvasSize.Y);
        OffsetX = (pixelWidth - canvasSize.X * Scale) / 2f;
        OffsetY = (pixelHeight - canvasSize.Y * Scale) / 2f;
        pixelsPerPoint = windowPixelsPerPoint > 0f ? windowPixelsPerPoint : 1f;
    }

    /// <summary>A mouse position in window points to a game screen point (y up).</summary>
    public Vector2 ToScreen(float mouseX, float mouseY)
    {
        var x = (mouseX * pixelsPerPoint - OffsetX) / Scale;
        var yDown = (mouseY * pixelsPerPoint - OffsetY) / Scale;
        return new Vector2(x, CanvasSize.Y - yDown);
    }
}
