using SkiaSharp;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// Draws labels from cached glyph runs, shaped at one reference size and scaled to the label's
/// size, so a label is reshaped only when its text changes. The font comes through fontconfig
/// (DejaVu Sans), with Skia's default as the fallback.
/// </summary>
public sealed class TextPainter : IDisposable
{
    public const string FontFamily = "DejaVu Sans";

    /// <summary>The size glyph runs are shaped at; every label scales from it.</summary>
    public const float ReferenceSize = 100f;

    private const float LineSpacing = 1.15f;
    private const int SweepEveryFrames = 600;

    private readonly SKTypeface regularFace;
    private readonly SKTypeface boldFace;
    private readonly SKFont regular;
    private readonly SKFont bold;
    private readonly float capHeightRegular;
    private readonly float capHeightBold;
    private readonly Dictionary<Label, TextLayout> layouts = new();
    private readonly List<Label> stale = new();
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint shadow = new() { IsAntialias = true };
    private readonly SKPaint fade = new();
    private readonly SKPaint outline = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = ReferenceSize * 0.16f,
        StrokeJoin = SKStrokeJoin.Round,
    };
    private int frame;

    public TextPainter()
    {
        regularFace = SKTypeface.FromFamilyName(FontFamily, SKFontStyle.Normal) ?? SKTypeface.Default;
        boldFace = SKTypeface.FromFamilyName(FontFamily, SKFontStyle.Bold) ?? SKTypeface.Default;
        regular = MakeFont(regularFace);
        bold = MakeFont(boldFace);
        capHeightRegular = CapHeight(regular);
        capHeightBold = CapHeight(bold);
    }

    private static SKFont MakeFont(SKTypeface face) => new(face, ReferenceSize)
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
        if (frame % SweepEveryFrames != 0)
            return;
        foreach (var pair in layouts)
            if (frame - pair.Value.LastUsedFrame > SweepEveryFrames)
                stale.Add(pair.Key);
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
        if (color.a <= 0f || label.fontSize <= 0f)
            return;
        var layout = LayoutOf(label);
        var count = layout.Lines.Count;
        if (count == 0)
            return;

        var scale = label.fontSize / ReferenceSize;
        if (rect.Width > 0f && layout.MaxWidth * scale > rect.Width)
            scale = rect.Width / layout.MaxWidth;
        var lineHeight = ReferenceSize * LineSpacing * scale;
        var capHeight = (layout.Bold ? capHeightBold : capHeightRegular) * scale;
        var firstBaseline = rect.MidY - (count - 1) * lineHeight / 2f + capHeight / 2f;

        var luma = 0.3f * color.r + 0.59f * color.g + 0.11f * color.b;
        var shadowed = luma > 0.6f;
        // A fading label with an outline or a shadow is drawn whole into a layer and faded
        // there: faded one part at a time, its outline would show through its letters.
        var layered = color.a < 1f && (shadowed || label.outline);
        var partAlpha = layered ? 1f : color.a;
        fill.Color = SkiaConvert.ToSk(color.WithAlpha(partAlpha));
        if (shadowed)
            shadow.Color = SKColors.Black.WithAlpha((byte)(partAlpha * 80f));
        if (label.outline)
            outline.Color = ArtKit.Ink.WithAlpha((byte)(partAlpha * 230f));
        if (layered)
        {
            var spill = ReferenceSize * 0.2f * scale;
            var width = layout.MaxWidth * scale;
            var left = label.alignment switch
            {
                TextAlignment.Left => rect.Left,
                TextAlignment.Right => rect.Right - width,
                _ => rect.MidX - width / 2f,
            };
            var bounds = new SKRect(left - spill, firstBaseline - capHeight - lineHeight / 2f,
                left + width + spill, firstBaseline + (count - 1) * lineHeight + lineHeight / 2f);
            fade.Color = SKColors.White.WithAlpha((byte)(color.a * 255f + 0.5f));
            canvas.SaveLayer(bounds, fade);
        }

        for (var i = 0; i < count; i++)
        {
            var blob = layout.Lines[i];
            if (blob == null)
                continue;
            var width = layout.Widths[i] * scale;
            var x = label.alignment switch
            {
                TextAlignment.Left => rect.Left,
                TextAlignment.Right => rect.Right - width,
                _ => rect.MidX - width / 2f,
            };
            canvas.Save();
            canvas.Translate(x, firstBaseline + i * lineHeight);
            canvas.Scale(scale);
            if (shadowed)
                canvas.DrawText(blob, 0f, ReferenceSize * 0.06f, shadow);
            if (label.outline)
                canvas.DrawText(blob, 0f, 0f, outline);
            canvas.DrawText(blob, 0f, 0f, fill);
            canvas.Restore();
        }
        if (layered)
            canvas.Restore();
    }

    private TextLayout LayoutOf(Label label)
    {
        if (!layouts.TryGetValue(label, out var layout))
        {
            layout = new TextLayout();
            layouts[label] = layout;
        }
        if (layout.Version != label.version || layout.Bold != label.bold)
            layout.Rebuild(label.characters, label.bold ? bold : regular, label.version, label.bold);
        layout.LastUsedFrame = frame;
        return layout;
    }

    public void Dispose()
    {
        foreach (var layout in layouts.Values)
            layout.Dispose();
        layouts.Clear();
        fill.Dispose();
        shadow.Dispose();
        fade.Dispose();
        outline.Dispose();
        regular.Dispose();
        bold.Dispose();
        // The shared default face belongs to Skia, not to us.
        if (!ReferenceEquals(regularFace, SKTypeface.Default))
            regularFace.Dispose();
        if (!ReferenceEquals(boldFace, SKTypeface.Default))
            boldFace.Dispose();
    }
}
