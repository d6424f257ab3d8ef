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

        using var handBuilder = new SKPathBuilder();
        // Index finger, straight up from the palm to the fingertip at the top middle.
        handBuilder.AddRoundRect(new SKRect(X(0.38f), Y(0.0f), X(0.62f), Y(0.62f)), w * 0.12f, w * 0.12f);
        // Three curled fingers.
        handBuilder.AddRoundRect(new SKRect(X(0.58f), Y(0.38f), X(0.8f), Y(0.62f)), w * 0.11f, w * 0.11f);
        handBuilder.AddRoundRect(new SKRect(X(0.66f), Y(0.46f), X(0.88f), Y(0.7f)), w * 0.11f, w * 0.11f);
        // Palm.
        handBuilder.AddRoundRect(new SKRect(X(0.22f), Y(0.48f), X(0.86f), Y(0.9f)), w * 0.2f, w * 0.2f);
        // Thumb, reaching across from the left.
        handBuilder.MoveTo(X(0.26f), Y(0.58f));
        handBuilder.QuadTo(X(0.04f), Y(0.48f), X(0.1f), Y(0.4f));
        handBuilder.QuadTo(X(0.18f), Y(0.34f), X(0.4f), Y(0.52f));
        handBuilder.Close();
        using var hand = handBuilder.Detach();
        // Cuff.
        using var cuffBuilder = new SKPathBuilder();
        cuffBuilder.AddRoundRect(new SKRect(X(0.24f), Y(0.84f), X(0.84f), Y(1f)), w * 0.06f, w * 0.06f);
        using var cuff = cuffBuilder.Detach();

        using (var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.09f, StrokeJoin = SKStrokeJoin.Round, Color = ArtKit.Ink })
        {
            canvas.DrawPath(hand, outline);
            canvas.DrawPath(cuff, outline);
        }
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(X(0.2f), 0f), new SKPoint(X(0.9f), 0f),
                   [ArtKit.Lighter(color, 0.35f), color, ArtKit.Darker(color, 0.12f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var skin = new SKPaint { IsAntialias = true, Shader = shader })
            canvas.DrawPath(hand, skin);
        using (var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x3D, 0x8B, 0xFD) })
            canvas.DrawPath(cuff, paint);
        using (var crease = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.03f, StrokeCap = SKStrokeCap.Round, Color = ArtKit.WithAlpha(ArtKit.Darker(color, 0.4f), 0.7f) })
        {
            canvas.DrawLine(X(0.62f), Y(0.5f), X(0.62f), Y(0.6f), crease);
            canvas.DrawLine(X(0.72f), Y(0.58f), X(0.72f), Y(0.68f), crease);
        }
        using (var nail = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.White, 0.55f) })
            canvas.DrawRoundRect(new SKRect(X(0.43f), Y(0.04f), X(0.57f), Y(0.14f)), w * 0.05f, w * 0.05f, nail);
    }
}
