using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>A label's text shaped once into glyph runs, one per line, at the reference size.</summary>
public sealed class TextLayout : IDisposable
{
    /// <summary>One glyph run a line; null for an empty line.</summary>
    public readonly List<SKTextBlob?> lines = new(2);
    public readonly List<float> widths = new(2);
    public int version = -1;
    public bool bold;
    public float maxWidth;
    public int lastUsedFrame;

    /// <summary>How many times the label has been rasterised, whatever changed.</summary>
    public int rasterisations;

    /// <summary>The whole label rasterised, around its anchor in reference units; null until it is, and again once its text changes.</summary>
    public CachedRaster? Raster { get; private set; }

    // What the raster was made for.
    public uint ImageRgb { get; private set; }
    public bool ImageOutline { get; private set; }
    public Tollywick.Platform.TextAlignment ImageAlignment { get; private set; }
    public float ImagePixelScale { get; private set; }

    /// <summary>Lets the old raster go and notes what the next one is made for.</summary>
    public void BeginImage(uint rgb, bool outline, Tollywick.Platform.TextAlignment alignment, float pixelScale)
    {
        DropImage();
        ImageRgb = rgb;
        ImageOutline = outline;
        ImageAlignment = alignment;
        ImagePixelScale = pixelScale;
    }

    public CachedRaster Keep(CachedRaster raster) => Raster = raster;

    public void Rebuild(ReadOnlySpan<char> text, SKFont font, int version, bool bold)
    {
        Release();
        this.version = version;
        this.bold = bold;
        maxWidth = 0f;
        if (text.Length == 0)
        {
            return;
        }
        // Line by line straight from the label's characters: a changing number makes no string here.
        while (true)
        {
            var end = text.IndexOf('\n');
            var line = end < 0 ? text : text[..end];
            var width = line.Length == 0 ? 0f : font.MeasureText(line);
            lines.Add(line.Length == 0 ? null : SKTextBlob.Create(line, font, SKPoint.Empty));
            widths.Add(width);
            maxWidth = Math.Max(maxWidth, width);
            if (end < 0)
            {
                break;
            }

            text = text[(end + 1)..];
        }
    }

    private void DropImage()
    {
        Raster?.Dispose();
        Raster = null;
    }

    private void Release()
    {
        DropImage();
        for (var i = 0; i < lines.Count; i++)
        {
            lines[i]?.Dispose();
        }

        lines.Clear();
        widths.Clear();
    }

    public void Dispose() => Release();
}
