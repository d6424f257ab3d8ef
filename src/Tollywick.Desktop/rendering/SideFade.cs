using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// The mask that melts an element's children away at its sides: the children go into a layer
/// and the mask's edges take their opacity out. The gradient is made again only when the
/// element's place on the canvas changes (a resize), not every frame.
/// </summary>
public sealed class SideFade : IDisposable
{
    private readonly SKPaint mask = new() { BlendMode = SKBlendMode.DstIn };
    private SKRect madeFor;
    private float madeWidth;

    public void Begin(SKCanvas canvas, SKRect rect)
    {
        canvas.SaveLayer(rect, null);
    }

    public void End(SKCanvas canvas, SKRect rect, float width)
    {
        if (rect != madeFor || width != madeWidth)
        {
            madeFor = rect;
            madeWidth = width;
            var edge = rect.Width <= 0f ? 0.5f : Math.Clamp(width / rect.Width, 0f, 0.5f);
            mask.Shader?.Dispose();
            mask.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, 0f), new SKPoint(rect.Right, 0f),
                [SKColors.Transparent, SKColors.Black, SKColors.Black, SKColors.Transparent], [0f, edge, 1f - edge, 1f], SKShaderTileMode.Clamp);
        }

        canvas.DrawRect(rect, mask);
        canvas.Restore();
    }

    public void Dispose()
    {
        mask.Shader?.Dispose();
        mask.Dispose();
    }
}
