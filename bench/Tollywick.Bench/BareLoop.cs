using SkiaSharp;
using Tollywick.Desktop;

namespace Tollywick.Bench;

/// <summary>
/// The yardstick: the least a loop can do to put as many shapes and texts on the screen as a
/// frame of the game holds: anti-aliased rounded rectangles of plain colour and short texts
/// from one font, everything made before the first frame.
/// </summary>
public sealed class BareLoop : IDisposable
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    // The game's own bold face, so the yardstick draws the same glyphs the game does.
    private readonly SKFont font = new(GameFonts.Bold, 44f);
    private readonly SKRect[] shapes;
    private readonly SKColor[] colours;
    private readonly SKTextBlob[] texts;
    private readonly SKPoint[] textPoints;

    public BareLoop(int shapeCount, int textCount)
    {
        var random = new Random(5);
        shapes = new SKRect[shapeCount];
        colours = new SKColor[shapeCount];
        for (var i = 0; i < shapeCount; i++)
        {
            var x = random.Next(0, 980);
            var y = random.Next(0, 1820);
            shapes[i] = new SKRect(x, y, x + random.Next(40, 300), y + random.Next(40, 200));
            colours[i] = new SKColor((uint)random.Next()).WithAlpha(255);
        }
        texts = new SKTextBlob[textCount];
        textPoints = new SKPoint[textCount];
        for (var i = 0; i < textCount; i++)
        {
            texts[i] = SKTextBlob.Create(NumberOperations.roundNumber(random.Next(1, 1_000_000)), font)
                ?? throw new InvalidOperationException("a number made no text to draw");
            textPoints[i] = new SKPoint(random.Next(0, 900), random.Next(40, 1900));
        }
    }

    public void Draw(SKCanvas canvas)
    {
        for (var i = 0; i < shapes.Length; i++)
        {
            paint.Color = colours[i];
            canvas.DrawRoundRect(shapes[i], 24f, 24f, paint);
        }
        paint.Color = SKColors.White;
        for (var i = 0; i < texts.Length; i++)
        {
            canvas.DrawText(texts[i], textPoints[i].X, textPoints[i].Y, paint);
        }
    }

    public void Dispose()
    {
        paint.Dispose();
        font.Dispose();
        foreach (var blob in texts)
        {
            blob?.Dispose();
        }
    }
}
