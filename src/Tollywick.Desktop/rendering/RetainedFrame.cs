using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// The picture kept from one frame to the next, in pixels of the window's own grid. A frame walks
/// the scene once without drawing to find what changed (<see cref="FrameDamage"/>), draws the
/// scene again only inside the rectangles that did, and copies the kept picture to the window:
/// most of an idle game's picture (sky, hills, grass, panels, their labels) is the same from frame
/// to frame, and under a software GL every pixel drawn costs.
/// </summary>
public sealed class RetainedFrame : IDisposable
{
    // Every pixel of the view is opaque in the kept picture, so it is copied over, not blended.
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? surface;
    private SKNoDrawCanvas? walk;
    private GRContext? surfaceContext;
    private SKRectI area;
    private SKMatrix matrix;

    /// <summary>Whether the kept picture is the last frame's, or frames were drawn straight since.</summary>
    private bool current;

    public RetainedFrame(FrameDamage damage) => Damage = damage;

    public FrameDamage Damage { get; }

    /// <summary>The canvas the scene is walked on to note its draws, with the target's matrix.</summary>
    public SKCanvas Walk => walk ?? throw new InvalidOperationException("Begin comes first");

    /// <summary>
    /// Readies the kept picture for the pixels <paramref name="target"/> may draw in and starts
    /// noting draws; false when no picture can be kept there (the frame is then drawn straight).
    /// </summary>
    public bool Begin(SKCanvas target)
    {
        var clip = target.DeviceClipBounds;
        var gpu = target.Context as GRContext;
        if (clip.IsEmpty)
        {
            return false;
        }

        if (surface == null || clip.Width != area.Width || clip.Height != area.Height || !ReferenceEquals(gpu, surfaceContext))
        {
            Release();
            var info = new SKImageInfo(clip.Width, clip.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            surface = gpu != null ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
            if (surface == null)
            {
                return false;
            }

            surfaceContext = gpu;
            walk = new SKNoDrawCanvas(clip.Width, clip.Height);
            current = false;
            Damage.Forget();
        }
        if (clip.Left != area.Left || clip.Top != area.Top)
        {
            Damage.Forget();
        }

        area = clip;
        matrix = SKMatrix.CreateTranslation(-clip.Left, -clip.Top).PreConcat(target.TotalMatrix);
        walk!.SetMatrix(in matrix);
        Damage.Begin();
        return true;
    }

    /// <summary>
    /// Ends the walk; false when most of the picture changed, and the frame is better drawn straight
    /// to the window than into the kept picture and copied (the stress of a busy fight, where
    /// copying would only add a screen of pixels). Else <paramref name="changed"/> rectangles are
    /// to be drawn again: all of it, once, after frames drawn straight.
    /// </summary>
    public bool EndWalk(out int changed)
    {
        var whole = SKRectI.Create(0, 0, area.Width, area.Height);
        if (!Damage.End(whole))
        {
            current = false;
            changed = 0;
            return false;
        }
        if (!current)
        {
            Damage.All(whole);
            current = true;
        }
        changed = Damage.Rects.Length;
        return true;
    }

    /// <summary>The kept picture's canvas, cut to the changed rectangle <paramref name="index"/>, with the target's matrix; <see cref="EndRedraw"/> after.</summary>
    public SKCanvas BeginRedraw(int index)
    {
        var canvas = surface!.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(Damage.Rects[index]);
        canvas.SetMatrix(in matrix);
        return canvas;
    }

    public void EndRedraw() => surface!.Canvas.Restore();

    /// <summary>Copies the kept picture onto the target, pixel for pixel.</summary>
    public void Show(SKCanvas target)
    {
        target.Save();
        target.ResetMatrix();
        surface!.Draw(target, area.Left, area.Top, copy);
        target.Restore();
    }

    private void Release()
    {
        surface?.Dispose();
        surface = null;
        walk?.Dispose();
        walk = null;
    }

    public void Dispose()
    {
        Release();
        copy.Dispose();
    }
}
