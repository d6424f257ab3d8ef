using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// The pointing hand of the tutorial and the tap-here hint. It points up with the fingertip at
/// the middle of its top edge, and is drawn in proportions only: the tutorial's hand is a tiny
/// picture enlarged by its scale.
/// </summary>
public static class TutorialArt
{
    public static void Register(SpriteDrawers table)
    {
        table.Add("guideHand", Hand);
    }

    public static void Hand(SKCanvas canvas, SKRect b, SKColor color)
    {
        float X(float f) => b.Left + b.Width * f;
        float Y(float f) => b.Top + b.Height * f;
        var w = b.Width;

        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.07f, StrokeJoin = SKStrokeJoin.Round, Color = ArtKit.ink };
        using var shader = SKShader.CreateLinearGradient(new SKPoint(X(0.15f), 0f), new SKPoint(X(0.9f), 0f),
            [ArtKit.Lighter(color, 0.35f), color, ArtKit.Darker(color, 0.15f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var skin = new SKPaint { IsAntialias = true, Shader = shader };

        // Drawn back to front, each part with its own outline, so the fist reads as folded fingers.
        // Everything is a path: the picture is tiny and blown up by the hand's scale, and paths
        // keep their shape at any scale on every backend.
        Part(canvas, new SKRect(X(0.37f), Y(0.02f), X(0.6f), Y(0.62f)), w * 0.115f, outline, skin);
        Part(canvas, new SKRect(X(0.58f), Y(0.4f), X(0.78f), Y(0.6f)), w * 0.1f, outline, skin);
        Part(canvas, new SKRect(X(0.66f), Y(0.47f), X(0.86f), Y(0.67f)), w * 0.1f, outline, skin);
        Part(canvas, new SKRect(X(0.22f), Y(0.5f), X(0.86f), Y(0.9f)), w * 0.2f, outline, skin);
        Part(canvas, new SKRect(X(0.1f), Y(0.54f), X(0.5f), Y(0.72f)), w * 0.09f, outline, skin);

        using (var nail = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.White, 0.6f) })
        {
            Part(canvas, new SKRect(X(0.42f), Y(0.06f), X(0.55f), Y(0.15f)), w * 0.05f, null, nail);
        }

        using (var crease = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.035f, StrokeCap = SKStrokeCap.Round, Color = ArtKit.WithAlpha(ArtKit.Darker(color, 0.45f), 0.8f) })
        using (var builder = new SKPathBuilder())
        {
            builder.MoveTo(X(0.6f), Y(0.6f));
            builder.LineTo(X(0.6f), Y(0.7f));
            builder.MoveTo(X(0.72f), Y(0.66f));
            builder.LineTo(X(0.72f), Y(0.76f));
            using var lines = builder.Detach();
            canvas.DrawPath(lines, crease);
        }

        var cuff = new SKRect(X(0.26f), Y(0.84f), X(0.82f), Y(1f));
        using (var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x3D, 0x8B, 0xFD) })
        {
            Part(canvas, cuff, w * 0.06f, outline, paint);
        }

        using (var shine = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.White, 0.35f) })
        {
            Part(canvas, new SKRect(cuff.Left + w * 0.05f, cuff.Top + w * 0.03f, cuff.Right - w * 0.05f, cuff.MidY), w * 0.03f, null, shine);
        }
    }

    private static void Part(SKCanvas canvas, SKRect r, float radius, SKPaint? outline, SKPaint fill)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(r, radius, radius);
        using var path = builder.Detach();
        if (outline != null)
        {
            canvas.DrawPath(path, outline);
        }

        canvas.DrawPath(path, fill);
    }
}
