using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// The shared strokes of the game's cartoon look: soft shadows, glossy gradient bodies, dark
/// rims and highlights. Drawers combine these so every area's art sits in one style.
/// </summary>
public static class ArtKit
{
    public static readonly SKColor ink = new(0x2B, 0x1D, 0x12);

    public static SKColor Lighter(SKColor c, float amount) => Mix(c, SKColors.White, amount);

    public static SKColor Darker(SKColor c, float amount) => Mix(c, new SKColor(0x1A, 0x10, 0x28), amount);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));

    /// <summary>A soft shadow under a rounded rectangle, dropped down by a little of its height.</summary>
    public static void SoftShadow(SKCanvas canvas, SKRect rect, float radius, float strength = 0.35f)
    {
        var blur = Math.Max(2f, Math.Min(rect.Width, rect.Height) * 0.06f);
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = WithAlpha(SKColors.Black, strength), MaskFilter = mask };
        var shadow = rect;
        shadow.Offset(0f, blur * 0.9f);
        canvas.DrawRoundRect(shadow, radius, radius, paint);
    }

    /// <summary>A rounded body lit from above: a vertical gradient, a dark rim and a glossy top band.</summary>
    public static void GlossyRoundRect(SKCanvas canvas, SKRect rect, float radius, SKColor color, float rim = 0f)
    {
        var light = Lighter(color, 0.28f);
        var dark = Darker(color, 0.22f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, rect.Top), new SKPoint(0f, rect.Bottom),
                   [light, color, dark], [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawRoundRect(rect, radius, radius, paint);
        }

        var gloss = new SKRect(rect.Left + radius * 0.45f, rect.Top + rect.Height * 0.07f, rect.Right - radius * 0.45f, rect.Top + rect.Height * 0.45f);
        if (gloss.Width > 2f && gloss.Height > 2f)
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0f, gloss.Top), new SKPoint(0f, gloss.Bottom),
                [WithAlpha(SKColors.White, 0.42f), WithAlpha(SKColors.White, 0.04f)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            var r = Math.Max(1f, radius * 0.7f);
            canvas.DrawRoundRect(gloss, r, r, paint);
        }

        if (rim > 0f)
        {
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = rim, Color = Darker(color, 0.45f) };
            var inner = rect;
            inner.Inflate(-rim / 2f, -rim / 2f);
            canvas.DrawRoundRect(inner, Math.Max(0f, radius - rim / 2f), Math.Max(0f, radius - rim / 2f), paint);
        }
    }

    /// <summary>A ball lit from the upper left: radial gradient, rim and a bright highlight.</summary>
    public static void ShinyCircle(SKCanvas canvas, SKPoint centre, float radius, SKColor color, float rim = 0f)
    {
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(centre.X - radius * 0.35f, centre.Y - radius * 0.4f), radius * 1.45f,
                   [Lighter(color, 0.35f), color, Darker(color, 0.3f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawCircle(centre, radius, paint);
        }

        if (rim > 0f)
        {
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = rim, Color = Darker(color, 0.5f) };
            canvas.DrawCircle(centre, radius - rim / 2f, paint);
        }
        using (var paint = new SKPaint { IsAntialias = true, Color = WithAlpha(SKColors.White, 0.55f) })
        {
            canvas.DrawOval(new SKRect(centre.X - radius * 0.55f, centre.Y - radius * 0.7f, centre.X - radius * 0.05f, centre.Y - radius * 0.35f), paint);
        }
    }

    /// <summary>A plain rounded rectangle of one colour; the look of every name without art of its own.</summary>
    public static void PlainRoundRect(SKCanvas canvas, SKRect rect, SKColor color)
    {
        var radius = CornerRadius(rect);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    /// <summary>The corner radius the interface uses for a rectangle of this size.</summary>
    public static float CornerRadius(SKRect rect) => Math.Min(28f, Math.Min(rect.Width, rect.Height) * 0.22f);
}
