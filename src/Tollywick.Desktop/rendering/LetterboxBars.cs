using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// What fills a window taller than the phone's screen above and below it (the world fills any
/// wider one to its edges): a deep night-blue that darkens downwards,
/// quiet enough to leave the eye on the game. The gradient is made again only when the window's
/// size changes.
/// </summary>
public sealed class LetterboxBars : IDisposable
{
    private static readonly SKColor top = new(0x1C, 0x24, 0x3C);
    private static readonly SKColor bottom = new(0x0A, 0x0D, 0x16);

    private readonly SKPaint paint = new() { IsAntialias = false };
    private SKShader? shader;
    private int shadedHeight = -1;

    public void Draw(SKCanvas canvas, int width, int height)
    {
        if (height != shadedHeight)
        {
            shader?.Dispose();
            shader = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, height), [top, bottom], SKShaderTileMode.Clamp);
            paint.Shader = shader;
            shadedHeight = height;
        }
        canvas.DrawRect(0f, 0f, width, height, paint);
    }

    public void Dispose()
    {
        paint.Dispose();
        shader?.Dispose();
    }
}
