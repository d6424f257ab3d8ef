using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// The looks of the fight's big moments: the spark behind a critical hit's number, the burst
/// behind a boss's defeat and the arrow that points at the fight-again button.
/// </summary>
public static class HitArt
{
    public static void Register(SpriteDrawers table)
    {
        table.Add("critSpark", CritSpark);
        table.Add("bossBurst", BossBurst);
        table.Add("bossPointer", BossPointer);
    }

    /// <summary>A ring of sharp rays round an empty middle, where the number sits.</summary>
    public static void CritSpark(SKCanvas canvas, SKRect b, SKColor color)
    {
        var s = Math.Min(b.Width, b.Height) / 2f;
        var c = new SKPoint(b.MidX, b.MidY);
        Rays(canvas, c, s * 0.56f, s * 0.98f, 12, s * 0.07f, color);
        Rays(canvas, c, s * 0.6f, s * 0.8f, 12, s * 0.04f, ArtKit.Lighter(color, 0.6f), MathF.PI / 12f);
    }

    /// <summary>A wide sunburst of alternating rays with a soft glow in the middle.</summary>
    public static void BossBurst(SKCanvas canvas, SKRect b, SKColor color)
    {
        var s = Math.Min(b.Width, b.Height) / 2f;
        var c = new SKPoint(b.MidX, b.MidY);
        using (var shader = SKShader.CreateRadialGradient(c, s, [ArtKit.WithAlpha(SKColors.White, 0.9f), ArtKit.WithAlpha(color, 0.5f), ArtKit.WithAlpha(color, 0f)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawCircle(c, s, paint);
        }
        Rays(canvas, c, s * 0.2f, s * 0.98f, 16, s * 0.08f, ArtKit.WithAlpha(color, 0.85f));
        Rays(canvas, c, s * 0.25f, s * 0.7f, 16, s * 0.05f, ArtKit.WithAlpha(ArtKit.Lighter(color, 0.6f), 0.9f), MathF.PI / 16f);
    }

    /// <summary>A fat arrow pointing up and to the right, with a dark edge so it reads on any sky.</summary>
    public static void BossPointer(SKCanvas canvas, SKRect b, SKColor color)
    {
        var s = Math.Min(b.Width, b.Height);
        var cx = b.MidX;
        var cy = b.MidY;
        canvas.Save();
        canvas.RotateDegrees(45f, cx, cy);
        using var arrow = CoreArt.Polygon(
            (cx, cy - s * 0.46f), (cx + s * 0.32f, cy - s * 0.08f), (cx + s * 0.12f, cy - s * 0.08f), (cx + s * 0.12f, cy + s * 0.44f),
            (cx - s * 0.12f, cy + s * 0.44f), (cx - s * 0.12f, cy - s * 0.08f), (cx - s * 0.32f, cy - s * 0.08f));
        using (var paint = new SKPaint { IsAntialias = true, Color = color })
        {
            canvas.DrawPath(arrow, paint);
        }
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = Math.Max(2f, s * 0.06f), Color = ArtKit.ink })
        {
            canvas.DrawPath(arrow, paint);
        }
        canvas.Restore();
    }

    private static void Rays(SKCanvas canvas, SKPoint c, float inner, float outer, int count, float halfWidth, SKColor color, float turn = 0f)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        for (var i = 0; i < count; i++)
        {
            var a = turn + MathF.PI * 2f * i / count;
            var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
            var (nx, ny) = (-sin * halfWidth, cos * halfWidth);
            using var ray = CoreArt.Polygon((c.X + cos * inner + nx, c.Y + sin * inner + ny), (c.X + cos * outer, c.Y + sin * outer), (c.X + cos * inner - nx, c.Y + sin * inner - ny));
            canvas.DrawPath(ray, paint);
        }
    }
}
