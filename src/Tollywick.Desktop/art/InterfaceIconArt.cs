/*
 * Draws the small interface icons as vector shapes and files each drawer under a sprite name
 * through Register. A drawer takes the shorter side of its box as the unit and places its shapes
 * as fractions of it, so an icon keeps its proportions at any size. Flat silhouettes are gathered
 * into one path and handed to Outlined for edge and shading; round bodies go through
 * ArtKit.ShinyCircle. The three tab icons pass the given colour through Tinted, while the others
 * use it directly as their main colour. Nothing is kept between calls except the fixed colours.
 */
using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>The little pictures on the tabs, the settings button and the settings toggles.</summary>
public static class InterfaceIconArt
{
    /// <summary>
    /// Used by two icons: the power-ups bolt, where it goes through Tinted, and the strip in Desk,
    /// where it is painted as it stands.
    /// </summary>
    private static readonly SKColor bolt = new(0xFF, 0xE0, 0x4A);
    private static readonly SKColor fur = new(0xFF, 0xB3, 0x47);
    private static readonly SKColor star = new(0xFF, 0xF0, 0x7A);

    /// <summary>
    /// Looks.groups holds this method. The strings are the keys the drawers are filed under, so
    /// renaming one also means changing whoever asks for it.
    /// </summary>
    public static void Register(SpriteDrawers table)
    {
        table.Add("tabIconPowerUps", PowerUps);
        table.Add("tabIconUnits", Units);
        table.Add("tabIconSpecial", Special);
        table.Add("gearButton", Gear);
        table.Add("soundIcon", Sound);
        table.Add("musicIcon", Music);
        table.Add("hapticIcon", Haptic);
        table.Add("deskIcon", Desk);
    }

    /// <summary>A fat lightning bolt.</summary>
    public static void PowerUps(SKCanvas canvas, SKRect b, SKColor color)
    {
        var s = Math.Min(b.Width, b.Height);
        // x and y are the top left corner of a square of side s centred in the box. In a box 200
        // wide and 100 high, s is 100 and the square starts 50 in from the left edge, so the icon
        // is centred and not stretched.
        var x = b.MidX - s / 2f;
        var y = b.MidY - s / 2f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(x + s * 0.58f, y + s * 0.02f);
        builder.LineTo(x + s * 0.2f, y + s * 0.56f);
        builder.LineTo(x + s * 0.47f, y + s * 0.56f);
        builder.LineTo(x + s * 0.36f, y + s * 0.98f);
        builder.LineTo(x + s * 0.82f, y + s * 0.4f);
        builder.LineTo(x + s * 0.54f, y + s * 0.4f);
        builder.Close();
        using var path = builder.Detach();
        // Tinted compares the whole colour, alpha included, so only fully opaque white keeps the
        // bolt's own yellow. Any other value is mixed in.
        Outlined(canvas, path, Tinted(bolt, color), s);
    }

    /// <summary>A round fluffy ruffkin face peeking out.</summary>
    public static void Units(SKCanvas canvas, SKRect b, SKColor color)
    {
        var s = Math.Min(b.Width, b.Height);
        var c = new SKPoint(b.MidX, b.MidY + s * 0.04f);
        // The local hides the field of the same name, which is why the field is reached through
        // the class name.
        var fur = Tinted(InterfaceIconArt.fur, color);
        // The ears come before the face. Their centres lie about 0.42 s from the face's centre,
        // right on its edge, so the face drawn next covers their inner halves and they seem to
        // grow from behind it.
        using (var ears = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(fur, 0.2f) })
        {
            canvas.DrawCircle(c.X - s * 0.3f, c.Y - s * 0.3f, s * 0.14f, ears);
            canvas.DrawCircle(c.X + s * 0.3f, c.Y - s * 0.3f, s * 0.14f, ears);
        }
        ArtKit.ShinyCircle(canvas, c, s * 0.42f, fur, rim: s * 0.05f);
        using (var eye = new SKPaint { IsAntialias = true, Color = ArtKit.ink })
        {
            canvas.DrawCircle(c.X - s * 0.14f, c.Y - s * 0.04f, s * 0.065f, eye);
            canvas.DrawCircle(c.X + s * 0.14f, c.Y - s * 0.04f, s * 0.065f, eye);
        }
        using (var shine = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            // Both glints sit 0.02 s right of and 0.025 s above their eye's centre. They are
            // shifted the same way and not mirrored, so the light seems to come from one side.
            canvas.DrawCircle(c.X - s * 0.12f, c.Y - s * 0.065f, s * 0.022f, shine);
            canvas.DrawCircle(c.X + s * 0.16f, c.Y - s * 0.065f, s * 0.022f, shine);
        }
        using var smile = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.045f, StrokeCap = SKStrokeCap.Round, Color = ArtKit.ink };
        // Skia measures angles clockwise from the right, with y growing downwards. The arc runs
        // from 20 to 160 degrees through 90, the lowest point, and so curves up at both ends.
        canvas.DrawArc(new SKRect(c.X - s * 0.1f, c.Y + s * 0.02f, c.X + s * 0.1f, c.Y + s * 0.18f), 20f, 140f, false, smile);
    }

    /// <summary>A five-pointed star with a sparkle.</summary>
    public static void Special(SKCanvas canvas, SKRect b, SKColor color)
    {
        var s = Math.Min(b.Width, b.Height);
        // The star's top tip reaches 0.48 s up but its lower tips only about 0.39 s down (0.48
        // times the cosine of 36 degrees). Moving the centre down by 0.04 s leaves nearly equal
        // room above and below.
        var c = new SKPoint(b.MidX, b.MidY + s * 0.04f);
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Even points are the tips and odd ones the notches, so ten points make five arms. A
            // larger notch radius gives a fatter star.
            var r = i % 2 == 0 ? s * 0.48f : s * 0.21f;
            // Starts straight up at -90 degrees and goes 36 degrees a step: point 0 is the top
            // tip, point 1 the notch at -54, point 2 the next tip at -18.
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var p = new SKPoint(c.X + r * MathF.Cos(a), c.Y + r * MathF.Sin(a));
            if (i == 0)
            {
                builder.MoveTo(p);
            }
            else
            {
                builder.LineTo(p);
            }
        }
        builder.Close();
        using var path = builder.Detach();
        Outlined(canvas, path, Tinted(star, color), s);
    }

    /// <summary>A round white button with a slate gear.</summary>
    public static void Gear(SKCanvas canvas, SKRect b, SKColor color)
    {
        // Leaves 3 units free around the disc: a box of 100 gives a radius of 47. The shorter side
        // must be over 6 for the radius to be positive.
        var r = Math.Min(b.Width, b.Height) / 2f - 3f;
        var c = new SKPoint(b.MidX, b.MidY);
        using (var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.1f))
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.Black, 0.35f), MaskFilter = mask })
        {
            // The blurred disc sits a tenth of the radius lower than the button. It has to be
            // drawn first, so that only its lower edge shows as a shadow.
            canvas.DrawCircle(c.X, c.Y + r * 0.1f, r, paint);
        }

        ArtKit.ShinyCircle(canvas, c, r, color, rim: r * 0.08f);

        var gear = new SKColor(0x4A, 0x5A, 0x80);
        using var builder = new SKPathBuilder();
        const int teeth = 8;
        var outer = r * 0.66f;
        var inner = r * 0.5f;
        // Each tooth takes four points, 32 in all and 11.25 degrees apart.
        for (var i = 0; i < teeth * 4; i++)
        {
            var a = i * MathF.Tau / (teeth * 4) - MathF.PI / 2f;
            // Points 0 and 1 of each four form the flat top of a tooth, 2 and 3 the gap after it.
            // The steps from 1 to 2 and from 3 to the next 0 change radius while turning, which
            // gives the teeth sloping sides.
            var rr = (i % 4) is 0 or 1 ? outer : inner;
            var p = new SKPoint(c.X + rr * MathF.Cos(a), c.Y + rr * MathF.Sin(a));
            if (i == 0)
            {
                builder.MoveTo(p);
            }
            else
            {
                builder.LineTo(p);
            }
        }
        builder.Close();
        using (var path = builder.Detach())
        using (var paint = new SKPaint { IsAntialias = true, Color = gear })
        {
            canvas.DrawPath(path, paint);
        }

        // The hub is no hole in the path but a disc in the button's colour painted over the gear,
        // so it must come last and follow the same colour as the button.
        using (var paint = new SKPaint { IsAntialias = true, Color = color })
        {
            canvas.DrawCircle(c, r * 0.2f, paint);
        }
    }

    /// <summary>A speaker with two sound waves.</summary>
    public static void Sound(SKCanvas canvas, SKRect b, SKColor color)
    {
        var s = Math.Min(b.Width, b.Height);
        var x = b.MidX - s / 2f;
        var y = b.MidY - s / 2f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(x + s * 0.12f, y + s * 0.38f);
        builder.LineTo(x + s * 0.3f, y + s * 0.38f);
        builder.LineTo(x + s * 0.52f, y + s * 0.18f);
        builder.LineTo(x + s * 0.52f, y + s * 0.82f);
        builder.LineTo(x + s * 0.3f, y + s * 0.62f);
        builder.LineTo(x + s * 0.12f, y + s * 0.62f);
        builder.Close();
        using var path = builder.Detach();
        Outlined(canvas, path, color, s);
        using var wave = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.07f, StrokeCap = SKStrokeCap.Round, Color = color };
        // Both waves span -50 to 50 degrees, the right-hand part of their ovals, and so open away
        // from the speaker. The ovals share a left edge at 0.42 s, and the wider one puts the
        // second wave further out.
        canvas.DrawArc(new SKRect(x + s * 0.42f, y + s * 0.32f, x + s * 0.72f, y + s * 0.68f), -50f, 100f, false, wave);
        canvas.DrawArc(new SKRect(x + s * 0.42f, y + s * 0.16f, x + s * 0.9f, y + s * 0.84f), -50f, 100f, false, wave);
    }

    /// <summary>Two beamed notes.</summary>
    public static void Music(SKCanvas canvas, SKRect b, SKColor color)
    {
        var s = Math.Min(b.Width, b.Height);
        var x = b.MidX - s / 2f;
        var y = b.MidY - s / 2f;
        using var builder = new SKPathBuilder();
        builder.AddOval(new SKRect(x + s * 0.12f, y + s * 0.64f, x + s * 0.4f, y + s * 0.86f));
        builder.AddOval(new SKRect(x + s * 0.56f, y + s * 0.56f, x + s * 0.84f, y + s * 0.78f));
        builder.AddRect(new SKRect(x + s * 0.33f, y + s * 0.2f, x + s * 0.4f, y + s * 0.76f));
        builder.AddRect(new SKRect(x + s * 0.77f, y + s * 0.12f, x + s * 0.84f, y + s * 0.68f));
        // The beam's corners run clockwise like the ovals and rectangles above. Under Skia's
        // default winding rule the overlaps therefore stay filled; the reverse order would cut
        // holes where beam and stems cross. It climbs by 0.08 s, the same amount by which the
        // right note sits higher.
        builder.MoveTo(x + s * 0.33f, y + s * 0.2f);
        builder.LineTo(x + s * 0.84f, y + s * 0.12f);
        builder.LineTo(x + s * 0.84f, y + s * 0.26f);
        builder.LineTo(x + s * 0.33f, y + s * 0.34f);
        builder.Close();
        using var path = builder.Detach();
        Outlined(canvas, path, color, s);
    }

    /// <summary>A phone buzzing between two pairs of shake lines.</summary>
    public static void Haptic(SKCanvas canvas, SKRect b, SKColor color)
    {
        var s = Math.Min(b.Width, b.Height);
        var x = b.MidX - s / 2f;
        var y = b.MidY - s / 2f;
        var phone = new SKRect(x + s * 0.32f, y + s * 0.1f, x + s * 0.68f, y + s * 0.9f);
        using (var builder = new SKPathBuilder())
        {
            builder.AddRoundRect(phone, s * 0.07f, s * 0.07f);
            using var path = builder.Detach();
            Outlined(canvas, path, color, s);
        }
        using (var screen = new SKPaint { IsAntialias = true, Color = new SKColor(0x4A, 0x5A, 0x80) })
        {
            // The margin is 0.08 s at the top and 0.12 s at the bottom, which leaves a deeper chin
            // under the screen.
            canvas.DrawRoundRect(new SKRect(phone.Left + s * 0.05f, phone.Top + s * 0.08f, phone.Right - s * 0.05f, phone.Bottom - s * 0.12f), s * 0.03f, s * 0.03f, screen);
        }

        using var shake = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.06f, StrokeCap = SKStrokeCap.Round, Color = color };
        // The lines mirror each other around the middle of the square: 0.2 with 0.8 and 0.08 with
        // 0.92. The outer pair is shorter, so the shaking seems to fade outwards.
        canvas.DrawLine(x + s * 0.2f, y + s * 0.3f, x + s * 0.2f, y + s * 0.7f, shake);
        canvas.DrawLine(x + s * 0.08f, y + s * 0.38f, x + s * 0.08f, y + s * 0.62f, shake);
        canvas.DrawLine(x + s * 0.8f, y + s * 0.3f, x + s * 0.8f, y + s * 0.7f, shake);
        canvas.DrawLine(x + s * 0.92f, y + s * 0.38f, x + s * 0.92f, y + s * 0.62f, shake);
    }

    /// <summary>A screen on its stand with a lit strip along its foot.</summary>
    public static void Desk(SKCanvas canvas, SKRect b, SKColor color)
    {
        var s = Math.Min(b.Width, b.Height);
        var x = b.MidX - s / 2f;
        var y = b.MidY - s / 2f;
        var monitor = new SKRect(x + s * 0.06f, y + s * 0.14f, x + s * 0.94f, y + s * 0.72f);
        using (var builder = new SKPathBuilder())
        {
            builder.AddRoundRect(monitor, s * 0.06f, s * 0.06f);
            // The neck starts at the monitor's lower edge and runs 0.02 s into the foot, which
            // begins at 0.82 s. As parts of one path, the three are filled as a single silhouette
            // with no line between them.
            builder.AddRect(new SKRect(x + s * 0.44f, monitor.Bottom, x + s * 0.56f, y + s * 0.84f));
            builder.AddRoundRect(new SKRect(x + s * 0.28f, y + s * 0.82f, x + s * 0.72f, y + s * 0.9f), s * 0.03f, s * 0.03f);
            using var path = builder.Detach();
            Outlined(canvas, path, color, s);
        }
        var inner = new SKRect(monitor.Left + s * 0.06f, monitor.Top + s * 0.06f, monitor.Right - s * 0.06f, monitor.Bottom - s * 0.06f);
        using (var screen = new SKPaint { IsAntialias = true, Color = new SKColor(0x4A, 0x5A, 0x80) })
        {
            canvas.DrawRect(inner, screen);
        }
        using var strip = new SKPaint { IsAntialias = true, Color = bolt };
        // Covers the lowest 0.1 s of the screen and is drawn after it, since it lies on top.
        canvas.DrawRect(new SKRect(inner.Left, inner.Bottom - s * 0.1f, inner.Right, inner.Bottom), strip);
    }

    /// <summary>A shape filled with a top-lit gradient and a dark cartoon outline.</summary>
    private static void Outlined(SKCanvas canvas, SKPath path, SKColor color, float size)
    {
        var bounds = path.Bounds;
        // The stroke is centred on the shape's edge, half outside and half inside. The fill that
        // follows hides the inner half, leaving an outline of 0.05 of the size; this also removes
        // the lines where parts of one path overlap. Drawn the other way round, the ink would eat
        // into the shape.
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.1f, StrokeJoin = SKStrokeJoin.Round, Color = ArtKit.WithAlpha(ArtKit.ink, 0.75f) })
        {
            canvas.DrawPath(path, paint);
        }

        // The gradient spans the path's own bounds and not the icon's box, so a low or short shape
        // still gets the full run from light top to dark foot, with the plain colour halfway.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, bounds.Top), new SKPoint(0f, bounds.Bottom),
                   [ArtKit.Lighter(color, 0.3f), color, ArtKit.Darker(color, 0.15f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>White draws the icon in its own colours; any other colour (the greyed look) tints it.</summary>
    private static SKColor Tinted(SKColor own, SKColor given) =>
        given == SKColors.White ? own : ArtKit.Mix(own, given, 0.8f);
}
