/*
 * Draws the pieces of the level row and the gift ball as layered SkiaSharp shapes. Register is the
 * way in: the drawers are private and are reached through the table it fills. A drawer gets the
 * canvas, its bounds and a base colour, and works from back to front, with ArtKit supplying
 * shadows, gloss and shades. TimerFill and GiftBall narrow the canvas clip for a while and must
 * restore it before they finish, because the canvas is shared with whatever is drawn next.
 */
using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// The level row's looks (the ribbon, the track, the set medallions, the boss timer) and the
/// shiny gift ball that loops over the play field.
/// </summary>
public static class LevelArt
{
    /// <summary>
    /// Serves the gift ball alone, for its glow, ribbon and bow. The medallion takes its colour
    /// from the caller instead.
    /// </summary>
    private static readonly SKColor gold = new(0xFF, 0xD2, 0x4A);

    /// <summary>
    /// Must run before any of these names is looked up. The strings are the keys that callers use,
    /// so they have to change together.
    /// </summary>
    public static void Register(SpriteDrawers table)
    {
        table.Add("levelRibbon", Ribbon);
        table.Add("levelTrack", Track);
        table.Add("levelMarker", Marker);
        table.Add("levelMarkerFace", MarkerFace);
        table.Add("bossTimerFrame", TimerFrame);
        table.Add("bossTimerFill", TimerFill);
        table.Add("giftBall", GiftBall);
    }

    /// <summary>A wide banner lit from above; its colour is the boss tint, so it must read in red as well as blue.</summary>
    private static void Ribbon(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        // The corner is 30% of the height until it reaches 44, at a height of about 147.
        var radius = Math.Min(44f, bounds.Height * 0.3f);
        var body = bounds;
        body.Inflate(-3f, -3f);
        ArtKit.SoftShadow(canvas, body, radius, 0.3f);
        ArtKit.GlossyRoundRect(canvas, body, radius, color, rim: 5f);

        // A faint pattern of dots gives the banner some cloth without fighting the numbers.
        using var dot = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(ArtKit.Lighter(color, 0.5f), 0.16f) };
        // Rows and columns of dots share this spacing. In a banner 100 high it is 24, the body
        // runs from 3 to 97, and rows fall at 22.2, 46.2 and 70.2; the next, at 94.2, is past the
        // limit of 87.4.
        var step = bounds.Height * 0.24f;
        for (var y = body.Top + step * 0.8f; y < body.Bottom - step * 0.4f; y += step)
        {
            // Odd rows move half a step sideways, which staggers the dots. The quotients are about
            // 0.8, 1.8 and 2.8, giving rows 0, 1 and 2; starting at 0.8 keeps them clear of whole
            // numbers, where rounding could flip a row.
            var shift = ((int)((y - body.Top) / step) & 1) * step * 0.5f;
            for (var x = body.Left + radius * 0.6f + shift; x < body.Right - radius * 0.6f; x += step)
            {
                canvas.DrawCircle(x, y, step * 0.09f, dot);
            }
        }
    }

    /// <summary>The path the medallions travel along: a dotted line with a darker bed.</summary>
    private static void Track(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        // Half the height as corner radius turns the bed into a pill with round ends.
        var r = bounds.Height / 2f;
        using (var bed = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(ArtKit.Darker(color, 0.5f), 0.45f) })
        {
            canvas.DrawRoundRect(bounds, r, r, bed);
        }

        using var dot = new SKPaint { IsAntialias = true, Color = ArtKit.Lighter(color, 0.2f) };
        // Dots are 2.2 heights apart and begin half a gap in. A track 220 by 20 has a gap of 44
        // and gets five, at 22, 66, 110, 154 and 198, with equal space at both ends.
        var gap = bounds.Height * 2.2f;
        for (var x = bounds.Left + gap / 2f; x < bounds.Right; x += gap)
        {
            canvas.DrawCircle(x, bounds.MidY, r * 0.55f, dot);
        }
    }

    /// <summary>A gold medallion: a shiny coin-like ring with little studs round its edge.</summary>
    private static void Marker(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var centre = new SKPoint(bounds.MidX, bounds.MidY);
        var radius = Math.Min(bounds.Width, bounds.Height) / 2f - 2f;
        // SoftShadow takes a rectangle, so the circle is given as its enclosing square with a
        // corner radius of half the side, which is round.
        var shadow = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        ArtKit.SoftShadow(canvas, shadow, radius, 0.35f);
        ArtKit.ShinyCircle(canvas, centre, radius, color, rim: Math.Max(2f, radius * 0.07f));

        using var stud = new SKPaint { IsAntialias = true, Color = ArtKit.Lighter(color, 0.55f) };
        // Together with the 0.97 below, the studs are centred at about 0.90 of the radius. Being
        // 0.045 in radius, they stay inside the medallion's edge.
        var ring = radius * 0.93f;
        // Twelve studs at 30 degree steps, like the hours on a clock face.
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            canvas.DrawCircle(centre.X + ring * MathF.Cos(a) * 0.97f, centre.Y + ring * MathF.Sin(a) * 0.97f, radius * 0.045f, stud);
        }
    }

    /// <summary>The medallion's face, where the set's number stands.</summary>
    private static void MarkerFace(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var centre = new SKPoint(bounds.MidX, bounds.MidY);
        var radius = Math.Min(bounds.Width, bounds.Height) / 2f;
        // The dark disc fills the whole circle and shows only as a rim once the lighter disc
        // covers it.
        using (var inset = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(color, 0.55f) })
        {
            canvas.DrawCircle(centre, radius, inset);
        }

        // The light's centre is half a radius above the middle. The face's lowest point is 1.44
        // radii away from it, 90% of the gradient's reach, so the lower part is nearly at the
        // darkest shade.
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(centre.X, centre.Y - radius * 0.5f), radius * 1.6f,
                   [ArtKit.Lighter(color, 0.3f), color, ArtKit.Darker(color, 0.25f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            // At 0.9 of the size and moved down by 0.04, the face leaves a dark rim 0.14 of the
            // radius wide at the top and 0.06 at the bottom, which makes it look sunken.
            canvas.DrawCircle(centre.X, centre.Y + radius * 0.04f, radius * 0.9f, paint);
        }

        using var gloss = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.White, 0.28f) };
        canvas.DrawOval(new SKRect(centre.X - radius * 0.6f, centre.Y - radius * 0.78f, centre.X + radius * 0.6f, centre.Y - radius * 0.18f), gloss);
    }

    /// <summary>The boss timer's trough: dark, recessed, with a light lower lip.</summary>
    private static void TimerFrame(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var r = bounds.Height / 2f;
        ArtKit.SoftShadow(canvas, bounds, r, 0.3f);
        using (var paint = new SKPaint { IsAntialias = true, Color = color })
        {
            canvas.DrawRoundRect(bounds, r, r, paint);
        }

        using (var inner = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(color, 0.5f) })
        {
            var trough = bounds;
            // Inset by 12% of the height on all sides: a frame 50 high loses 6 at each edge and
            // has a trough 38 high. Its corner radius is taken from that new height, so the ends
            // stay half circles.
            trough.Inflate(-bounds.Height * 0.12f, -bounds.Height * 0.12f);
            canvas.DrawRoundRect(trough, trough.Height / 2f, trough.Height / 2f, inner);
        }
        using var lip = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = ArtKit.WithAlpha(SKColors.White, 0.25f) };
        canvas.DrawRoundRect(bounds, r, r, lip);
    }

    /// <summary>The time left: a glossy bar with candy stripes, so it reads as a fuse burning down.</summary>
    private static void TimerFill(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        // No time value comes in; how long the bar looks depends wholly on the bounds handed over.
        var r = bounds.Height / 2f;
        ArtKit.GlossyRoundRect(canvas, bounds, r, color);
        // Pairs with Restore below. The slanted stripes run past the rounded ends, so they are
        // clipped to the bar, and without the restore that clip would also cut later drawing.
        canvas.Save();
        using (var clip = new SKRoundRect(bounds, r))
        {
            canvas.ClipRoundRect(clip, antialias: true);
        }

        using (var stripe = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(ArtKit.Lighter(color, 0.5f), 0.35f) })
        using (var builder = new SKPathBuilder())
        {
            var w = bounds.Height * 0.7f;
            // Stripes are 0.7 heights wide, 1.4 apart, and lean right by one height. At 20 high
            // that is 14 wide, every 28, leaning 20. Starting one height to the left fills the
            // corner that the lean would leave bare.
            for (var x = bounds.Left - bounds.Height; x < bounds.Right + bounds.Height; x += w * 2f)
            {
                builder.MoveTo(x, bounds.Bottom);
                builder.LineTo(x + w, bounds.Bottom);
                builder.LineTo(x + w + bounds.Height, bounds.Top);
                builder.LineTo(x + bounds.Height, bounds.Top);
                builder.Close();
            }
            using var path = builder.Detach();
            canvas.DrawPath(path, stripe);
        }
        canvas.Restore();
    }

    /// <summary>A glossy ball wrapped like a present: a gold ribbon cross, a bow on top and a sparkle.</summary>
    private static void GiftBall(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var size = Math.Min(bounds.Width, bounds.Height);
        var radius = size * 0.4f;
        // The ball is set 7% low to make room for the bow. The loops' tops reach 1.38 radii above
        // its centre, which is 0.48 of the size above the middle of the bounds and so still inside
        // them.
        var centre = new SKPoint(bounds.MidX, bounds.MidY + size * 0.07f);

        // A soft glow behind it, so the ball stands out against sky and clouds alike.
        using (var glowShader = SKShader.CreateRadialGradient(centre, radius * 1.5f,
                   [ArtKit.WithAlpha(SKColors.White, 0.55f), ArtKit.WithAlpha(gold, 0f)], SKShaderTileMode.Clamp))
        using (var glow = new SKPaint { IsAntialias = true, Shader = glowShader })
        {
            canvas.DrawCircle(centre, radius * 1.5f, glow);
        }

        // The light sits up and to the left. The gradient reaches 1.45 radii from there, so the
        // darkest shade is met just before the lower right edge.
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(centre.X - radius * 0.35f, centre.Y - radius * 0.4f), radius * 1.45f,
                   [ArtKit.Lighter(color, 0.45f), color, ArtKit.Darker(color, 0.35f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawCircle(centre, radius, paint);
        }

        // The ribbon bands are plain rectangles as long as the ball is wide; this clip trims their
        // ends to its curve.
        canvas.Save();
        using (var clip = new SKRoundRect(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius), radius))
        {
            canvas.ClipRoundRect(clip, antialias: true);
        }

        // Both gradients span two band widths while the strip drawn is one wide, so only their
        // middle half shows and the edges stay softer than the end colours.
        var band = radius * 0.3f;
        using (var ribbonShader = SKShader.CreateLinearGradient(new SKPoint(centre.X - band, 0f), new SKPoint(centre.X + band, 0f),
                   [ArtKit.Darker(gold, 0.15f), ArtKit.Lighter(gold, 0.35f), ArtKit.Darker(gold, 0.2f)], SKShaderTileMode.Clamp))
        using (var ribbon = new SKPaint { IsAntialias = true, Shader = ribbonShader })
        {
            canvas.DrawRect(centre.X - band / 2f, centre.Y - radius, band, radius * 2f, ribbon);
        }

        // Drawn second, so the horizontal band passes over the vertical one at the crossing.
        using (var ribbonShader = SKShader.CreateLinearGradient(new SKPoint(0f, centre.Y - band), new SKPoint(0f, centre.Y + band),
                   [ArtKit.Lighter(gold, 0.35f), gold, ArtKit.Darker(gold, 0.25f)], SKShaderTileMode.Clamp))
        using (var ribbon = new SKPaint { IsAntialias = true, Shader = ribbonShader })
        {
            canvas.DrawRect(centre.X - radius, centre.Y - band / 2f, radius * 2f, band, ribbon);
        }

        // The clip has to go before the rim and the bow: it would cut off the outer half of the
        // rim's stroke and the part of the bow above the ball.
        canvas.Restore();

        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1.5f, radius * 0.06f), Color = ArtKit.Darker(color, 0.5f) })
        {
            canvas.DrawCircle(centre, radius, rim);
        }

        // The bow: two loops and a knot sitting on top of the ball.
        var top = new SKPoint(centre.X, centre.Y - radius * 0.98f);
        using (var bow = new SKPaint { IsAntialias = true, Color = gold })
        using (var bowRim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1.2f, radius * 0.05f), Color = ArtKit.Darker(gold, 0.45f) })
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // For the left loop the side is -1, which puts Left to the right of Right: with a
                // radius of 100, they are -8 and -62 from the knot.
                var loop = new SKRect(top.X + side * radius * 0.08f, top.Y - radius * 0.4f, top.X + side * radius * 0.62f, top.Y + radius * 0.1f);
                // Puts the edges back in order, so the left loop becomes -62 to -8. The right loop
                // passes through unchanged.
                loop = new SKRect(Math.Min(loop.Left, loop.Right), loop.Top, Math.Max(loop.Left, loop.Right), loop.Bottom);
                canvas.DrawOval(loop, bow);
                canvas.DrawOval(loop, bowRim);
            }
            // The knot comes after the loops and hides their inner ends, which start 0.08 radii
            // from its centre, well within its 0.17.
            canvas.DrawCircle(top, radius * 0.17f, bow);
            canvas.DrawCircle(top, radius * 0.17f, bowRim);
        }

        using (var shine = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.White, 0.7f) })
        {
            // The highlight is in the upper left, on the side the ball's shading is lit from, and
            // lies over the ribbon like a reflection on the surface.
            canvas.DrawOval(new SKRect(centre.X - radius * 0.62f, centre.Y - radius * 0.62f, centre.X - radius * 0.2f, centre.Y - radius * 0.32f), shine);
        }

        Sparkle(canvas, new SKPoint(centre.X + radius * 0.62f, centre.Y - radius * 0.55f), radius * 0.22f);
    }

    /// <summary>
    /// Draws a four-pointed star whose tips lie at the given distance from its centre, above,
    /// right, below and left.
    /// </summary>
    private static void Sparkle(SKCanvas canvas, SKPoint at, float size)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(at.X, at.Y - size);
        // Using the centre as control point bends each side inwards. With a size of 20, the first
        // curve's midpoint is 5 right and 5 up from the centre, where a straight side would pass
        // at 10 and 10.
        builder.QuadTo(at.X, at.Y, at.X + size, at.Y);
        builder.QuadTo(at.X, at.Y, at.X, at.Y + size);
        builder.QuadTo(at.X, at.Y, at.X - size, at.Y);
        builder.QuadTo(at.X, at.Y, at.X, at.Y - size);
        builder.Close();
        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(path, paint);
    }
}
