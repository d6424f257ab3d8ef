using System.Numerics;
using System.Text.Json;
using SkiaSharp;
using Tollywick.Desktop;
using Tollywick.Platform;

namespace Tollywick.Tests.Desktop.Layout;

/// <summary>
/// One frame of a scene drawn by the real renderer into a window of a set size, fitted as the
/// window fits it, and what the layout report made of it; with the names of every picture drawn.
/// </summary>
public sealed class WindowReport : IDrawnObserver
{
    private readonly LayoutReport report = new();
    private readonly Dictionary<string, SKRect> pictures = new();

    private WindowReport()
    {
    }

    public JsonElement Json { get; private set; }

    /// <summary>Where each picture of the frame was drawn, in window pixels, by its path; the last one drawn wins.</summary>
    public IReadOnlyDictionary<string, SKRect> Pictures => pictures;

    public (string over, string under)[] Overlaps => Json.GetProperty("overlaps").EnumerateArray().Select(p => (p[0].Text(), p[1].Text())).ToArray();

    public static WindowReport Of(Scene scene, int width, int height)
    {
        var view = scene.RequireCanvas();
        var letterbox = new Letterbox();
        letterbox.Fit(view.referenceSize, view.viewMin, view.viewSize, width, height, 1f);
        var drawn = new WindowReport();
        using (var surface = SKSurface.Create(new SKImageInfo(width, height)))
        using (var renderer = new SceneRenderer())
        {
            var canvas = surface.Canvas;
            canvas.Translate(letterbox.OffsetX, letterbox.OffsetY);
            canvas.Scale(letterbox.Scale);
            canvas.ClipRect(SKRect.Create(view.viewMin.X, view.referenceSize.Y - view.viewMin.Y - view.viewSize.Y, view.viewSize.X, view.viewSize.Y));
            renderer.Observer = drawn;
            renderer.Draw(canvas, scene);
        }

        var aspect = (float)width / height;
        using var written = new MemoryStream();
        drawn.report.Write(written, width, height, 1f, letterbox, ScreenLayout.Field(aspect), ScreenLayout.Column(aspect));
        drawn.Json = JsonDocument.Parse(written.ToArray()).RootElement.Clone();
        return drawn;
    }

    public void Drawn(Component element, SKRect windowRect)
    {
        report.Drawn(element, windowRect);
        if (element.gameObject is { } owner)
        {
            pictures[LayoutReport.PathOf(owner)] = windowRect;
        }
    }

    public void DrawnText(Label label, SKRect windowRect, float windowPixels) => report.DrawnText(label, windowRect, windowPixels);

    public bool ShowsText(string text) => Json.GetProperty("texts").EnumerateArray().Any(t => t.GetProperty("text").GetString() == text);
}
