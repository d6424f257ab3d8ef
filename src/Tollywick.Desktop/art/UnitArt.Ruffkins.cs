/*
 * Paints twelve characters on a SkiaSharp canvas, one public method per character, each fitted to
 * the box it is given and tinted from one body colour. A painter first asks Frame for a body
 * centre and radius r, and gives nearly all sizes as fractions of r, so a character scales as a
 * whole. Painting runs back to front: the shadow comes first, then parts that should tuck behind
 * the body, then the body, then the face, so the order of calls decides what hides what. The
 * private helpers draw the shared parts, and shapes built from paths mostly go through Fill, which
 * adds the rim. No state is kept between calls: the static fields are fixed colours, paints and
 * paths are disposed where they are used, and canvas saves are paired with restores.
 */
using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// The twelve ruffkins. All are drawn looking to the left; the renderer mirrors the ones that
/// stand on the left of the enemy, so every ruffkin faces the fight.
/// </summary>
public static partial class UnitArt
{
    private static readonly SKColor cream = new(0xFF, 0xF3, 0xDC);
    /// <summary>
    /// Serves both the translucent cheeks and the solid inner ears of Tuft, so a change here shows
    /// in both places.
    /// </summary>
    private static readonly SKColor blush = new(0xFF, 0x6F, 0x91);
    private static readonly SKColor tongue = new(0xFF, 0x5C, 0x7A);
    /// <summary>
    /// Pip has a local path of the same name, so inside that using block the colour must be written
    /// as UnitArt.beak.
    /// </summary>
    private static readonly SKColor beak = new(0xFF, 0x9A, 0x1F);
    private static readonly SKColor leaf = new(0x3E, 0xB5, 0x4A);
    /// <summary>
    /// Colours Fizz's antenna tips as well as Zing's bolt and sparks.
    /// </summary>
    private static readonly SKColor bulb = new(0xFF, 0xE2, 0x4D);
    /// <summary>
    /// Used for Mossy's eye and again for the small jewels on Bigwig's crown.
    /// </summary>
    private static readonly SKColor iris = new(0x52, 0xC4, 0x6B);
    private static readonly SKColor ice = new(0xF4, 0xFC, 0xFF);
    /// <summary>
    /// Conch has a local point of the same name that hides this field throughout the method, hence
    /// UnitArt.shell there.
    /// </summary>
    private static readonly SKColor shell = new(0xFF, 0x9E, 0x7A);
    private static readonly SKColor gold = new(0xFF, 0xC9, 0x3C);
    private static readonly SKColor ruby = new(0xE8, 0x2E, 0x5C);

    /// <summary>A round yellow chick with a three-feather tuft, stubby wings and a little beak.</summary>
    public static void Pip(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b);
        Shadow(canvas, c, r);
        // Here the name still means the orange colour field, because the path called beak exists
        // only inside the later using block.
        Feet(canvas, c, r, beak);
        foreach (var side in new[] { -1f, 1f })
        {
            // The angle takes the sign of the side, so the wings mirror each other: the upper ends
            // flare outwards and the lower ends tuck in. Both are drawn before Ball, which covers
            // their inner halves and leaves only stubs showing.
            RotatedOval(canvas, new SKPoint(c.X + side * r * 0.92f, c.Y + r * 0.18f), r * 0.2f, r * 0.34f, side * 25f, ArtKit.Darker(color, 0.12f));
        }

        // k runs over -1, 0 and 1, giving tilts of -28, 0 and 28 degrees, so the feathers fan out
        // left, upright and right. Their roots sit 0.9r above the centre, inside the body circle,
        // so that Ball hides the cut ends.
        for (var k = -1; k <= 1; k++)
        {
            Feather(canvas, new SKPoint(c.X + k * r * 0.16f, c.Y - r * 0.9f), r * 0.42f, k * 28f, ArtKit.Darker(color, 0.08f));
        }

        Ball(canvas, c, r, color);
        Eye(canvas, new SKPoint(c.X - r * 0.34f, c.Y - r * 0.16f), r * 0.2f);
        Eye(canvas, new SKPoint(c.X + r * 0.3f, c.Y - r * 0.16f), r * 0.2f);
        // The tip lies at -0.34r and the blunt edge at +0.06r, so the beak points left like the
        // gaze of the eyes.
        using (var beak = Poly((c.X - r * 0.34f, c.Y + r * 0.16f), (c.X + r * 0.06f, c.Y + r * 0.04f), (c.X + r * 0.06f, c.Y + r * 0.34f)))
        {
            Fill(canvas, beak, UnitArt.beak, r * 0.04f);
        }

        Cheeks(canvas, c, r);
    }

    /// <summary>An orange fox-kit: tall pointed ears, a cream muzzle and a button nose.</summary>
    public static void Tuft(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b);
        Shadow(canvas, c, r);
        Feet(canvas, c, r, color);
        foreach (var side in new[] { -1f, 1f })
        {
            // Both base corners lie within r of the centre, at about 0.82r and 0.98r, so the body
            // drawn later hides the join. Moving them further out would open a gap between ear and
            // head.
            using (var ear = Poly((c.X + side * r * 0.2f, c.Y - r * 0.8f), (c.X + side * r * 0.86f, c.Y - r * 1.42f), (c.X + side * r * 0.9f, c.Y - r * 0.4f)))
            {
                Fill(canvas, ear, color, r * 0.05f);
            }

            using (var inner = Poly((c.X + side * r * 0.38f, c.Y - r * 0.78f), (c.X + side * r * 0.8f, c.Y - r * 1.2f), (c.X + side * r * 0.8f, c.Y - r * 0.6f)))
            {
                // A rim of 0 leaves the inner ear without an outline, so it reads as a patch on
                // the ear and not as a second shape.
                Fill(canvas, inner, blush, 0f);
            }
        }
        Ball(canvas, c, r, color);
        using (var paint = new SKPaint { IsAntialias = true, Color = cream })
        {
            // The muzzle reaches 0.62r to the left but only 0.5r to the right, which turns the
            // face to the left. It must follow Ball and precede the nose and smile that lie on it.
            canvas.DrawOval(new SKRect(c.X - r * 0.62f, c.Y + r * 0.02f, c.X + r * 0.5f, c.Y + r * 0.78f), paint);
        }

        Eye(canvas, new SKPoint(c.X - r * 0.36f, c.Y - r * 0.24f), r * 0.19f);
        Eye(canvas, new SKPoint(c.X + r * 0.28f, c.Y - r * 0.24f), r * 0.19f);
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.ink })
        {
            canvas.DrawOval(new SKRect(c.X - r * 0.22f, c.Y + r * 0.08f, c.X + r * 0.04f, c.Y + r * 0.26f), paint);
        }

        Smile(canvas, new SKPoint(c.X - r * 0.09f, c.Y + r * 0.42f), r * 0.3f, r * 0.12f, r * 0.05f);
    }

    /// <summary>A sleepy green sprout-head with two leaves on top and a contented smile.</summary>
    public static void Bramble(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b);
        Shadow(canvas, c, r);
        Feet(canvas, c, r, color);
        // The leaves are placed relative to this point, so moving it carries the whole sprout
        // along.
        var top = new SKPoint(c.X + r * 0.05f, c.Y - r * 1.32f);
        using (var stem = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.09f, StrokeCap = SKStrokeCap.Round, Color = ArtKit.Darker(leaf, 0.3f) })
        using (var builder = new SKPathBuilder())
        {
            // The stem starts 0.1r inside the body's edge, and Ball then covers its foot so it
            // seems to grow out of the head.
            builder.MoveTo(c.X, c.Y - r * 0.9f);
            builder.QuadTo(c.X - r * 0.1f, c.Y - r * 1.15f, top.X, top.Y);
            using var path = builder.Detach();
            canvas.DrawPath(path, stem);
        }
        // Each leaf's centre is 0.3r from the stem tip and its half-length is 0.32r, so the inner
        // ends meet at the stem. The opposite signs of the two angles make both outer ends droop.
        RotatedOval(canvas, new SKPoint(top.X - r * 0.3f, top.Y + r * 0.02f), r * 0.32f, r * 0.14f, -20f, leaf);
        RotatedOval(canvas, new SKPoint(top.X + r * 0.3f, top.Y - r * 0.06f), r * 0.32f, r * 0.14f, 25f, ArtKit.Lighter(leaf, 0.15f));
        Ball(canvas, c, r, color);
        SleepyEye(canvas, new SKPoint(c.X - r * 0.34f, c.Y - r * 0.12f), r * 0.2f, color);
        SleepyEye(canvas, new SKPoint(c.X + r * 0.3f, c.Y - r * 0.12f), r * 0.2f, color);
        Smile(canvas, new SKPoint(c.X - r * 0.04f, c.Y + r * 0.3f), r * 0.36f, r * 0.14f, r * 0.06f);
        Cheeks(canvas, c, r);
    }

    /// <summary>A bubbly pink one with two bobbing antennae and a huge open grin.</summary>
    public static void Fizz(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b);
        Shadow(canvas, c, r);
        Feet(canvas, c, r, color);
        foreach (var side in new[] { -1f, 1f })
        {
            var tip = new SKPoint(c.X + side * r * 0.62f, c.Y - r * 1.38f);
            using (var stalk = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.07f, StrokeCap = SKStrokeCap.Round, Color = ArtKit.Darker(color, 0.45f) })
            {
                canvas.DrawLine(c.X + side * r * 0.25f, c.Y - r * 0.8f, tip.X, tip.Y, stalk);
            }

            // The bulb is drawn after its stalk so that it covers the stalk's round end.
            ArtKit.ShinyCircle(canvas, tip, r * 0.15f, bulb, rim: r * 0.04f);
        }
        Ball(canvas, c, r, color);
        Eye(canvas, new SKPoint(c.X - r * 0.34f, c.Y - r * 0.26f), r * 0.23f);
        Eye(canvas, new SKPoint(c.X + r * 0.32f, c.Y - r * 0.26f), r * 0.23f);
        var mouth = new SKRect(c.X - r * 0.5f, c.Y + r * 0.02f, c.X + r * 0.42f, c.Y + r * 0.66f);
        using (var builder = new SKPathBuilder())
        {
            builder.MoveTo(mouth.Left, mouth.Top);
            builder.LineTo(mouth.Right, mouth.Top);
            // Each curve runs between the middle of the bottom edge and a top corner, with the
            // box's lower corner as control point. That gives a flat upper lip and a rounded bowl
            // below.
            builder.QuadTo(mouth.Right, mouth.Bottom, mouth.MidX, mouth.Bottom);
            builder.QuadTo(mouth.Left, mouth.Bottom, mouth.Left, mouth.Top);
            builder.Close();
            using var path = builder.Detach();
            Fill(canvas, path, new SKColor(0x5A, 0x12, 0x2E), r * 0.04f);
            canvas.Save();
            // The clip keeps the tongue and teeth inside the mouth: the tongue oval reaches 0.12r
            // below the mouth's bottom, and the tooth strip is a plain rectangle. Fill comes
            // before the clip so that the outer half of the rim is not cut off.
            canvas.ClipPath(path, antialias: true);
            using (var paint = new SKPaint { IsAntialias = true, Color = tongue })
            {
                canvas.DrawOval(new SKRect(mouth.MidX - r * 0.26f, mouth.Bottom - r * 0.26f, mouth.MidX + r * 0.26f, mouth.Bottom + r * 0.12f), paint);
            }

            using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
            {
                canvas.DrawRect(new SKRect(mouth.Left, mouth.Top, mouth.Right, mouth.Top + r * 0.1f), paint);
            }

            // Lifts the mouth clip. Without it the cheeks, and whatever the caller draws next,
            // would be cut to the shape of the mouth.
            canvas.Restore();
        }
        Cheeks(canvas, c, r);
    }

    /// <summary>A blue one-eyed moss-ball with two nubby horns, moss spots and a single tooth.</summary>
    public static void Mossy(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b);
        Shadow(canvas, c, r);
        Feet(canvas, c, r, color);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each horn's two base corners fall inside the body circle, so Ball, drawn next, hides
            // the bottom edge and its rim.
            using var horn = Poly((c.X + side * r * 0.28f, c.Y - r * 0.86f), (c.X + side * r * 0.5f, c.Y - r * 1.3f), (c.X + side * r * 0.7f, c.Y - r * 0.66f));
            Fill(canvas, horn, cream, r * 0.05f);
        }
        Ball(canvas, c, r, color);
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(ArtKit.Darker(color, 0.25f), 0.6f) })
        {
            canvas.DrawCircle(c.X + r * 0.62f, c.Y + r * 0.3f, r * 0.1f, paint);
            canvas.DrawCircle(c.X + r * 0.5f, c.Y + r * 0.55f, r * 0.06f, paint);
            canvas.DrawCircle(c.X - r * 0.66f, c.Y + r * 0.4f, r * 0.08f, paint);
        }
        var eye = new SKPoint(c.X - r * 0.05f, c.Y - r * 0.14f);
        // The eye's parts are sized from this radius, not from r. The iris is shifted 0.28 left
        // with a radius of 0.55, so it reaches 0.83 of the eye and stays within the white; the
        // pupil reaches 0.64 and stays within the iris.
        var er = r * 0.38f;
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.DrawCircle(eye, er, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.05f, Color = ArtKit.ink })
        {
            canvas.DrawCircle(eye, er, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Color = iris })
        {
            canvas.DrawCircle(eye.X - er * 0.28f, eye.Y + er * 0.05f, er * 0.55f, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.ink })
        {
            canvas.DrawCircle(eye.X - er * 0.34f, eye.Y + er * 0.05f, er * 0.3f, paint);
        }

        Highlight(canvas, new SKPoint(eye.X - er * 0.5f, eye.Y - er * 0.2f), er * 0.14f);
        Smile(canvas, new SKPoint(c.X - r * 0.05f, c.Y + r * 0.44f), r * 0.4f, r * 0.12f, r * 0.06f);
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            // The tooth's top is the lowest point of the smile: Smile puts that at its centre plus
            // half its depth, 0.44r + 0.06r = 0.5r. Change the smile's position or depth and this
            // rectangle has to move too.
            canvas.DrawRect(new SKRect(c.X - r * 0.12f, c.Y + r * 0.5f, c.X + r * 0.0f, c.Y + r * 0.64f), paint);
        }
    }

    /// <summary>A brown cub with round ears, a light snout, freckles and bead eyes.</summary>
    public static void Nugget(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b);
        Shadow(canvas, c, r);
        Feet(canvas, c, r, color);
        foreach (var side in new[] { -1f, 1f })
        {
            // The ear's centre is about 0.99r from the body's centre, practically on its edge, so
            // Ball covers roughly the inner half of the ear and of its lighter middle.
            var ear = new SKPoint(c.X + side * r * 0.66f, c.Y - r * 0.74f);
            ArtKit.ShinyCircle(canvas, ear, r * 0.3f, color, rim: r * 0.05f);
            using var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Lighter(color, 0.4f) };
            canvas.DrawCircle(ear.X, ear.Y + r * 0.03f, r * 0.16f, paint);
        }
        Ball(canvas, c, r, color);
        // The nose and mouth are placed from this box, whose middle is at -0.11r, so they follow
        // the snout when it moves. The eyes are placed from the body centre and do not.
        var snout = new SKRect(c.X - r * 0.56f, c.Y + r * 0.02f, c.X + r * 0.34f, c.Y + r * 0.62f);
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Lighter(color, 0.55f) })
        {
            canvas.DrawOval(snout, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.ink })
        {
            canvas.DrawOval(new SKRect(snout.MidX - r * 0.16f, snout.Top + r * 0.06f, snout.MidX + r * 0.12f, snout.Top + r * 0.24f), paint);
            canvas.DrawCircle(c.X - r * 0.36f, c.Y - r * 0.22f, r * 0.11f, paint);
            canvas.DrawCircle(c.X + r * 0.26f, c.Y - r * 0.22f, r * 0.11f, paint);
        }
        Highlight(canvas, new SKPoint(c.X - r * 0.39f, c.Y - r * 0.26f), r * 0.04f);
        Highlight(canvas, new SKPoint(c.X + r * 0.23f, c.Y - r * 0.26f), r * 0.04f);
        Smile(canvas, new SKPoint(snout.MidX - r * 0.02f, snout.Top + r * 0.4f), r * 0.22f, r * 0.08f, r * 0.045f);
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(color, 0.25f) })
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // The extra -0.06r shifts both freckle groups to the left, to -0.68r and +0.56r,
                // in keeping with the turned face. The three dots are the same on both sides, not
                // mirrored.
                var x = c.X + side * r * 0.62f - r * 0.06f;
                canvas.DrawCircle(x - r * 0.07f, c.Y + r * 0.1f, r * 0.03f, paint);
                canvas.DrawCircle(x + r * 0.05f, c.Y + r * 0.06f, r * 0.03f, paint);
                canvas.DrawCircle(x, c.Y + r * 0.18f, r * 0.03f, paint);
            }
        }
    }

    /// <summary>A purple jelly with a drippy hem, mismatched goofy eyes and its tongue out.</summary>
    public static void Wobble(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b);
        Shadow(canvas, c, r);
        // The jelly outline replaces both Ball and Feet, so this painter does its own shading and
        // rim. The outline is one closed path: dome, right side, hem from right to left, then the
        // left side through Close.
        using (var builder = new SKPathBuilder())
        {
            var hem = c.Y + r * 0.78f;
            builder.MoveTo(c.X - r, c.Y + r * 0.05f);
            // The oval's box is centred 0.05r below the body centre, so the arc begins exactly at
            // the MoveTo point. From 180 degrees it sweeps 180 clockwise, over the top, and ends
            // at the right edge.
            builder.ArcTo(new SKRect(c.X - r, c.Y - r * 0.95f, c.X + r, c.Y + r * 1.05f), 180f, 180f, false);
            builder.LineTo(c.X + r, hem);
            var drips = 4;
            // Derived from the count, so the hem ends at the left edge whatever the number of
            // drips. With 4 drips a step is 0.5r, and the curves end at +0.5r, 0, -0.5r and -r
            // from the centre.
            var step = 2f * r / drips;
            for (var k = 0; k < drips; k++)
            {
                var x0 = c.X + r - k * step;
                // Even drips are long and odd ones short. This is the depth of the control point,
                // and a quadratic curve dips only half that far: 0.15r and 0.08r below the hem.
                var depth = k % 2 == 0 ? r * 0.3f : r * 0.16f;
                builder.QuadTo(x0 - step * 0.5f, hem + depth, x0 - step, hem);
            }
            builder.Close();
            using var body = builder.Detach();
            // The gradient's centre is up and to the left, so the light falls from there. Its
            // radius of 1.6r is larger than the body, which lets the dark tone build up towards
            // the lower right.
            using (var shader = SKShader.CreateRadialGradient(new SKPoint(c.X - r * 0.35f, c.Y - r * 0.45f), r * 1.6f,
                       [ArtKit.Lighter(color, 0.4f), color, ArtKit.Darker(color, 0.3f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
            using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
            {
                canvas.DrawPath(body, paint);
            }

            using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = r * 0.06f, Color = ArtKit.Darker(color, 0.5f) })
            {
                canvas.DrawPath(body, paint);
            }
        }
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.White, 0.5f) })
        {
            canvas.DrawOval(new SKRect(c.X - r * 0.6f, c.Y - r * 0.78f, c.X - r * 0.1f, c.Y - r * 0.45f), paint);
        }

        Eye(canvas, new SKPoint(c.X - r * 0.36f, c.Y - r * 0.14f), r * 0.24f);
        Eye(canvas, new SKPoint(c.X + r * 0.3f, c.Y - r * 0.2f), r * 0.17f);
        using (var paint = new SKPaint { IsAntialias = true, Color = tongue })
        {
            canvas.DrawOval(new SKRect(c.X - r * 0.22f, c.Y + r * 0.26f, c.X + r * 0.04f, c.Y + r * 0.62f), paint);
        }

        // Drawn after the tongue on purpose: the middle of the line covers 0.26r to 0.32r below
        // the centre, where the tongue's top edge lies, so the tongue seems to come out of the
        // mouth.
        Smile(canvas, new SKPoint(c.X - r * 0.08f, c.Y + r * 0.24f), r * 0.44f, r * 0.1f, r * 0.06f);
    }

    /// <summary>The toughest: a red grump with curled horns, heavy brows and two fangs.</summary>
    public static void Grumble(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b);
        Shadow(canvas, c, r);
        Feet(canvas, c, r, color);
        foreach (var side in new[] { -1f, 1f })
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(c.X + side * r * 0.3f, c.Y - r * 0.82f);
            // The first curve sweeps up and out to the tip at 1.05r, the second returns beneath
            // it, which bends the horn outwards. Both ends of the base lie inside the body circle
            // and are hidden by Ball.
            builder.QuadTo(c.X + side * r * 0.55f, c.Y - r * 1.5f, c.X + side * r * 1.05f, c.Y - r * 1.25f);
            builder.QuadTo(c.X + side * r * 0.75f, c.Y - r * 1.1f, c.X + side * r * 0.8f, c.Y - r * 0.5f);
            builder.Close();
            using var horn = builder.Detach();
            Fill(canvas, horn, cream, r * 0.05f);
        }
        Ball(canvas, c, r, color);
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(ArtKit.Lighter(color, 0.4f), 0.5f) })
        {
            canvas.DrawOval(new SKRect(c.X - r * 0.5f, c.Y + r * 0.2f, c.X + r * 0.5f, c.Y + r * 0.9f), paint);
        }

        Eye(canvas, new SKPoint(c.X - r * 0.34f, c.Y - r * 0.12f), r * 0.19f);
        Eye(canvas, new SKPoint(c.X + r * 0.3f, c.Y - r * 0.12f), r * 0.19f);
        using (var brow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.12f, StrokeCap = SKStrokeCap.Round, Color = ArtKit.Darker(color, 0.65f) })
        {
            // The outer ends are higher (0.48r) than the inner ones (0.3r), which makes the scowl.
            // The brows come after the eyes because their inner ends overlap the eyes' upper
            // edges.
            canvas.DrawLine(c.X - r * 0.58f, c.Y - r * 0.48f, c.X - r * 0.14f, c.Y - r * 0.3f, brow);
            canvas.DrawLine(c.X + r * 0.54f, c.Y - r * 0.48f, c.X + r * 0.1f, c.Y - r * 0.3f, brow);
        }
        var mouthY = c.Y + r * 0.42f;
        using (var frown = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.07f, StrokeCap = SKStrokeCap.Round, Color = ArtKit.ink })
        using (var builder = new SKPathBuilder())
        {
            builder.MoveTo(c.X - r * 0.4f, mouthY + r * 0.06f);
            // The control point is above the two ends, so the mouth arches upwards; its peak is
            // about 0.04r above mouthY.
            builder.QuadTo(c.X - r * 0.04f, mouthY - r * 0.14f, c.X + r * 0.32f, mouthY + r * 0.06f);
            using var path = builder.Detach();
            canvas.DrawPath(path, frown);
        }
        foreach (var x in new[] { c.X - r * 0.26f, c.X + r * 0.14f })
        {
            // The flat top sits just about on the frown line and the point hangs 0.18r below
            // mouthY. Drawing the fangs after the frown hides the line behind them.
            using var fang = Poly((x - r * 0.07f, mouthY - r * 0.02f), (x + r * 0.07f, mouthY - r * 0.02f), (x, mouthY + r * 0.18f));
            Fill(canvas, fang, SKColors.White, r * 0.025f);
        }
    }

    /// <summary>A fluffy snow-puff with a scalloped coat, an ice crystal on its head and a round little "o" of a mouth.</summary>
    public static void Flurry(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b);
        Shadow(canvas, c, r);
        Feet(canvas, c, r, color);
        const int tufts = 14;
        for (var k = 0; k < tufts; k++)
        {
            // 14 tufts stand about 25.7 degrees apart. Neighbouring centres are then about 0.4r
            // apart, less than the 0.48r width of a tuft, so they overlap into a closed ring.
            // Fewer or smaller tufts could leave gaps.
            var a = k * MathF.Tau / tufts;
            var at = new SKPoint(c.X + MathF.Cos(a) * r * 0.9f, c.Y + MathF.Sin(a) * r * 0.9f);
            ArtKit.ShinyCircle(canvas, at, r * 0.24f, ArtKit.Darker(color, 0.04f), rim: r * 0.05f);
        }
        // The body is a little smaller than usual, so more of the ring shows: the tufts reach out
        // to 1.14r. The face still uses the full r for its places and sizes.
        Ball(canvas, c, r * 0.92f, color);
        var flake = new SKPoint(c.X + r * 0.04f, c.Y - r * 1.22f);
        // Two passes over the same lines: a wide dark one, then a narrow pale one, leaving a dark
        // edge of 0.04r on each side. The widths form the outer loop so that all dark strokes lie
        // beneath all pale ones; swapped loops would draw dark lines across the finished arms.
        foreach (var (width, tone) in new[] { (r * 0.15f, ArtKit.Darker(color, 0.45f)), (r * 0.07f, ice) })
        {
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, Color = tone };
            for (var k = 0; k < 3; k++)
            {
                // Three lines through the centre at 90, 150 and 210 degrees make six arms 60
                // degrees apart. The lower upright arm ends 0.92r above the body centre, right at
                // the top of the smaller body.
                var a = k * MathF.PI / 3f + MathF.PI / 2f;
                var dx = MathF.Cos(a) * r * 0.3f;
                var dy = MathF.Sin(a) * r * 0.3f;
                canvas.DrawLine(flake.X - dx, flake.Y - dy, flake.X + dx, flake.Y + dy, paint);
            }
        }
        Eye(canvas, new SKPoint(c.X - r * 0.34f, c.Y - r * 0.18f), r * 0.21f);
        Eye(canvas, new SKPoint(c.X + r * 0.28f, c.Y - r * 0.18f), r * 0.21f);
        using (var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x3A, 0x2A, 0x4A) })
        {
            canvas.DrawOval(new SKRect(c.X - r * 0.16f, c.Y + r * 0.24f, c.X + r * 0.06f, c.Y + r * 0.48f), paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Color = tongue })
        {
            // This oval lies wholly inside the mouth oval, so no clip is needed. Enlarging it
            // could let it spill over the edge.
            canvas.DrawOval(new SKRect(c.X - r * 0.11f, c.Y + r * 0.36f, c.X + r * 0.01f, c.Y + r * 0.46f), paint);
        }

        Cheeks(canvas, c, r);
    }

    /// <summary>A crackling lime sprite with a lightning-bolt crest, sparks at its sides and a toothy grin.</summary>
    public static void Zing(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b);
        Shadow(canvas, c, r);
        Feet(canvas, c, r, color);
        // The two lowest corners, at 0.7r and 0.74r above the centre, are inside the body circle
        // and vanish behind Ball, so the bolt rises from the head.
        using (var bolt = Poly(
                   (c.X + r * 0.1f, c.Y - r * 0.7f), (c.X - r * 0.34f, c.Y - r * 1.1f), (c.X - r * 0.02f, c.Y - r * 1.12f),
                   (c.X - r * 0.22f, c.Y - r * 1.52f), (c.X + r * 0.36f, c.Y - r * 1.0f), (c.X + r * 0.06f, c.Y - r * 0.98f),
                   (c.X + r * 0.3f, c.Y - r * 0.74f)))
        {
            Fill(canvas, bolt, bulb, r * 0.05f);
        }

        using (var spark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.07f, StrokeCap = SKStrokeCap.Round, Color = bulb })
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // The sparks start 1.12r from the centre, clear of the body. Multiplying each
                // outward step by side mirrors them.
                var x = c.X + side * r * 1.12f;
                canvas.DrawLine(x, c.Y - r * 0.34f, x + side * r * 0.16f, c.Y - r * 0.5f, spark);
                canvas.DrawLine(x + side * r * 0.06f, c.Y - r * 0.08f, x + side * r * 0.26f, c.Y - r * 0.1f, spark);
            }
        }
        Ball(canvas, c, r, color);
        using (var zag = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.08f, StrokeJoin = SKStrokeJoin.Round, Color = ArtKit.Darker(color, 0.22f) })
        using (var builder = new SKPathBuilder())
        {
            builder.MoveTo(c.X - r * 0.7f, c.Y + r * 0.68f);
            for (var k = 1; k <= 6; k++)
            {
                // Odd points go up to 0.56r and even ones down to 0.68r. Six steps of 0.23r lead
                // from -0.7r to +0.68r, and both ends stay just inside the body circle.
                builder.LineTo(c.X - r * 0.7f + k * r * 0.23f, c.Y + r * (k % 2 == 0 ? 0.68f : 0.56f));
            }

            using var path = builder.Detach();
            canvas.DrawPath(path, zag);
        }
        Eye(canvas, new SKPoint(c.X - r * 0.34f, c.Y - r * 0.2f), r * 0.2f);
        Eye(canvas, new SKPoint(c.X + r * 0.3f, c.Y - r * 0.2f), r * 0.2f);
        var mouth = new SKRect(c.X - r * 0.46f, c.Y + r * 0.1f, c.X + r * 0.38f, c.Y + r * 0.44f);
        using (var builder = new SKPathBuilder())
        {
            builder.AddRoundRect(new SKRoundRect(mouth, r * 0.16f));
            using var path = builder.Detach();
            Fill(canvas, path, new SKColor(0x3B, 0x1A, 0x2C), r * 0.04f);
            canvas.Save();
            // Trims the square corners of the tooth strip to the mouth's rounded ones. The
            // matching Restore ends the clip.
            canvas.ClipPath(path, antialias: true);
            using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
            {
                canvas.DrawRect(new SKRect(mouth.Left, mouth.Top, mouth.Right, mouth.Top + r * 0.12f), paint);
            }

            using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.03f, Color = ArtKit.WithAlpha(ArtKit.ink, 0.5f) })
            {
                for (var k = 1; k < 5; k++)
                {
                    // Four lines at fifths of the width divide the strip into five equal teeth.
                    // The lines at 0 and 5 are left out because they would fall on the mouth's
                    // edges.
                    var x = mouth.Left + k * mouth.Width / 5f;
                    canvas.DrawLine(x, mouth.Top, x, mouth.Top + r * 0.12f, paint);
                }
            }
            canvas.Restore();
        }
    }

    /// <summary>A teal snail-kin with a coral spiral shell on its back and its eyes up on two stalks.</summary>
    public static void Conch(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b);
        Shadow(canvas, c, r);
        Feet(canvas, c, r, color);
        // The shell's centre is about 0.82r from the body centre, so Ball later covers its left
        // part and it seems to sit on the back. Being 0.68r in radius it reaches 1.42r to the
        // right, close to the edge of a square box.
        var shell = new SKPoint(c.X + r * 0.74f, c.Y - r * 0.36f);
        var sr = r * 0.68f;
        ArtKit.ShinyCircle(canvas, shell, sr, UnitArt.shell, rim: r * 0.06f);
        using (var whorl = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.07f, StrokeCap = SKStrokeCap.Round, Color = ArtKit.Darker(UnitArt.shell, 0.4f) })
        using (var builder = new SKPathBuilder())
        {
            const int steps = 40;
            for (var k = 0; k <= steps; k++)
            {
                // The cast avoids integer division, which would give 0 for all steps but the last.
                // Angle and distance both grow with t, which makes an evenly widening spiral of
                // 2.2 turns. Halfway, at k = 20, the angle is 396 degrees and the distance 0.41 of
                // the shell's radius.
                var t = k / (float)steps;
                var a = t * MathF.Tau * 2.2f;
                var d = sr * 0.82f * t;
                var p = new SKPoint(shell.X + MathF.Cos(a) * d, shell.Y + MathF.Sin(a) * d);
                if (k == 0)
                {
                    builder.MoveTo(p);
                }
                else
                {
                    builder.LineTo(p);
                }
            }
            using var path = builder.Detach();
            canvas.DrawPath(path, whorl);
        }
        // Each pair holds the x of a stalk's foot and the sideways shift of its tip in units of r.
        // The feet start inside the body, so the stalks must be drawn before Ball.
        foreach (var (x, lean) in new[] { (c.X - r * 0.4f, -0.22f), (c.X + r * 0.08f, 0.05f) })
        {
            var tip = new SKPoint(x + r * lean, c.Y - r * 1.3f);
            using (var stalk = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.12f, StrokeCap = SKStrokeCap.Round, Color = ArtKit.Darker(color, 0.12f) })
            {
                canvas.DrawLine(x, c.Y - r * 0.6f, tip.X, tip.Y, stalk);
            }
        }
        Ball(canvas, c, r, color);
        // The eyes repeat the stalk tips worked out above: -0.4r - 0.22r = -0.62r and 0.08r +
        // 0.05r = 0.13r, both 1.3r up. Change a stalk and its eye must be changed to match.
        Eye(canvas, new SKPoint(c.X - r * 0.62f, c.Y - r * 1.3f), r * 0.2f);
        Eye(canvas, new SKPoint(c.X + r * 0.13f, c.Y - r * 1.3f), r * 0.2f);
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(ArtKit.Lighter(color, 0.45f), 0.55f) })
        {
            canvas.DrawOval(new SKRect(c.X - r * 0.6f, c.Y + r * 0.3f, c.X + r * 0.3f, c.Y + r * 0.86f), paint);
        }

        Smile(canvas, new SKPoint(c.X - r * 0.16f, c.Y + r * 0.08f), r * 0.46f, r * 0.16f, r * 0.06f);
        Cheeks(canvas, c, r);
    }

    /// <summary>The grandest of them all: an indigo noble with a jewelled crown, a monocle and a curled moustache.</summary>
    public static void Bigwig(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b);
        Shadow(canvas, c, r);
        Feet(canvas, c, r, color);
        Ball(canvas, c, r, color);
        // Unlike ears and horns, the crown is drawn after Ball, because its lower edge rests in
        // front of the forehead and must stay visible.
        using (var crown = Poly(
                   (c.X - r * 0.52f, c.Y - r * 0.78f), (c.X - r * 0.62f, c.Y - r * 1.36f), (c.X - r * 0.28f, c.Y - r * 1.06f),
                   (c.X - r * 0.02f, c.Y - r * 1.5f), (c.X + r * 0.24f, c.Y - r * 1.06f), (c.X + r * 0.56f, c.Y - r * 1.36f),
                   (c.X + r * 0.46f, c.Y - r * 0.78f)))
        {
            Fill(canvas, crown, gold, r * 0.05f);
        }

        ArtKit.ShinyCircle(canvas, new SKPoint(c.X - r * 0.03f, c.Y - r * 0.96f), r * 0.11f, ruby, rim: r * 0.03f);
        // These are the three points of the crown polygon, given as factors of r. They have to be
        // kept equal to the corners used there, or the jewels will float off the tips.
        foreach (var (x, y) in new[] { (-0.62f, -1.36f), (-0.02f, -1.5f), (0.56f, -1.36f) })
        {
            ArtKit.ShinyCircle(canvas, new SKPoint(c.X + r * x, c.Y + r * y), r * 0.07f, iris, rim: r * 0.02f);
        }

        Eye(canvas, new SKPoint(c.X - r * 0.34f, c.Y - r * 0.2f), r * 0.19f);
        var monocle = new SKPoint(c.X + r * 0.3f, c.Y - r * 0.2f);
        Eye(canvas, monocle, r * 0.19f);
        using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.07f, Color = gold })
        {
            canvas.DrawCircle(monocle, r * 0.28f, ring);
            // The same paint is reused with a thinner stroke for the chain. The ring is already on
            // the canvas, so it keeps its width; the order of the two draws matters.
            ring.StrokeWidth = r * 0.025f;
            // The offset of 0.2r on both axes is about 0.28r along the diagonal, so the chain
            // begins right on the ring.
            canvas.DrawLine(monocle.X + r * 0.2f, monocle.Y + r * 0.2f, c.X + r * 0.62f, c.Y + r * 0.62f, ring);
        }
        using (var glass = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.White, 0.25f) })
        {
            canvas.DrawCircle(monocle, r * 0.25f, glass);
        }

        using (var builder = new SKPathBuilder())
        {
            var y = c.Y + r * 0.2f;
            var mid = c.X - r * 0.04f;
            builder.MoveTo(mid, y);
            // The outline goes round once: along the upper edge to the left tip, back below to the
            // middle, out to the right tip and home. The right half uses the left half's offsets
            // with the sign turned, so an edit on one side needs its mirror on the other.
            builder.CubicTo(mid - r * 0.2f, y - r * 0.12f, mid - r * 0.5f, y + r * 0.12f, mid - r * 0.58f, y - r * 0.1f);
            builder.CubicTo(mid - r * 0.52f, y + r * 0.26f, mid - r * 0.18f, y + r * 0.2f, mid, y + r * 0.1f);
            builder.CubicTo(mid + r * 0.18f, y + r * 0.2f, mid + r * 0.52f, y + r * 0.26f, mid + r * 0.58f, y - r * 0.1f);
            builder.CubicTo(mid + r * 0.5f, y + r * 0.12f, mid + r * 0.2f, y - r * 0.12f, mid, y);
            builder.Close();
            using var path = builder.Detach();
            Fill(canvas, path, ArtKit.Darker(color, 0.7f), 0f);
        }
        Smile(canvas, new SKPoint(c.X - r * 0.04f, c.Y + r * 0.5f), r * 0.22f, r * 0.08f, r * 0.05f);
    }

    /// <summary>Centre and radius of the body: room above for ears, horns and antennae, below for feet.</summary>
    private static (SKPoint c, float r) Frame(SKRect b)
    {
        // The shorter side decides, so a long box only adds empty margin. In a 100 by 100 box r is
        // 34 and the centre is (50, 55.44), which leaves about 1.63r above it and 1.31r below. The
        // tallest part, Flurry's crystal, reaches about 1.6r, so a larger factor would push it out
        // of the box.
        var r = Math.Min(b.Width, b.Height) * 0.34f;
        return (new SKPoint(b.MidX, b.MidY + r * 0.16f), r);
    }

    /// <summary>
    /// A soft, flat oval centred r below the body centre, where the body touches the ground. It has
    /// to come first, since everything else stands on it. The lower limit on the blur matters for r
    /// below about 7, and keeps the blur above zero.
    /// </summary>
    private static void Shadow(SKCanvas canvas, SKPoint c, float r)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, r * 0.07f));
        using var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.Black, 0.26f), MaskFilter = blur };
        canvas.DrawOval(new SKRect(c.X - r * 0.9f, c.Y + r * 0.88f, c.X + r * 0.9f, c.Y + r * 1.12f), paint);
    }

    /// <summary>
    /// Two ovals from 0.76r to 1.02r below the centre. They are meant to be drawn before Ball,
    /// which covers their upper part, so only the toes stick out. Their fill and rim are darkened
    /// from the colour passed in, which need not be the body's: Pip passes another.
    /// </summary>
    private static void Feet(SKCanvas canvas, SKPoint c, float r, SKColor color)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var oval = new SKRect(c.X + side * r * 0.42f - r * 0.24f, c.Y + r * 0.76f, c.X + side * r * 0.42f + r * 0.24f, c.Y + r * 1.02f);
            using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(color, 0.25f) })
            {
                canvas.DrawOval(oval, paint);
            }

            using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.05f, Color = ArtKit.Darker(color, 0.6f) })
            {
                canvas.DrawOval(oval, paint);
            }
        }
    }

    /// <summary>
    /// The body circle, which hides whatever was drawn inside it before, so parts behind it come
    /// earlier and the face later. The rim never gets thinner than 1.5, a limit that takes over
    /// when r is below 25.
    /// </summary>
    private static void Ball(SKCanvas canvas, SKPoint c, float r, SKColor color) =>
        ArtKit.ShinyCircle(canvas, c, r, color, rim: Math.Max(1.5f, r * 0.06f));

    /// <summary>A round eye looking a little to the left, with a catch-light.</summary>
    private static void Eye(SKCanvas canvas, SKPoint at, float radius)
    {
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.DrawCircle(at, radius, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1f, radius * 0.16f), Color = ArtKit.ink })
        {
            canvas.DrawCircle(at, radius, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.ink })
        {
            // Shifted 0.3 to the left with a radius of 0.52, the pupil reaches 0.82 of the eye's
            // radius and stays inside the white.
            canvas.DrawCircle(at.X - radius * 0.3f, at.Y + radius * 0.08f, radius * 0.52f, paint);
        }

        Highlight(canvas, new SKPoint(at.X - radius * 0.45f, at.Y - radius * 0.12f), radius * 0.2f);
    }

    /// <summary>An eye under a drooping lid of the body's colour.</summary>
    private static void SleepyEye(SKCanvas canvas, SKPoint at, float radius, SKColor color)
    {
        // The whole open eye is drawn first, then its upper half is covered, so the lower half
        // always matches Eye.
        Eye(canvas, at, radius);
        // The lid is a tenth larger than the eye so that it also covers the outline, which at its
        // proportional width reaches 1.08 of the radius.
        var lid = new SKRect(at.X - radius * 1.1f, at.Y - radius * 1.1f, at.X + radius * 1.1f, at.Y + radius * 1.1f);
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(color, 0.08f) })
        {
            // The arc is closed through its centre, so it fills exactly the upper half, with a
            // flat edge at the height of the eye's middle. The line drawn next marks that edge.
            canvas.DrawArc(lid, 180f, 180f, true, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1f, radius * 0.2f), StrokeCap = SKStrokeCap.Round, Color = ArtKit.ink })
        {
            canvas.DrawLine(lid.Left + radius * 0.1f, at.Y, lid.Right - radius * 0.1f, at.Y, paint);
        }
    }

    private static void Highlight(SKCanvas canvas, SKPoint at, float radius)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(at, radius, paint);
    }

    /// <summary>
    /// Draws one curve whose ends lie half the depth above the centre. The control point lies 1.5
    /// depths below it, and as a quadratic curve goes only halfway there, the lowest point is half
    /// the depth below the centre. The line therefore spans exactly the given depth, which callers
    /// rely on to place things against it.
    /// </summary>
    private static void Smile(SKCanvas canvas, SKPoint centre, float width, float depth, float stroke)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, StrokeCap = SKStrokeCap.Round, Color = ArtKit.ink };
        using var builder = new SKPathBuilder();
        builder.MoveTo(centre.X - width / 2f, centre.Y - depth / 2f);
        builder.QuadTo(centre.X, centre.Y + depth * 1.5f, centre.X + width / 2f, centre.Y - depth / 2f);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Translucent, so the body's shading shows through; they must therefore follow Ball. Their
    /// centres are at -0.62r and +0.56r, shifted left with the turned face.
    /// </summary>
    private static void Cheeks(SKCanvas canvas, SKPoint c, float r)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(blush, 0.45f) };
        canvas.DrawOval(new SKRect(c.X - r * 0.78f, c.Y + r * 0.08f, c.X - r * 0.46f, c.Y + r * 0.26f), paint);
        canvas.DrawOval(new SKRect(c.X + r * 0.4f, c.Y + r * 0.08f, c.X + r * 0.72f, c.Y + r * 0.26f), paint);
    }

    /// <summary>
    /// Builds the feather upright, with its base on the root and its tip one length above, and lets
    /// the canvas turn it about the root. A positive tilt leans it to the right. Save and Restore
    /// keep the turn from affecting later drawing.
    /// </summary>
    private static void Feather(SKCanvas canvas, SKPoint root, float length, float tilt, SKColor color)
    {
        canvas.Save();
        canvas.RotateDegrees(tilt, root.X, root.Y);
        using (var builder = new SKPathBuilder())
        {
            builder.MoveTo(root.X - length * 0.16f, root.Y);
            builder.QuadTo(root.X - length * 0.3f, root.Y - length * 0.7f, root.X, root.Y - length);
            builder.QuadTo(root.X + length * 0.3f, root.Y - length * 0.7f, root.X + length * 0.16f, root.Y);
            builder.Close();
            using var path = builder.Detach();
            Fill(canvas, path, color, length * 0.1f);
        }
        canvas.Restore();
    }

    /// <summary>
    /// The oval is built upright and the canvas is turned about its centre, so the centre stays
    /// where the caller put it. Positive angles turn clockwise. The rim follows the smaller radius,
    /// which keeps it from swallowing a thin leaf.
    /// </summary>
    private static void RotatedOval(SKCanvas canvas, SKPoint centre, float rx, float ry, float degrees, SKColor color)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, centre.X, centre.Y);
        using (var builder = new SKPathBuilder())
        {
            builder.AddOval(new SKRect(centre.X - rx, centre.Y - ry, centre.X + rx, centre.Y + ry));
            using var path = builder.Detach();
            Fill(canvas, path, color, Math.Min(rx, ry) * 0.25f);
        }
        canvas.Restore();
    }

    /// <summary>A shape in one colour with a darker rim of the same hue (no rim for a width of 0).</summary>
    private static void Fill(SKCanvas canvas, SKPath path, SKColor color, float rim)
    {
        using (var paint = new SKPaint { IsAntialias = true, Color = color })
        {
            canvas.DrawPath(path, paint);
        }

        // This return is needed because Skia draws a stroke of width 0 as a hairline, not as
        // nothing.
        if (rim <= 0f)
        {
            return;
        }

        // The stroke is centred on the edge, so half the rim lies outside the shape and half
        // covers the fill; that is why it is drawn second.
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = rim, Color = ArtKit.Darker(color, 0.55f) })
        {
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>
    /// Joins the points in the given order and closes the shape itself, so the first point need not
    /// be repeated. At least one point is required, as an empty list fails on the first access. The
    /// caller owns the returned path and has to dispose it.
    /// </summary>
    private static SKPath Poly(params (float x, float y)[] points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].x, points[0].y);
        for (var i = 1; i < points.Length; i++)
        {
            builder.LineTo(points[i].x, points[i].y);
        }

        builder.Close();
        return builder.Detach();
    }
}
