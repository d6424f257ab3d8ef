/*
 * Paints a gradient sky, a pulsing ball and a tap counter on the letterbox canvas. The constructor
 * builds the paints and font once, Draw reuses them each frame, and Dispose releases them, after
 * which Draw must not be called.
 */
using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>A throwaway picture that proves the window, Skia and input work before the game does.</summary>
public sealed class TestDrawing : IDisposable
{
    private readonly SKShader sky;
    private readonly SKPaint skyPaint;
    private readonly SKPaint ballPaint;
    private readonly SKPaint textPaint;
    private readonly SKFont font;
    private SKTextBlob caption;
    /// <summary>
    /// No real tap count is -1, so the first Draw, even with 0 taps, builds the caption, which is
    /// null until then.
    /// </summary>
    private int captionTaps = -1;

    public TestDrawing()
    {
        sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Letterbox.CanvasHeight),
            [new SKColor(0x5B, 0xB8, 0xFF), new SKColor(0xC9, 0xEC, 0xFF)], SKShaderTileMode.Clamp);
        skyPaint = new SKPaint { Shader = sky };
        ballPaint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x6B, 0x4A) };
        textPaint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        var typeface = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
        font = new SKFont(typeface, 96f);
    }

    public void Draw(SKCanvas canvas, float seconds, int taps)
    {
        canvas.DrawRect(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight, skyPaint);
        // The radius swings between 180 and 220, one pulse taking about 1.57 seconds (2π / 4).
        var radius = 200f + 20f * MathF.Sin(seconds * 4f);
        canvas.DrawCircle(Letterbox.CanvasWidth / 2f, Letterbox.CanvasHeight / 2f, radius, ballPaint);
        // The text blob is rebuilt when the count changes, not every frame.
        if (taps != captionTaps)
        {
            caption?.Dispose();
            caption = SKTextBlob.Create("Taps " + taps, font, SKPoint.Empty);
            captionTaps = taps;
        }
        canvas.DrawText(caption, 120f, 300f, textPaint);
    }

    public void Dispose()
    {
        // The caption is still null if nothing was drawn.
        caption?.Dispose();
        font.Dispose();
        textPaint.Dispose();
        ballPaint.Dispose();
        skyPaint.Dispose();
        sky.Dispose();
    }
}
