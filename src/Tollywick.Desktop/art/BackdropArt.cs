/*
 * Draws the outdoor scenery as vector shapes scaled to whatever rectangle the caller passes.
 * Register puts the drawers in a sprite table under their names, and Backdrop stacks sky, hills
 * and ground itself for a single picture. Sky and SkyWing share one gradient and one cloud shape,
 * while Hills lays two hill lines over each other. No state is kept between calls: paints, shaders
 * and paths are created and disposed within each draw, and painting order decides what covers
 * what.
 */
using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// The world behind the fight: a sky with a sun and clouds, rolling hills, and a grassy
/// meadow. Each layer is its own look so the scene can stack them, and "backdrop" is all three
/// in one picture.
/// </summary>
public static class BackdropArt
{
    private static readonly SKColor deepSky = new(0x2F, 0x8F, 0xE8);
    private static readonly SKColor sun = new(0xFF, 0xE0, 0x6B);

    /// <summary>
    /// The names are the lookup keys, so renaming one here means renaming it wherever a sprite asks
    /// for it.
    /// </summary>
    public static void Register(SpriteDrawers table)
    {
        table.Add("sky", Sky);
        table.Add("skyWing", SkyWing);
        table.Add("hills", Hills);
        table.Add("ground", Ground);
        table.Add("soil", Soil);
        table.Add("backdrop", Backdrop);
    }

    public static void Backdrop(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        // The bands overlap so that no gap shows between them. With a height of 1000 the sky
        // covers 0 to 620, the hills 420 to 640 and the ground 580 to 1000. The ground's curved
        // edge sits at 601 at the sides, still above the bottom of both sky and hills. The
        // caller's colour tints the sky alone; hills and meadow have fixed greens.
        var h = bounds.Height;
        Sky(canvas, new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.Top + h * 0.62f), color);
        Hills(canvas, new SKRect(bounds.Left, bounds.Top + h * 0.42f, bounds.Right, bounds.Top + h * 0.64f), new SKColor(0x6C, 0xC2, 0x4A));
        Ground(canvas, new SKRect(bounds.Left, bounds.Top + h * 0.58f, bounds.Right, bounds.Bottom), new SKColor(0x7C, 0xCB, 0x54));
    }

    public static void Sky(SKCanvas canvas, SKRect b, SKColor color)
    {
        SkyGradient(canvas, b, color);
        // Sizes follow the shorter side, so the sun stays round and in proportion in a wide or
        // tall rectangle. At 1000 by 600 the sun's radius is 45 and its glow reaches 144.
        var unit = Math.Min(b.Width, b.Height);
        // This local point hides the colour field of the same name, which is why the colour is
        // written BackdropArt.sun below.
        var sun = new SKPoint(b.Left + b.Width * 0.76f, b.Top + b.Height * 0.3f);
        var sunRadius = unit * 0.075f;
        // The gradient reaches zero alpha exactly at the radius of the circle drawn with it, so
        // the glow has no visible rim.
        using (var shader = SKShader.CreateRadialGradient(sun, sunRadius * 3.2f,
                   [ArtKit.WithAlpha(BackdropArt.sun, 0.55f), ArtKit.WithAlpha(BackdropArt.sun, 0f)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawCircle(sun, sunRadius * 3.2f, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Color = BackdropArt.sun })
        {
            canvas.DrawCircle(sun, sunRadius, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.White, 0.45f) })
        {
            canvas.DrawCircle(sun.X - sunRadius * 0.3f, sun.Y - sunRadius * 0.3f, sunRadius * 0.45f, paint);
        }

        Cloud(canvas, b.Left + b.Width * 0.24f, b.Top + b.Height * 0.27f, unit * 0.2f, 0.92f);
        Cloud(canvas, b.Left + b.Width * 0.62f, b.Top + b.Height * 0.4f, unit * 0.14f, 0.75f);
        // Clear of the edge: in a wide window the sky beside this one carries on where it ends.
        Cloud(canvas, b.Left + b.Width * 0.85f, b.Top + b.Height * 0.2f, unit * 0.12f, 0.7f);
        Cloud(canvas, b.Left + b.Width * 0.12f, b.Top + b.Height * 0.47f, unit * 0.1f, 0.6f);
    }

    /// <summary>The sky beside the field in a wide window: the same gradient, clouds, and no second sun.</summary>
    public static void SkyWing(SKCanvas canvas, SKRect b, SKColor color)
    {
        SkyGradient(canvas, b, color);
        // Half the shorter side keeps the last cloud inside. It reaches 0.84 of its size to the
        // right, so it ends at 0.976 of the width at most; with the full side it could end at
        // 1.022 and be cut at the edge.
        var unit = Math.Min(b.Width, b.Height) / 2f;
        Cloud(canvas, b.Left + b.Width * 0.18f, b.Top + b.Height * 0.33f, unit * 0.17f, 0.85f);
        Cloud(canvas, b.Left + b.Width * 0.47f, b.Top + b.Height * 0.22f, unit * 0.13f, 0.7f);
        Cloud(canvas, b.Left + b.Width * 0.72f, b.Top + b.Height * 0.42f, unit * 0.15f, 0.8f);
        Cloud(canvas, b.Left + b.Width * 0.93f, b.Top + b.Height * 0.3f, unit * 0.11f, 0.65f);
    }

    private static void SkyGradient(SKCanvas canvas, SKRect b, SKColor color)
    {
        // The colours depend on the top, the bottom and the base colour, not on the width, so a
        // wing of the same height and colour meets the main sky without a seam.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, b.Top), new SKPoint(0f, b.Bottom),
                   [ArtKit.Mix(color, deepSky, 0.55f), color, ArtKit.Lighter(color, 0.6f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawRect(b, paint);
        }
    }

    /// <summary>A puffy cloud of overlapping circles with a flat, faintly shaded underside.</summary>
    private static void Cloud(SKCanvas canvas, float x, float y, float size, float opacity)
    {
        // The puffs form one path and are filled together. Drawn one by one at an opacity below 1,
        // their overlaps would show. A size of 100 spans from 80 left of x to 84 right, and from
        // 56 above y to 35 below.
        using var builder = new SKPathBuilder();
        builder.AddCircle(x - size * 0.5f, y + size * 0.05f, size * 0.3f);
        builder.AddCircle(x - size * 0.12f, y - size * 0.18f, size * 0.38f);
        builder.AddCircle(x + size * 0.3f, y - size * 0.06f, size * 0.32f);
        builder.AddCircle(x + size * 0.62f, y + size * 0.1f, size * 0.22f);
        builder.AddRoundRect(new SKRect(x - size * 0.7f, y, x + size * 0.82f, y + size * 0.32f), size * 0.16f, size * 0.16f);
        using var path = builder.Detach();
        using var shadowBlur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.05f);
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(new SKColor(0x3A, 0x78, 0xB8), 0.18f * opacity), MaskFilter = shadowBlur })
        {
            // The shift applies to the shadow alone; without the restore the body would move down
            // with it and cover it.
            canvas.Save();
            canvas.Translate(0f, size * 0.08f);
            canvas.DrawPath(path, paint);
            canvas.Restore();
        }
        // Opacity is carried by both gradient colours, so the whole body fades evenly while its
        // underside turns faintly blue.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0f, y - size * 0.56f), new SKPoint(0f, y + size * 0.32f),
            [ArtKit.WithAlpha(SKColors.White, opacity), ArtKit.WithAlpha(new SKColor(0xE4, 0xF1, 0xFF), opacity)], SKShaderTileMode.Clamp);
        using var body = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, body);
    }

    public static void Hills(SKCanvas canvas, SKRect b, SKColor color)
    {
        // Mixing halfway to pale blue makes this range look distant. It is drawn first, so the
        // nearer one covers its lower part.
        var far = ArtKit.Mix(color, new SKColor(0x9F, 0xD8, 0xF0), 0.5f);
        // Smaller fractions are higher hills: the far range peaks at 0.02 of the band, the near
        // one at 0.28.
        HillLine(canvas, b, far, [0.35f, 0.08f, 0.3f, 0.02f, 0.25f], 0.12f);
        HillLine(canvas, b, color, [0.5f, 0.3f, 0.55f, 0.28f, 0.45f], 0.22f);
    }

    /// <summary>Smooth hilltops through the given heights (fractions of the band from its top), filled down to its bottom.</summary>
    private static void HillLine(SKCanvas canvas, SKRect b, SKColor color, float[] tops, float shade)
    {
        using var builder = new SKPathBuilder();
        // Five heights make four spans, so a band 800 wide steps by 200. The array must not be
        // empty, since the first height is read before the loop.
        var step = b.Width / (tops.Length - 1);
        builder.MoveTo(b.Left, b.Bottom);
        builder.LineTo(b.Left, b.Top + b.Height * tops[0]);
        for (var i = 1; i < tops.Length; i++)
        {
            var x0 = b.Left + step * (i - 1);
            var x1 = b.Left + step * i;
            var y0 = b.Top + b.Height * tops[i - 1];
            var y1 = b.Top + b.Height * tops[i];
            // Both control points lie halfway across the span, each level with its own end. The
            // curve is therefore flat at every given height, so neighbouring spans join without a
            // corner and none overshoots its two heights.
            builder.CubicTo(x0 + step * 0.5f, y0, x1 - step * 0.5f, y1, x1, y1);
        }
        builder.LineTo(b.Right, b.Bottom);
        builder.Close();
        using var path = builder.Detach();
        // The gradient runs over the whole band, not over each hill, so higher tops come out
        // lighter.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0f, b.Top), new SKPoint(0f, b.Bottom),
            [ArtKit.Lighter(color, 0.18f), ArtKit.Darker(color, shade)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    /// <summary>The meadow's deepest shade, under it where a wide window shows more than the phone's screen.</summary>
    public static void Soil(SKCanvas canvas, SKRect b, SKColor color)
    {
        // This is the same shade as the last stop of Ground's gradient, so given the same colour
        // the two meet without a line.
        using var paint = new SKPaint { Color = ArtKit.Darker(color, 0.3f) };
        canvas.DrawRect(b, paint);
    }

    public static void Ground(SKCanvas canvas, SKRect b, SKColor color)
    {
        var lipHeight = b.Height * 0.05f;
        using var topBuilder = new SKPathBuilder();
        topBuilder.MoveTo(b.Left, b.Top + lipHeight);
        // The curve is pulled towards the control point but does not reach it. With a height of
        // 400 the lip is 20: the sides sit 20 below the top and the middle 4 below, so the crown
        // stays inside the rectangle.
        topBuilder.QuadTo(b.MidX, b.Top - lipHeight * 0.6f, b.Right, b.Top + lipHeight);
        topBuilder.LineTo(b.Right, b.Bottom);
        topBuilder.LineTo(b.Left, b.Bottom);
        topBuilder.Close();
        using var top = topBuilder.Detach();
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, b.Top), new SKPoint(0f, b.Bottom),
                   [ArtKit.Lighter(color, 0.12f), color, ArtKit.Darker(color, 0.3f)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(top, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = lipHeight * 0.5f, Color = ArtKit.Lighter(color, 0.35f) })
        {
            using var lipBuilder = new SKPathBuilder();
            lipBuilder.MoveTo(b.Left, b.Top + lipHeight * 1.2f);
            // Follows the meadow's edge slightly lower, so the light stroke lies along the rim.
            // The path stays open, which leaves the sides and bottom unstroked.
            lipBuilder.QuadTo(b.MidX, b.Top - lipHeight * 0.35f, b.Right, b.Top + lipHeight * 1.2f);
            using var lip = lipBuilder.Detach();
            canvas.DrawPath(lip, paint);
        }

        // Tufts and flowers at fixed spots: the same meadow every run.
        var random = new Random(7);
        var unit = Math.Min(b.Width, b.Height);
        using var tuft = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = unit * 0.008f, Color = ArtKit.Darker(color, 0.28f) };
        // Tufts and flowers draw from one random sequence, so changing this count, or the number
        // of values taken per tuft, also moves every flower.
        for (var i = 0; i < 38; i++)
        {
            var x = b.Left + (float)random.NextDouble() * b.Width;
            // One value sets both position and size: at 0 a tuft stands 0.12 down the meadow with
            // size 0.018 of the unit, near 1 it stands 0.92 down with 0.038. Nearer grass looks
            // larger.
            var depth = (float)random.NextDouble();
            var y = b.Top + b.Height * (0.12f + depth * 0.8f);
            var s = unit * (0.018f + depth * 0.02f);
            canvas.DrawLine(x, y, x - s * 0.6f, y - s, tuft);
            canvas.DrawLine(x, y, x, y - s * 1.3f, tuft);
            canvas.DrawLine(x, y, x + s * 0.6f, y - s, tuft);
        }
        SKColor[] petals = [new(0xFF, 0xF1, 0x76), new(0xFF, 0x8F, 0xB1), SKColors.White];
        using var petal = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 16; i++)
        {
            var x = b.Left + (float)random.NextDouble() * b.Width;
            var y = b.Top + b.Height * (0.18f + (float)random.NextDouble() * 0.7f);
            var r = unit * 0.01f;
            // The paint is shared with the flower's centre, so the petal colour has to be set
            // again on each pass.
            petal.Color = petals[i % petals.Length];
            canvas.DrawCircle(x - r, y, r, petal);
            canvas.DrawCircle(x + r, y, r, petal);
            canvas.DrawCircle(x, y - r, r, petal);
            canvas.DrawCircle(x, y + r, r, petal);
            petal.Color = new SKColor(0xFF, 0xB3, 0x2E);
            // Drawn last, to cover the middle where the four petals meet.
            canvas.DrawCircle(x, y, r * 0.8f, petal);
        }
    }
}
