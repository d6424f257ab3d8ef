using SkiaSharp;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// Draws labels from cached glyph runs, shaped at one reference size and scaled to the label's
/// size, so a label is reshaped only when its text changes; each label is rasterised whole into
/// an image at the screen's scale and drawn as that image until its text, colour or size
/// changes. Label images go into the raster cache the looks use, so runs of looks and labels
/// draw from one texture and the GPU batches them. The faces are the game's own
/// (<see cref="GameFonts"/>), whatever fonts the machine has.
/// </summary>
public sealed class TextPainter : IDisposable
{
    /// <summary>The size glyph runs are shaped at; every label scales from it.</summary>
    public const float referenceSize = 100f;

    private const float lineSpacing = 1.15f;
    private const int sweepEveryFrames = 600;

    private readonly SKFont regular;
    private readonly SKFont bold;
    private readonly float capHeightRegular;
    private readonly float capHeightBold;
    private readonly Dictionary<Label, TextLayout> layouts = new();
    private readonly List<Label> stale = new();
    private readonly RasterCache rasters;
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint shadow = new() { IsAntialias = true };

    private readonly SKPaint fade = new();
    private readonly SKPaint outline = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = referenceSize * 0.16f,
        StrokeJoin = SKStrokeJoin.Round,
    };
    private int frame;

    /// <summary>Told of every label painted while it is set; the renderer sets it for a frame being reported.</summary>
    public IDrawnObserver? Observer { get; set; }

    /// <summary>Labels share the raster cache with the looks, so a button and its caption draw from one texture.</summary>
    public TextPainter(RasterCache rasters)
    {
        this.rasters = rasters;
        regular = MakeFont(GameFonts.Regular);
        bold = MakeFont(GameFonts.Bold);
        capHeightRegular = CapHeight(regular);
        capHeightBold = CapHeight(bold);
    }

    private static SKFont MakeFont(SKTypeface face) => new(face, referenceSize)
    {
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        Hinting = SKFontHinting.None,
    };

    private static float CapHeight(SKFont font)
    {
        var metrics = font.Metrics;
        return metrics.CapHeight > 0f ? metrics.CapHeight : -metrics.Ascent * 0.7f;
    }

    /// <summary>Called once a frame: forgets layouts of labels that have not been drawn for a while.</summary>
    public void NextFrame()
    {
        frame++;
        if (frame % sweepEveryFrames != 0)
        {
            return;
        }

        foreach (var pair in layouts)
        {
            if (frame - pair.Value.lastUsedFrame > sweepEveryFrames)
            {
                stale.Add(pair.Key);
            }
        }

        for (var i = 0; i < stale.Count; i++)
        {
            layouts[stale[i]].Dispose();
            layouts.Remove(stale[i]);
        }
        stale.Clear();
    }

    /// <summary>
    /// Draws a label in a y-down rectangle: lines centred vertically, aligned horizontally, shrunk
    /// to fit the width when too long. A zero-width rectangle is a point to centre on.
    /// </summary>
    public void Draw(SKCanvas canvas, Label label, SKRect rect, Color color)
    {
        color = color with { a = MathF.Min(1f, color.a * label.fadeGain) };
        if (color.a <= 0f || label.fontSize <= 0f)
        {
            return;
        }

        var layout = LayoutOf(label);
        if (layout.lines.Count == 0)
        {
            return;
        }

        var scale = label.fontSize / referenceSize;
        if (rect.Width > 0f && layout.maxWidth * scale > rect.Width)
        {
            scale = rect.Width / layout.maxWidth;
        }

        var opaque = SkiaConvert.Opaque(color);
        var pixelScale = rasters.Scale * scale;
        var raster = layout.Raster;
        if (raster is not { Live: true } || layout.ImageRgb != (uint)opaque || layout.ImageOutline != label.outline
            || layout.ImageAlignment != label.alignment || layout.ImagePixelScale != pixelScale)
        {
            raster = Rasterise(layout, label, color, opaque, pixelScale, rasters.Gpu);
        }

        if (raster is null or { State: RasterState.Blank })
        {
            return;
        }

        var anchorX = label.alignment switch
        {
            TextAlignment.Left => rect.Left,
            TextAlignment.Right => rect.Right,
            _ => rect.MidX,
        };
        var paint = color.a >= 1f ? null : fade;
        if (paint != null)
        {
            fade.Color = SKColors.White.WithAlpha((byte)(color.a * 255f + 0.5f));
        }

        var place = raster.Extent;
        var target = new SKRect(
            anchorX + place.Left * scale, rect.MidY + place.Top * scale,
            anchorX + place.Right * scale, rect.MidY + place.Bottom * scale);
        rasters.Damage.Note(canvas, target, raster.Key(paint));
        raster.Draw(canvas, target, paint);
        if (Observer != null)
        {
            var lines = referenceSize * lineSpacing * scale * layout.lines.Count;
            var left = anchorX + LineX(label.alignment, layout.maxWidth) * scale;
            var box = new SKRect(left, rect.MidY - lines / 2f, left + layout.maxWidth * scale, rect.MidY + lines / 2f);
            if (SkiaConvert.ShownInWindow(canvas, box, out var shown))
            {
                Observer.DrawnText(label, shown, shown.Height / (lineSpacing * layout.lines.Count));
            }
        }
    }

    /// <summary>
    /// Draws the label whole (shadow, outline, letters) into an image at the pixels it will
    /// cover, in reference units around its anchor: the middle of its rectangle's height, at
    /// the left edge, the right edge or the middle as it is aligned. A fade then applies to the
    /// whole label at once, so an outline never shows through its letters, and a frame draws
    /// one textured quad per label instead of stroking glyph outlines on the GPU. Null when no
    /// surface could be had to draw it on; it is tried again at the next draw.
    /// </summary>
    private CachedRaster? Rasterise(TextLayout layout, Label label, Color color, SKColor opaque, float pixelScale, GRContext? gpu)
    {
        var count = layout.lines.Count;
        var lineHeight = referenceSize * lineSpacing;
        var capHeight = layout.bold ? capHeightBold : capHeightRegular;
        var firstBaseline = -(count - 1) * lineHeight / 2f + capHeight / 2f;
        var luma = 0.3f * color.r + 0.59f * color.g + 0.11f * color.b;
        var shadowed = luma > 0.6f;
        var spill = referenceSize * 0.2f;
        var bounds = SKRect.Empty;
        for (var i = 0; i < count; i++)
        {
            var blob = layout.lines[i];
            if (blob == null)
            {
                continue;
            }

            var line = blob.Bounds;
            line.Offset(LineX(label.alignment, layout.widths[i]), firstBaseline + i * lineHeight);
            line.Inflate(spill, spill);
            bounds = bounds.IsEmpty ? line : SKRect.Union(bounds, line);
        }

        layout.BeginImage((uint)opaque, label.outline, label.alignment, pixelScale);
        if (bounds.IsEmpty || pixelScale <= 0f)
        {
            return layout.Keep(CachedRaster.blank);
        }

        var info = new SKImageInfo(
            Math.Max(1, (int)MathF.Ceiling(bounds.Width * pixelScale)),
            Math.Max(1, (int)MathF.Ceiling(bounds.Height * pixelScale)),
            SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        // Drawn in memory: outlined letters drawn straight on the GPU go down its slow path route.
        using var surface = SKSurface.Create(info);
        if (surface == null)
        {
            return null;
        }

        surface.Canvas.Clear(SKColors.Transparent);
        DrawLines(surface.Canvas, layout, label, opaque, pixelScale, bounds, firstBaseline, lineHeight, shadowed);
        layout.rasterisations++;
        return layout.Keep(rasters.KeepLabel(surface.Snapshot(), bounds, layout.rasterisations, gpu));
    }

    /// <summary>Shadow, outline and letters of every line, with the label's top-left pixel at the canvas's origin.</summary>
    private void DrawLines(SKCanvas canvas, TextLayout layout, Label label, SKColor opaque, float pixelScale, SKRect bounds,
        float firstBaseline, float lineHeight, bool shadowed)
    {
        canvas.Scale(pixelScale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        var count = layout.lines.Count;
        fill.Color = opaque;
        shadow.Color = SKColors.Black.WithAlpha(80);
        outline.Color = ArtKit.ink.WithAlpha(230);
        for (var i = 0; i < count; i++)
        {
            var blob = layout.lines[i];
            if (blob == null)
            {
                continue;
            }

            var x = LineX(label.alignment, layout.widths[i]);
            var y = firstBaseline + i * lineHeight;
            if (shadowed)
            {
                canvas.DrawText(blob, x, y + referenceSize * 0.06f, shadow);
            }

            if (label.outline)
            {
                canvas.DrawText(blob, x, y, outline);
            }

            canvas.DrawText(blob, x, y, fill);
        }
    }

    private static float LineX(TextAlignment alignment, float width) => alignment switch
    {
        TextAlignment.Left => 0f,
        TextAlignment.Right => -width,
        _ => -width / 2f,
    };

    private TextLayout LayoutOf(Label label)
    {
        if (!layouts.TryGetValue(label, out var layout))
        {
            layout = new TextLayout();
            layouts[label] = layout;
        }
        if (layout.version != label.version || layout.bold != label.bold)
        {
            layout.Rebuild(label.characters, label.bold ? bold : regular, label.version, label.bold);
        }

        layout.lastUsedFrame = frame;
        return layout;
    }

    public void Dispose()
    {
        foreach (var layout in layouts.Values)
        {
            layout.Dispose();
        }

        layouts.Clear();
        fill.Dispose();
        shadow.Dispose();
        fade.Dispose();
        outline.Dispose();
        regular.Dispose();
        bold.Dispose();
        // The faces are shared by every painter and the art: they stay with GameFonts.
    }
}
