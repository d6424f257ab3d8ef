/*
 * Supplies static drawing helpers that the enemy drawers in EnemyArt layer into a single figure.
 * Sizes and offsets are fractions of the radius r around a centre or anchor point, and y grows
 * downwards, so a minus sign moves a piece up. The outline methods only build a path, which the
 * caller hands to ShinyBody and then disposes; the other public methods paint straight onto the
 * canvas. Nothing remembers depth, so call order decides it: ears, feelers, the horn and back
 * spikes go before the body, face pieces after it. Helpers that rotate or clip restore the canvas
 * before they return.
 */
using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// The pieces the enemies' faces are put together from, beside the round body, horns, eyes and
/// toothy mouth of <see cref="CoreArt"/>: other bodies, ears and crests, other eyes and mouths,
/// and what an enemy may wear. Every piece is placed around the body's centre c and radius r.
/// </summary>
public static class EnemyParts
{
    /// <summary>
    /// Shared by Grin and RoundMouth, so both kinds of open mouth keep the same dark red.
    /// </summary>
    private static readonly SKColor mouthInside = new(0x5A, 0x12, 0x24);
    /// <summary>
    /// Used for the horn, tusks and back spikes, whose rims are darkened from it. IronBoss in
    /// EnemyArt spells out the same colour for its horns, so a change here leaves those as they
    /// are.
    /// </summary>
    private static readonly SKColor bone = new(0xF4, 0xE9, 0xD8);

    /// <summary>A body of any outline, lit from the upper left like the round one, with its rim and shine.</summary>
    public static void ShinyBody(SKCanvas canvas, SKPath outline, SKPoint c, float r, SKColor color)
    {
        // The light's centre lies about 0.53r from c, so the far lower right of a round body is
        // about 1.53r away from it, just past the gradient's 1.5r. The darkest shade is therefore
        // reached only at that edge, and Clamp holds it for any outline that reaches further.
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(c.X - r * 0.35f, c.Y - r * 0.4f), r * 1.5f,
                   [ArtKit.Lighter(color, 0.35f), color, ArtKit.Darker(color, 0.3f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(outline, paint);
        }

        // The rim follows the same path after the fill, so it straddles the edge, half inside and
        // half outside. Its width is 0.05r but never under 2: at r = 100 it is 5, and below r = 40
        // the floor takes over and keeps small enemies outlined.
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = Math.Max(2f, r * 0.05f), Color = ArtKit.Darker(color, 0.5f) })
        {
            canvas.DrawPath(outline, paint);
        }

        // The shine is measured from c and r, not from the outline, so it lands on the same spot
        // whatever the body's shape. It goes last, or the fill would cover it.
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.White, 0.5f) })
        {
            canvas.DrawOval(new SKRect(c.X - r * 0.55f, c.Y - r * 0.72f, c.X - r * 0.08f, c.Y - r * 0.4f), paint);
        }
    }

    /// <summary>Taller than wide, a little narrower at the top.</summary>
    public static SKPath Egg(SKPoint c, float r)
    {
        // Four curves run clockwise from the top, the left pair mirroring the right with its
        // control points in reverse order. The handles on both sides of each joint lie on one
        // line, for example (0.92, 0.2) and (0.8, 0.9) around (0.86, 0.55), which keeps the
        // outline free of corners; move one and its partner must move too.
        using var builder = new SKPathBuilder();
        builder.MoveTo(c.X, c.Y - r * 1.08f);
        builder.CubicTo(c.X + r * 0.7f, c.Y - r * 1.08f, c.X + r * 0.92f, c.Y + r * 0.2f, c.X + r * 0.86f, c.Y + r * 0.55f);
        builder.CubicTo(c.X + r * 0.8f, c.Y + r * 0.9f, c.X + r * 0.4f, c.Y + r * 0.95f, c.X, c.Y + r * 0.95f);
        builder.CubicTo(c.X - r * 0.4f, c.Y + r * 0.95f, c.X - r * 0.8f, c.Y + r * 0.9f, c.X - r * 0.86f, c.Y + r * 0.55f);
        builder.CubicTo(c.X - r * 0.92f, c.Y + r * 0.2f, c.X - r * 0.7f, c.Y - r * 1.08f, c.X, c.Y - r * 1.08f);
        builder.Close();
        // Detach hands the finished path over, so disposing the builder on return leaves it
        // intact. The caller owns the path and must dispose it, as with each of the outline
        // methods here.
        return builder.Detach();
    }

    /// <summary>Squat and wide, a loaf on its feet.</summary>
    public static SKPath Loaf(SKPoint c, float r)
    {
        using var builder = new SKPathBuilder();
        // The box is 2.1r wide and 1.52r high, and its top lies only 0.62r above the centre.
        // Cyclops passes that same height to OneHorn, so a change to it has to be matched there.
        builder.AddRoundRect(new SKRect(c.X - r * 1.05f, c.Y - r * 0.62f, c.X + r * 1.05f, c.Y + r * 0.9f), r * 0.6f, r * 0.55f);
        return builder.Detach();
    }

    /// <summary>A rounded block with straight sides.</summary>
    public static SKPath Block(SKPoint c, float r)
    {
        using var builder = new SKPathBuilder();
        // Nearly square, 1.76r by 1.8r. The corner radius of 0.32r still leaves straight runs of
        // more than r on each side.
        builder.AddRoundRect(new SKRect(c.X - r * 0.88f, c.Y - r * 0.9f, c.X + r * 0.88f, c.Y + r * 0.9f), r * 0.32f, r * 0.32f);
        return builder.Detach();
    }

    /// <summary>A drop pointing up, wide at the bottom.</summary>
    public static SKPath Drop(SKPoint c, float r)
    {
        using var builder = new SKPathBuilder();
        // The tip stays sharp because the handles beside it slope down to either side, at 0.3r out
        // and 0.7r up, instead of lying level as they do at the top of Egg.
        builder.MoveTo(c.X, c.Y - r * 1.25f);
        builder.CubicTo(c.X + r * 0.3f, c.Y - r * 0.7f, c.X + r * 1.02f, c.Y - r * 0.2f, c.X + r * 0.95f, c.Y + r * 0.35f);
        builder.CubicTo(c.X + r * 0.9f, c.Y + r * 0.85f, c.X + r * 0.45f, c.Y + r * 0.95f, c.X, c.Y + r * 0.95f);
        builder.CubicTo(c.X - r * 0.45f, c.Y + r * 0.95f, c.X - r * 0.9f, c.Y + r * 0.85f, c.X - r * 0.95f, c.Y + r * 0.35f);
        builder.CubicTo(c.X - r * 1.02f, c.Y - r * 0.2f, c.X - r * 0.3f, c.Y - r * 0.7f, c.X, c.Y - r * 1.25f);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>A puffy cloud of a body: overlapping lumps.</summary>
    public static SKPath Lumps(SKPoint c, float r)
    {
        // The lumps reach 1.15r above the centre, 1.18r to each side and 0.92r below it. The large
        // circle in the middle overlaps the other five, so no hole is left between them.
        using var builder = new SKPathBuilder();
        builder.AddCircle(c.X, c.Y + r * 0.1f, r * 0.82f);
        builder.AddCircle(c.X - r * 0.55f, c.Y - r * 0.45f, r * 0.42f);
        builder.AddCircle(c.X + r * 0.55f, c.Y - r * 0.45f, r * 0.42f);
        builder.AddCircle(c.X, c.Y - r * 0.7f, r * 0.45f);
        builder.AddCircle(c.X - r * 0.78f, c.Y + r * 0.25f, r * 0.4f);
        builder.AddCircle(c.X + r * 0.78f, c.Y + r * 0.25f, r * 0.4f);
        using var lumps = builder.Detach();
        // Simplify merges the circles into one outline; without it the rim in ShinyBody would
        // trace each circle right across the body. It gives null when it fails, and then the
        // unmerged circles are used. They are copied because lumps itself is disposed on return.
        return lumps.Simplify() ?? new SKPath(lumps);
    }

    /// <summary>A body with a ring of spikes round it, like a chestnut.</summary>
    public static SKPath Spiky(SKPoint c, float r)
    {
        const int spikes = 14;
        using var builder = new SKPathBuilder();
        // Each spike takes two points, a tip at 1.04r for even i and a valley at 0.86r for odd i,
        // so 28 points make 14 spikes. The count is even, so the last point is a valley and Close
        // joins it to the first tip without breaking the pattern.
        for (var i = 0; i < spikes * 2; i++)
        {
            var radius = i % 2 == 0 ? r * 1.04f : r * 0.86f;
            // Steps of half a spike, about 12.9 degrees, starting straight up: i = 0 gives -90
            // degrees, the top tip, and i = 14 gives +90 degrees, the bottom one.
            var angle = MathF.PI * i / spikes - MathF.PI / 2f;
            var x = c.X + radius * MathF.Cos(angle);
            // The factor 0.96 flattens the ring slightly, so the top tip is about r above the
            // centre while the widest reach stays near 1.04r.
            var y = c.Y + radius * MathF.Sin(angle) * 0.96f;
            if (i == 0)
            {
                builder.MoveTo(x, y);
            }
            else
            {
                builder.LineTo(x, y);
            }
        }
        builder.Close();
        return builder.Detach();
    }

    /// <summary>Pointed ears with a pink inside, set apart on top of the head.</summary>
    public static void CatEars(SKCanvas canvas, SKPoint c, float r, SKColor color, float top)
    {
        // Side is the sign that mirrors each x offset, -1 for the left of the picture and 1 for
        // the right; the other paired pieces work the same way. Kitten calls this before painting
        // its body, which then overlaps the lower part of the ears.
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = CoreArt.Polygon((c.X + side * r * 0.2f, top + r * 0.2f), (c.X + side * r * 0.62f, top - r * 0.55f), (c.X + side * r * 0.86f, top + r * 0.32f));
            Fill(canvas, ear, color, ArtKit.Darker(color, 0.5f), r);
            // The pink triangle is set in from all three corners of the ear and gets no rim, so a
            // band of body colour stays visible around it.
            using var inside = CoreArt.Polygon((c.X + side * r * 0.36f, top + r * 0.18f), (c.X + side * r * 0.6f, top - r * 0.3f), (c.X + side * r * 0.74f, top + r * 0.24f));
            Fill(canvas, inside, new SKColor(0xFF, 0x9E, 0xB5), null, r);
        }
    }

    /// <summary>Two long floppy ears, one standing and one bent.</summary>
    public static void LongEars(SKCanvas canvas, SKPoint c, float r, SKColor color, float top)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.Save();
            // Each ear turns outwards around a point near its foot, 14 degrees to the left or 34
            // to the right, so the foot stays put while the tip swings. Save and Restore sit
            // inside the loop, or the second ear would be turned by the first one's angle too.
            canvas.RotateDegrees(side * (side < 0 ? 14f : 34f), c.X + side * r * 0.3f, top + r * 0.2f);
            var oval = new SKRect(c.X + side * r * 0.3f - r * 0.2f, top - r * 0.95f, c.X + side * r * 0.3f + r * 0.2f, top + r * 0.3f);
            using (var builder = new SKPathBuilder())
            {
                builder.AddOval(oval);
                using var ear = builder.Detach();
                Fill(canvas, ear, color, ArtKit.Darker(color, 0.5f), r);
            }
            // Negative amounts shrink the rectangle in place, from 0.4r by 1.25r to 0.22r by 0.93r
            // around the same middle. This has to come after the ear's own outline has been taken
            // from it.
            oval.Inflate(-r * 0.09f, -r * 0.16f);
            using (var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xB3, 0xC6) })
            {
                canvas.DrawOval(oval, paint);
            }
            canvas.Restore();
        }
    }

    /// <summary>Two wobbly feelers with a ball at each end.</summary>
    public static void Antennae(SKCanvas canvas, SKPoint c, float r, SKColor color, float top)
    {
        using var stalk = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = r * 0.07f, Color = ArtKit.Darker(color, 0.45f) };
        foreach (var side in new[] { -1f, 1f })
        {
            using var builder = new SKPathBuilder();
            // The stalk starts 0.2r below top. Bug passes a top of 0.84r above the centre and
            // draws its block afterwards, so the foot of each stalk is hidden behind the body.
            builder.MoveTo(c.X + side * r * 0.25f, top + r * 0.2f);
            builder.CubicTo(c.X + side * r * 0.2f, top - r * 0.3f, c.X + side * r * 0.7f, top - r * 0.2f, c.X + side * r * 0.6f, top - r * 0.6f);
            using var path = builder.Detach();
            canvas.DrawPath(path, stalk);
            // The ball's centre is only 0.04r above the stalk's end and its radius is 0.14r, so it
            // covers the stalk's round cap. It must be drawn after the stalk.
            ArtKit.ShinyCircle(canvas, new SKPoint(c.X + side * r * 0.6f, top - r * 0.64f), r * 0.14f, new SKColor(0xFF, 0xE0, 0x4D), rim: r * 0.03f);
        }
    }

    /// <summary>One horn in the middle of the forehead.</summary>
    public static void OneHorn(SKCanvas canvas, SKPoint c, float r, float top)
    {
        // The tip leans 0.06r off the middle, which keeps the horn from being a plain symmetrical
        // triangle. Its base lies 0.22r below top, to be covered by the body that Cyclops draws
        // next.
        using var horn = CoreArt.Polygon((c.X - r * 0.2f, top + r * 0.22f), (c.X + r * 0.06f, top - r * 0.62f), (c.X + r * 0.2f, top + r * 0.22f));
        Fill(canvas, horn, bone, ArtKit.Darker(bone, 0.55f), r);
    }

    /// <summary>A sprout of two leaves on a short stem.</summary>
    public static void Sprout(SKCanvas canvas, SKPoint c, float r, float top)
    {
        var leaf = new SKColor(0x5C, 0xC8, 0x4A);
        using (var stem = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = r * 0.06f, Color = ArtKit.Darker(leaf, 0.4f) })
        {
            // The stem runs on 0.1r below top to root it in the head. With the top Sprout in
            // EnemyArt passes, 1.1r up, its foot is 1.0r above the centre, inside the 1.15r reach
            // of Lumps, and it is drawn over the body.
            canvas.DrawLine(c.X, top + r * 0.1f, c.X, top - r * 0.3f, stem);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var builder = new SKPathBuilder();
            // Both leaves start and end at the stem's upper end, one curve going out along the top
            // and one coming back underneath. Raising the stem means moving these points as well.
            builder.MoveTo(c.X, top - r * 0.3f);
            builder.QuadTo(c.X + side * r * 0.2f, top - r * 0.62f, c.X + side * r * 0.55f, top - r * 0.5f);
            builder.QuadTo(c.X + side * r * 0.3f, top - r * 0.22f, c.X, top - r * 0.3f);
            builder.Close();
            using var path = builder.Detach();
            Fill(canvas, path, leaf, ArtKit.Darker(leaf, 0.5f), r);
        }
    }

    /// <summary>One big eye in the middle.</summary>
    public static void OneEye(SKCanvas canvas, SKPoint c, float r, SKColor? white = null) =>
        CoreArt.Eye(canvas, new SKPoint(c.X, c.Y - r * 0.22f), r * 0.36f, r * 0.16f, 0.05f, white);

    /// <summary>Three eyes in a row, the middle one higher and bigger.</summary>
    public static void ThreeEyes(SKCanvas canvas, SKPoint c, float r, SKColor? white = null)
    {
        // The outer eyes sit 0.22r lower than the middle one, and their centres are about 0.51r
        // from its centre. The sizes passed, 0.17r and 0.22r, add up to 0.39r, which leaves a gap
        // between neighbours.
        CoreArt.Eye(canvas, new SKPoint(c.X - r * 0.46f, c.Y - r * 0.12f), r * 0.17f, r * 0.08f, -0.1f, white);
        CoreArt.Eye(canvas, new SKPoint(c.X, c.Y - r * 0.34f), r * 0.22f, r * 0.1f, 0f, white);
        CoreArt.Eye(canvas, new SKPoint(c.X + r * 0.46f, c.Y - r * 0.12f), r * 0.17f, r * 0.08f, 0.1f, white);
    }

    /// <summary>Half-shut, bored eyes: the lid covers their upper half.</summary>
    public static void SleepyEyes(SKCanvas canvas, SKPoint c, float r, SKColor lid)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var at = new SKPoint(c.X + side * r * 0.34f, c.Y - r * 0.18f);
            CoreArt.Eye(canvas, at, r * 0.22f, r * 0.1f, 0f);
            using var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(lid, 0.15f) };
            // Angles run clockwise from the right, so 180 degrees onwards from 180 sweeps the
            // upper half. The lid's radius of 0.24r is a little more than the eye's 0.22r, so no
            // sliver shows around it, and it must follow the eye to cover it.
            canvas.DrawArc(new SKRect(at.X - r * 0.24f, at.Y - r * 0.24f, at.X + r * 0.24f, at.Y + r * 0.24f), 180f, 180f, true, paint);
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = r * 0.05f, Color = ArtKit.ink };
            // Drawn last, along the lid's straight lower edge, so the cut across the eye reads as
            // a lid line.
            canvas.DrawLine(at.X - r * 0.24f, at.Y, at.X + r * 0.24f, at.Y, edge);
        }
    }

    /// <summary>Small round eyes set wide apart, dots with a shine.</summary>
    public static void DotEyes(SKCanvas canvas, SKPoint c, float r)
    {
        using var ink = new SKPaint { IsAntialias = true, Color = ArtKit.ink };
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White };
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.DrawCircle(c.X + side * r * 0.42f, c.Y - r * 0.16f, r * 0.12f, ink);
            // The shine moves 0.04r left and up on both eyes. That shift is not multiplied by
            // side, because the light comes from the upper left for the whole face.
            canvas.DrawCircle(c.X + side * r * 0.42f - r * 0.04f, c.Y - r * 0.2f, r * 0.04f, shine);
        }
    }

    /// <summary>A wide grin, a dark crescent with a row of flat teeth along its top.</summary>
    public static void Grin(SKCanvas canvas, SKPoint c, float r)
    {
        using var builder = new SKPathBuilder();
        var top = c.Y + r * 0.2f;
        builder.MoveTo(c.X - r * 0.55f, top);
        // A quadratic curve reaches half of its control point's depth, so in the middle the upper
        // edge sags 0.1r and the lower one 0.275r. That leaves an opening 0.175r high, tapering to
        // nothing at the corners.
        builder.QuadTo(c.X, top + r * 0.2f, c.X + r * 0.55f, top);
        builder.QuadTo(c.X, top + r * 0.55f, c.X - r * 0.55f, top);
        builder.Close();
        using var mouth = builder.Detach();
        Fill(canvas, mouth, mouthInside, ArtKit.ink, r);
        using var teeth = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.Save();
        // The teeth are one plain white bar, and the clip cuts it to the crescent. The bar ends
        // 0.15r below top, so in the middle just 0.05r of it shows. Without the Restore below,
        // later pieces would be clipped to the mouth as well.
        canvas.ClipPath(mouth);
        canvas.DrawRect(c.X - r * 0.55f, top - r * 0.05f, r * 1.1f, r * 0.2f, teeth);
        canvas.Restore();
    }

    /// <summary>A small surprised "o".</summary>
    public static void RoundMouth(SKCanvas canvas, SKPoint c, float r)
    {
        using var builder = new SKPathBuilder();
        // The mouth's centre is 0.36r below c, so a smaller r also pulls it upwards. Gent passes
        // 0.7 of its radius and lowers the centre by 0.12 of it to make up for that: 0.12 + 0.7 ×
        // 0.36 is about 0.37.
        builder.AddOval(new SKRect(c.X - r * 0.14f, c.Y + r * 0.22f, c.X + r * 0.14f, c.Y + r * 0.5f));
        using var mouth = builder.Detach();
        Fill(canvas, mouth, mouthInside, ArtKit.ink, r);
    }

    /// <summary>A flat line of a mouth with two tusks pointing up out of the lower jaw.</summary>
    public static void Tusks(SKCanvas canvas, SKPoint c, float r)
    {
        using (var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = r * 0.06f, Color = ArtKit.ink })
        {
            canvas.DrawLine(c.X - r * 0.42f, c.Y + r * 0.36f, c.X + r * 0.42f, c.Y + r * 0.36f, line);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // The bases lie at 0.38r, just under the mouth line at 0.36r, and the tusks are
            // painted after it, so they cover the line where they cross it.
            using var tusk = CoreArt.Polygon((c.X + side * r * 0.4f, c.Y + r * 0.38f), (c.X + side * r * 0.3f, c.Y + r * 0.08f), (c.X + side * r * 0.22f, c.Y + r * 0.38f));
            Fill(canvas, tusk, bone, ArtKit.Darker(bone, 0.55f), r);
        }
    }

    /// <summary>A cheeky grin with the tongue out.</summary>
    public static void Tongue(SKCanvas canvas, SKPoint c, float r)
    {
        // The tongue goes first so that the line of the smile runs across it and it seems to hang
        // out of the mouth.
        using (var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x6B, 0x8A) })
        {
            canvas.DrawOval(new SKRect(c.X + r * 0.02f, c.Y + r * 0.3f, c.X + r * 0.3f, c.Y + r * 0.62f), paint);
        }
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = r * 0.06f, Color = ArtKit.ink };
        using var builder = new SKPathBuilder();
        builder.MoveTo(c.X - r * 0.36f, c.Y + r * 0.28f);
        builder.QuadTo(c.X, c.Y + r * 0.46f, c.X + r * 0.36f, c.Y + r * 0.28f);
        using var smile = builder.Detach();
        canvas.DrawPath(smile, line);
    }

    /// <summary>A bushy moustache under the nose.</summary>
    public static void Moustache(SKCanvas canvas, SKPoint c, float r)
    {
        var hair = new SKColor(0x4A, 0x2C, 0x1E);
        foreach (var side in new[] { -1f, 1f })
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(c.X, c.Y + r * 0.14f);
            builder.QuadTo(c.X + side * r * 0.3f, c.Y + r * 0.02f, c.X + side * r * 0.56f, c.Y + r * 0.18f);
            builder.QuadTo(c.X + side * r * 0.3f, c.Y + r * 0.32f, c.X, c.Y + r * 0.22f);
            builder.Close();
            using var path = builder.Detach();
            // The halves meet along a short upright edge at c.X. They get no rim, since one would
            // draw a seam down the middle of the moustache.
            Fill(canvas, path, hair, null, r);
        }
    }

    /// <summary>A bow on one side of the head.</summary>
    public static void Bow(SKCanvas canvas, float x, float y, float r)
    {
        var ribbon = new SKColor(0xFF, 0x4F, 0x9A);
        // Here x and y give the knot, not the body's centre, and r only sets the scale. Both loops
        // have a corner at the knot, and the circle drawn last hides where they meet.
        using (var left = CoreArt.Polygon((x, y), (x - r * 0.3f, y - r * 0.18f), (x - r * 0.3f, y + r * 0.18f)))
        using (var right = CoreArt.Polygon((x, y), (x + r * 0.3f, y - r * 0.18f), (x + r * 0.3f, y + r * 0.18f)))
        {
            Fill(canvas, left, ribbon, ArtKit.Darker(ribbon, 0.5f), r);
            Fill(canvas, right, ribbon, ArtKit.Darker(ribbon, 0.5f), r);
        }
        ArtKit.ShinyCircle(canvas, new SKPoint(x, y), r * 0.08f, ribbon, rim: r * 0.02f);
    }

    /// <summary>A patch over one eye on a strap across the head.</summary>
    public static void EyePatch(SKCanvas canvas, SKPoint c, float r)
    {
        using (var strap = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.06f, Color = ArtKit.ink })
        {
            // At the patch's middle, 0.34r right of the centre, the sloping strap is about 0.15r
            // up, close to the patch's own 0.19r. Move one and the other has to follow for the
            // strap to look attached.
            canvas.DrawLine(c.X - r * 0.86f, c.Y - r * 0.5f, c.X + r * 0.8f, c.Y - r * 0.02f, strap);
        }
        using var paint = new SKPaint { IsAntialias = true, Color = ArtKit.ink };
        canvas.DrawOval(new SKRect(c.X + r * 0.1f, c.Y - r * 0.42f, c.X + r * 0.58f, c.Y + r * 0.04f), paint);
    }

    /// <summary>A little top hat, tilted.</summary>
    public static void TopHat(SKCanvas canvas, float x, float y, float r, float tilt)
    {
        var felt = new SKColor(0x2E, 0x2A, 0x3A);
        canvas.Save();
        // The point (x, y) is both the middle of the brim and the pivot, so the tilt, in degrees
        // and clockwise when positive, does not shift the hat off its place on the head.
        canvas.RotateDegrees(tilt, x, y);
        using (var paint = new SKPaint { IsAntialias = true, Color = felt })
        {
            canvas.DrawRoundRect(new SKRect(x - r * 0.45f, y - r * 0.08f, x + r * 0.45f, y + r * 0.06f), r * 0.04f, r * 0.04f, paint);
            canvas.DrawRoundRect(new SKRect(x - r * 0.28f, y - r * 0.6f, x + r * 0.28f, y), r * 0.05f, r * 0.05f, paint);
        }
        using (var band = new SKPaint { IsAntialias = true, Color = new SKColor(0xE5, 0x48, 0x4D) })
        {
            // The band's lower edge is 0.08r above y, exactly the top of the brim, so it rests on
            // it with no gap.
            canvas.DrawRect(x - r * 0.28f, y - r * 0.18f, r * 0.56f, r * 0.1f, band);
        }
        canvas.Restore();
    }

    /// <summary>A steel helmet over the top of the head with a spike on it.</summary>
    public static void Helmet(SKCanvas canvas, SKPoint c, float r)
    {
        var steel = new SKColor(0x9A, 0xA7, 0xB8);
        // The spike's base is 0.06r below the top of the dome, and the dome is painted over it
        // afterwards, so the spike seems to grow out of the steel.
        using var spike = CoreArt.Polygon((c.X - r * 0.12f, c.Y - r * 0.98f), (c.X, c.Y - r * 1.4f), (c.X + r * 0.12f, c.Y - r * 0.98f));
        Fill(canvas, spike, ArtKit.Lighter(steel, 0.2f), ArtKit.Darker(steel, 0.6f), r);
        using var builder = new SKPathBuilder();
        // Only the upper half of the oval is used, and Close draws the straight lower edge through
        // its middle, 0.07r above the body's centre. IronBoss paints its eye and brow after the
        // helmet because they overlap it.
        builder.AddArc(new SKRect(c.X - r * 0.98f, c.Y - r * 1.04f, c.X + r * 0.98f, c.Y + r * 0.9f), 180f, 180f);
        builder.Close();
        using var dome = builder.Detach();
        // Both points share one y, so the shading changes only from left to right, and the 0 has
        // no effect on it.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(c.X - r, 0f), new SKPoint(c.X + r, 0f),
                   [ArtKit.Lighter(steel, 0.4f), steel, ArtKit.Darker(steel, 0.35f)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(dome, paint);
        }
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.05f, Color = ArtKit.Darker(steel, 0.6f) })
        {
            canvas.DrawPath(dome, rim);
        }
        using var rivet = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(steel, 0.45f) };
        for (var i = -2; i <= 2; i++)
        {
            // Five rivets 0.36r apart, each step from the middle raising them by 0.03r: the middle
            // one is 0.14r above the centre, the outermost 0.20r, following a shallow curve.
            canvas.DrawCircle(c.X + i * r * 0.36f, c.Y - r * 0.14f - MathF.Abs(i) * r * 0.03f, r * 0.045f, rivet);
        }
    }

    /// <summary>A row of pale spikes standing up along the top of the head.</summary>
    public static void BackSpikes(SKCanvas canvas, SKPoint c, float r, float top)
    {
        for (var i = -2; i <= 2; i++)
        {
            // Spikes stand 0.3r apart and are 0.26r wide, which leaves a narrow gap between them.
            // Outwards they get shorter and start lower, to follow a round head: the middle one is
            // 0.5r high from 0.14r below top, the outermost 0.3r high from 0.38r below it.
            var x = c.X + i * r * 0.3f;
            var h = r * (0.5f - MathF.Abs(i) * 0.1f);
            var y = top + MathF.Abs(i) * r * 0.12f + r * 0.14f;
            using var spike = CoreArt.Polygon((x - r * 0.13f, y), (x, y - h), (x + r * 0.13f, y));
            Fill(canvas, spike, bone, ArtKit.Darker(bone, 0.55f), r);
        }
    }

    /// <summary>Paler round spots scattered over the body.</summary>
    public static void Spots(SKCanvas canvas, SKPoint c, float r, SKColor color)
    {
        // The paint is partly see-through, so the body's shading still shows in the spots. The
        // places are fixed, not random, so the pattern is the same on each drawing.
        using var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(ArtKit.Lighter(color, 0.5f), 0.6f) };
        canvas.DrawCircle(c.X - r * 0.62f, c.Y + r * 0.3f, r * 0.1f, paint);
        canvas.DrawCircle(c.X + r * 0.66f, c.Y + r * 0.2f, r * 0.13f, paint);
        canvas.DrawCircle(c.X + r * 0.5f, c.Y - r * 0.62f, r * 0.08f, paint);
        canvas.DrawCircle(c.X - r * 0.48f, c.Y - r * 0.6f, r * 0.07f, paint);
    }

    /// <summary>
    /// Paints a flat shape for the small pieces, with r used only to scale the rim's width. The
    /// path is not disposed here; it stays with the caller.
    /// </summary>
    private static void Fill(SKCanvas canvas, SKPath path, SKColor color, SKColor? rim, float r)
    {
        using (var paint = new SKPaint { IsAntialias = true, Color = color })
        {
            canvas.DrawPath(path, paint);
        }
        // A null rim leaves the shape without an edge, as for the inside of the ears. Otherwise
        // the stroke goes on after the fill, centred on the outline, and unlike the body's rim it
        // has no minimum width: at r = 20 it is 0.9.
        if (rim is { } edge)
        {
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = r * 0.045f, Color = edge };
            canvas.DrawPath(path, paint);
        }
    }
}
