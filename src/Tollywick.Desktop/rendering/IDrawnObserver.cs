using SkiaSharp;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// Told of every picture and label as the renderer draws it, where it landed in window pixels,
/// so a report of the frame comes from the one walk that decides what is drawn.
/// </summary>
public interface IDrawnObserver
{
    /// <summary>An interface image or a world picture, its whole rectangle in window pixels.</summary>
    void Drawn(Component element, SKRect windowRect);

    /// <summary>A label as painted: its lines' box in window pixels and its font size in window pixels, after any shrink to fit.</summary>
    void DrawnText(Label label, SKRect windowRect, float windowPixels);
}
