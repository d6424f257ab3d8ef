using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>The interface's own looks: panels and the generic button.</summary>
public static class InterfaceArt
{
    public static void Register(SpriteDrawers table)
    {
        table.Add("panel", Panel);
        table.Add("button", Button);
    }

    /// <summary>A rounded card, gently lit from above, with a thin light edge and a soft shadow.</summary>
    public static void Panel(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var radius = Math.Min(40f, Math.Min(bounds.Width, bounds.Height) * 0.14f);
        var body = bounds;
        body.Inflate(-Math.Min(4f, bounds.Width * 0.01f), -Math.Min(4f, bounds.Height * 0.01f));
        ArtKit.SoftShadow(canvas, body, radius, 0.3f);

        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, body.Top), new SKPoint(0f, body.Bottom),
                   [ArtKit.Lighter(color, 0.1f), color, ArtKit.Darker(color, 0.12f)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
            canvas.DrawRoundRect(body, radius, radius, paint);

        var edge = Math.Max(1.5f, Math.Min(5f, Math.Min(bounds.Width, bounds.Height) * 0.012f));
        var inner = body;
        inner.Inflate(-edge, -edge);
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = edge, Color = ArtKit.WithAlpha(ArtKit.Lighter(color, 0.6f), 0.45f) })
            canvas.DrawRoundRect(inner, radius - edge, radius - edge, paint);
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = edge, Color = ArtKit.Darker(color, 0.5f) })
            canvas.DrawRoundRect(body, radius, radius, paint);
    }

    /// <summary>
    /// A chunky push button: a darker lip underneath, a glossy face and a soft shadow. Greyed
    /// colours (the renderer's disabled state) come out flat and clearly asleep.
    /// </summary>
    public static void Button(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var radius = Math.Min(34f, Math.Min(bounds.Width, bounds.Height) * 0.3f);
        var lip = Math.Max(3f, bounds.Height * 0.08f);
        var body = new SKRect(bounds.Left + 2f, bounds.Top + 2f, bounds.Right - 2f, bounds.Bottom - 2f);
        ArtKit.SoftShadow(canvas, body, radius, 0.35f);

        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(color, 0.42f) })
            canvas.DrawRoundRect(body, radius, radius, paint);
        var face = new SKRect(body.Left, body.Top, body.Right, body.Bottom - lip);
        ArtKit.GlossyRoundRect(canvas, face, radius, color);
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2f, bounds.Height * 0.025f), Color = ArtKit.Darker(color, 0.55f) })
            canvas.DrawRoundRect(body, radius, radius, paint);
    }
}
