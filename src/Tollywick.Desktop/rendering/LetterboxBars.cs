using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// What fills a window taller than the phone's screen above and below it (the world fills any
/// wider one to its edges): a deep night-blue that darkens downwards,
/// quiet enough to leave the eye on the game. The gradient is made again only when the window's
/// size changes. Only the strips beside the view are filled: the view covers the rest, and a
/// gradient over the whole window every frame is a screen of pixels more for a software GL.
/// </summary>
public sealed class LetterboxBars : IDisposable
{
    private static readonly SKColor top = new(0x1C, 0x24, 0x3C);
    private static readonly SKColor bottom = new(0x0A, 0x0D, 0x16);

    private readonly SKPaint paint = new() { IsAntialias = false };
    private SKShader? shader;
    private int shadedHeight = -1;

    /// <param name="view">The pixels the game's view covers, drawn over after the bars.</param>
    public void Draw(SKCanvas canvas, int width, int height, SKRect view)
    {
        if (height != shadedHeight)
        {
            shader?.Dispose();
            shader = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, height), [top, bottom], SKShaderTileMode.Clamp);
            paint.Shader = shader;
            shadedHeight = height;
        }
        // A pixel into the view at each side, which the view draws over, so no pixel at its edge is left unfilled.
        var inside = SKRect.Inflate(view, -1f, -1f);
        Fill(canvas, 0f, 0f, width, inside.Top);
        Fill(canvas, 0f, inside.Bottom, width, height);
        Fill(canvas, 0f, inside.Top, inside.Left, inside.Bottom);
        Fill(canvas, inside.Right, inside.Top, width, inside.Bottom);
    }

    private void Fill(SKCanvas canvas, float left, float top, float right, float bottom)
    {
        if (right > left && bottom > top)
        {
            canvas.DrawRect(new SKRect(left, top, right, bottom), paint);
        }
    }

    public void Dispose()
    {
        paint.Dispose();
        shader?.Dispose();
    }
}
