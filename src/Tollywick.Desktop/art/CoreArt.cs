/*
 * Paints the fight's sprites and icons as vector shapes on a SkiaSharp canvas, with no image files
 * involved. Register puts the drawing methods into a table by sprite name, and each of them takes
 * a canvas, a rectangle to fill and a base colour. A drawer usually derives one size from the
 * rectangle, expresses its offsets as fractions of that size, and paints from back to front, so
 * the order of calls decides what covers what. The enemy and the boss are assembled from the same
 * body-part helpers with different proportions, while Star and Polygon build paths that their
 * callers must dispose. The only fields are two fixed colours, so nothing is carried from one
 * drawing to the next except what is left on the canvas.
 */
using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// The looks of the fight itself: the round enemy and the crowned boss, the health bar, coins and
/// gems (as pickups and as counter icons), the counters, the statistics icons and the clicker row.
/// </summary>
public static class CoreArt
{
    /// <summary>
    /// Crown shades itself from this fixed gold, so a boss's crown keeps its colour whatever colour
    /// the boss is. Coin doesn't use it and takes the colour it is passed.
    /// </summary>
    internal static readonly SKColor gold = new(0xFF, 0xC8, 0x3D);
    private static readonly SKColor white = SKColors.White;

    /// <summary>
    /// Passes the methods themselves, so nothing is painted here. The names are plain strings that
    /// the compiler can't check against whoever asks for a sprite, so a renamed one must be changed
    /// on both sides.
    /// </summary>
    public static void Register(SpriteDrawers table)
    {
        table.Add("enemy", Enemy);
        table.Add("enemyBoss", Boss);
        // The pickup and the counter icon share one drawer, which works because the drawing scales
        // with its rectangle. The gem pair below does the same.
        table.Add("coin", Coin);
        table.Add("coinIcon", Coin);
        table.Add("gem", Gem);
        table.Add("gemIcon", Gem);
        table.Add("healthBarFrame", HealthBarFrame);
        table.Add("healthBarFill", HealthBarFill);
        table.Add("heart", Heart);
        table.Add("counterPill", CounterPill);
        table.Add("gemPanel", GemPanel);
        table.Add("lowerPanel", LowerPanel);
        table.Add("tapIcon", TapIcon);
        table.Add("clickerIcon", ClickerIcon);
        table.Add("swordIcon", SwordIcon);
        table.Add("unitsIcon", UnitsIcon);
    }

    /// <summary>A round, toothy blob with big eyes standing on little feet, in the enemy's colour.</summary>
    public static void Enemy(SKCanvas canvas, SKRect b, SKColor color)
    {
        // The body radius is 44% of the shorter side rather than half, which leaves room for the
        // horns above the body and the feet and shadow below it.
        var r = Math.Min(b.Width, b.Height) * 0.44f;
        // The small drop centres the whole figure: horn tips reach 1.2 r above the body's centre
        // and the shadow 1.12 r below it, so moving down by 0.04 r leaves 1.16 r on either side of
        // the middle.
        var c = new SKPoint(b.MidX, b.MidY + r * 0.04f);
        GroundShadow(canvas, c, r);
        // Feet and horns go before the body, which then hides their roots. The belly and the face
        // go after it, or the body would paint over them.
        Feet(canvas, c, r, color);
        Horns(canvas, c, r, ArtKit.Lighter(color, 0.55f), 0.3f);
        Body(canvas, c, r, color);
        Belly(canvas, c, r, color);
        // The look values have opposite signs, so each pupil sits 0.3 of an eye radius towards the
        // outer side of the face.
        Eye(canvas, new SKPoint(c.X - r * 0.34f, c.Y - r * 0.2f), r * 0.24f, r * 0.11f, -0.15f);
        Eye(canvas, new SKPoint(c.X + r * 0.34f, c.Y - r * 0.2f), r * 0.24f, r * 0.11f, 0.15f);
        // A positive tilt lowers the right end of a brow, so the left brow takes a positive value
        // and the right one a negative value. Both then slope down towards the nose in a frown.
        Brow(canvas, c.X - r * 0.34f, c.Y - r * 0.5f, r * 0.28f, 0.22f, r * 0.07f);
        Brow(canvas, c.X + r * 0.34f, c.Y - r * 0.5f, r * 0.28f, -0.22f, r * 0.07f);
        Mouth(canvas, c, r, 2, false);
        Cheeks(canvas, c, r, color);
    }

    /// <summary>Bigger, darker and plainly in charge: spiked horns, a gold crown, a scar and fangs.</summary>
    public static void Boss(SKCanvas canvas, SKRect b, SKColor color)
    {
        // The radius is a smaller share of the rectangle than the ordinary enemy's, to make room
        // for longer horns and the crown. On a 100 by 100 square r is 40 and the centre lies 4.8
        // below the middle, so horn tips end about 47 above the middle and the shadow oval about
        // 50 below it.
        var r = Math.Min(b.Width, b.Height) * 0.4f;
        var c = new SKPoint(b.MidX, b.MidY + r * 0.12f);
        GroundShadow(canvas, c, r);
        Feet(canvas, c, r, color);
        Horns(canvas, c, r, new SKColor(0xF4, 0xE9, 0xD8), 0.55f);
        Body(canvas, c, r, color);
        Belly(canvas, c, r, color);
        // The crown's base corners lie about 0.94 r from the body's centre, just inside its
        // outline. Drawn after the body, the crown therefore appears to rest on the head instead
        // of floating above it.
        Crown(canvas, c.X, c.Y - r * 0.86f, r * 0.74f);
        Eye(canvas, new SKPoint(c.X - r * 0.34f, c.Y - r * 0.16f), r * 0.22f, r * 0.1f, -0.1f, new SKColor(0xFF, 0xE5, 0x4D));
        Eye(canvas, new SKPoint(c.X + r * 0.34f, c.Y - r * 0.16f), r * 0.22f, r * 0.1f, 0.1f, new SKColor(0xFF, 0xE5, 0x4D));
        // Nearly twice the enemy's tilt, and thicker strokes, give a harder frown from the same
        // helper.
        Brow(canvas, c.X - r * 0.32f, c.Y - r * 0.44f, r * 0.34f, 0.42f, r * 0.1f);
        Brow(canvas, c.X + r * 0.32f, c.Y - r * 0.44f, r * 0.34f, -0.42f, r * 0.1f);
        // Must follow the right eye, because the scar runs across it.
        Scar(canvas, c.X + r * 0.36f, c.Y - r * 0.18f, r);
        Mouth(canvas, c, r, 4, true);
    }

    /// <summary>A gold coin with a raised rim, a stamped star and a glint.</summary>
    public static void Coin(SKCanvas canvas, SKRect b, SKColor color)
    {
        // With r at 46% of the side, the dark disc, which sits 0.08 r lower, still ends inside the
        // rectangle: on a side of 100 it reaches 49.7 below the middle.
        var r = Math.Min(b.Width, b.Height) * 0.46f;
        var c = new SKPoint(b.MidX, b.MidY);
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(color, 0.45f) })
        {
            // Only the crescent below the bright face stays visible, and it reads as the coin's
            // thickness.
            canvas.DrawCircle(c.X, c.Y + r * 0.08f, r, paint);
        }

        ArtKit.ShinyCircle(canvas, c, r, color, rim: Math.Max(1.5f, r * 0.09f));
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1f, r * 0.07f), Color = ArtKit.Darker(color, 0.25f) })
        {
            canvas.DrawCircle(c, r * 0.7f, paint);
        }

        // One path is drawn twice: first dark in place, then light and shifted up and left. The
        // dark sliver left at the lower right makes the star look raised.
        using (var star = Star(c.X, c.Y + r * 0.03f, r * 0.42f, r * 0.19f, 5))
        {
            using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(color, 0.3f) })
            {
                canvas.DrawPath(star, paint);
            }

            using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Lighter(color, 0.45f) })
            {
                // Save and Restore confine the shift to the light star. Without Restore, the glint
                // and whatever is drawn on this canvas next would be shifted too.
                canvas.Save();
                canvas.Translate(-r * 0.03f, -r * 0.04f);
                canvas.DrawPath(star, paint);
                canvas.Restore();
            }
        }
        Glint(canvas, c.X + r * 0.45f, c.Y - r * 0.5f, r * 0.35f);
    }

    /// <summary>A cut gem: a crown of facets over a pointed pavilion, each facet its own shade.</summary>
    public static void Gem(SKCanvas canvas, SKRect b, SKColor color)
    {
        var w = Math.Min(b.Width, b.Height) * 0.92f;
        var cx = b.MidX;
        var top = b.MidY - w * 0.36f;
        var girdle = b.MidY - w * 0.08f;
        var bottom = b.MidY + w * 0.46f;
        var half = w / 2f;
        var tableHalf = w * 0.24f;

        ArtKit.SoftShadow(canvas, new SKRect(cx - half * 0.7f, bottom - w * 0.1f, cx + half * 0.7f, bottom), w * 0.05f, 0.25f);
        // The six facets reuse the same corner points, so they tile the outline without gaps.
        // Moving a corner means changing it in each facet that shares it and, if it is on the rim,
        // in the outline as well. Shades run from light at the upper left to dark at the lower
        // right.
        Facet(canvas, ArtKit.Lighter(color, 0.2f), (cx - half, girdle), (cx - tableHalf, top), (cx - tableHalf * 0.2f, girdle));
        Facet(canvas, ArtKit.Lighter(color, 0.55f), (cx - tableHalf, top), (cx + tableHalf, top), (cx + tableHalf * 0.2f, girdle), (cx - tableHalf * 0.2f, girdle));
        Facet(canvas, color, (cx + tableHalf, top), (cx + half, girdle), (cx + tableHalf * 0.2f, girdle));
        Facet(canvas, ArtKit.Darker(color, 0.05f), (cx - half, girdle), (cx - tableHalf * 0.2f, girdle), (cx, bottom));
        Facet(canvas, ArtKit.Darker(color, 0.3f), (cx - tableHalf * 0.2f, girdle), (cx + tableHalf * 0.2f, girdle), (cx, bottom));
        Facet(canvas, ArtKit.Darker(color, 0.45f), (cx + tableHalf * 0.2f, girdle), (cx + half, girdle), (cx, bottom));
        // Traces just the five outer corners, so the borders between facets show by their shade
        // alone. Coming after the facets, it also covers their outer edges.
        using (var outline = Polygon((cx - half, girdle), (cx - tableHalf, top), (cx + tableHalf, top), (cx + half, girdle), (cx, bottom)))
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = Math.Max(1.5f, w * 0.045f), Color = ArtKit.Darker(color, 0.6f) })
        {
            canvas.DrawPath(outline, paint);
        }

        Glint(canvas, cx - tableHalf * 0.5f, top + w * 0.08f, w * 0.22f);
    }

    /// <summary>
    /// Paints three layers: the coloured capsule, a darker trough inset by a tenth of the height,
    /// and a light border. For a height of 60 the trough is inset by 6 on each side, which leaves
    /// it 48 high with a corner radius of 24.
    /// </summary>
    public static void HealthBarFrame(SKCanvas canvas, SKRect b, SKColor color)
    {
        var radius = b.Height / 2f;
        ArtKit.SoftShadow(canvas, b, radius, 0.35f);
        using (var paint = new SKPaint { IsAntialias = true, Color = color })
        {
            canvas.DrawRoundRect(b, radius, radius, paint);
        }

        // SKRect is a struct, so this is a copy and inflating it leaves b as it was for the border
        // below.
        var inner = b;
        inner.Inflate(-b.Height * 0.1f, -b.Height * 0.1f);
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(color, 0.4f) })
        {
            canvas.DrawRoundRect(inner, inner.Height / 2f, inner.Height / 2f, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2f, b.Height * 0.06f), Color = ArtKit.WithAlpha(white, 0.85f) })
        {
            // The inset is half the stroke width, so the border's outer side lands on the
            // rectangle's edge. This holds from a height of about 33 upwards; below that the 2
            // unit minimum width takes over and the stroke reaches slightly past it.
            var edge = b;
            edge.Inflate(-b.Height * 0.03f, -b.Height * 0.03f);
            canvas.DrawRoundRect(edge, edge.Height / 2f, edge.Height / 2f, paint);
        }
    }

    /// <summary>
    /// Paints a capsule over the whole rectangle it is given and knows nothing of a health value.
    /// The border is centred on the edge, so half its width falls outside the rectangle.
    /// </summary>
    public static void HealthBarFill(SKCanvas canvas, SKRect b, SKColor color)
    {
        var radius = b.Height / 2f;
        ArtKit.GlossyRoundRect(canvas, b, radius, color);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1f, b.Height * 0.05f), Color = ArtKit.Darker(color, 0.35f) };
        canvas.DrawRoundRect(b, radius, radius, paint);
    }

    /// <summary>
    /// Builds the outline from four curves, starting at the notch and going down the left side to
    /// the point, then up the right side with mirrored control points. For a size of 100 the notch
    /// is 16 above the middle and the point 46 below it. An edit to one side needs the same edit,
    /// with the sign of x reversed, on the other.
    /// </summary>
    public static void Heart(SKCanvas canvas, SKRect b, SKColor color)
    {
        var s = Math.Min(b.Width, b.Height);
        var cx = b.MidX;
        var top = b.MidY - s * 0.3f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(cx, top + s * 0.14f);
        builder.CubicTo(cx - s * 0.08f, top - s * 0.12f, cx - s * 0.5f, top - s * 0.06f, cx - s * 0.44f, top + s * 0.24f);
        builder.CubicTo(cx - s * 0.4f, top + s * 0.44f, cx - s * 0.12f, top + s * 0.6f, cx, top + s * 0.76f);
        builder.CubicTo(cx + s * 0.12f, top + s * 0.6f, cx + s * 0.4f, top + s * 0.44f, cx + s * 0.44f, top + s * 0.24f);
        builder.CubicTo(cx + s * 0.5f, top - s * 0.06f, cx + s * 0.08f, top - s * 0.12f, cx, top + s * 0.14f);
        builder.Close();
        // Detach hands the finished outline over as a path of its own, which is used for both the
        // fill and the white border and needs its own disposal.
        using var path = builder.Detach();
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(cx - s * 0.15f, top + s * 0.15f), s * 0.7f,
                   [ArtKit.Lighter(color, 0.35f), color, ArtKit.Darker(color, 0.3f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(path, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2f, s * 0.07f), Color = white })
        {
            canvas.DrawPath(path, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(white, 0.6f) })
        {
            canvas.DrawOval(new SKRect(cx - s * 0.32f, top + s * 0.02f, cx - s * 0.12f, top + s * 0.16f), paint);
        }
    }

    /// <summary>A fully rounded dark pill with a faint light edge; the counters sit on it.</summary>
    public static void CounterPill(SKCanvas canvas, SKRect b, SKColor color)
    {
        var radius = b.Height / 2f;
        using (var paint = new SKPaint { IsAntialias = true, Color = color })
        {
            canvas.DrawRoundRect(b, radius, radius, paint);
        }

        // Width and inset are fixed units and don't grow with the pill. A 3 wide stroke inset by 2
        // ends half a unit inside the pill's edge.
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = ArtKit.WithAlpha(white, 0.22f) };
        var inner = b;
        inner.Inflate(-2f, -2f);
        canvas.DrawRoundRect(inner, inner.Height / 2f, inner.Height / 2f, edge);
    }

    /// <summary>The gem panel: rounded on the left, square where it meets the screen's edge, with a cyan glow.</summary>
    public static void GemPanel(SKCanvas canvas, SKRect b, SKColor color)
    {
        var radius = b.Height / 2f;
        // The body runs one radius too far to the right, so its right-hand rounding begins exactly
        // at b.Right, where the clip cuts it off. That is what makes the right end square.
        var body = new SKRect(b.Left, b.Top, b.Right + radius, b.Bottom);
        canvas.Save();
        // The clip is tight only on the right. On the other three sides it leaves a full height of
        // room, so the soft shadow isn't cut off.
        canvas.ClipRect(new SKRect(b.Left - b.Height, b.Top - b.Height, b.Right, b.Bottom + b.Height));
        ArtKit.SoftShadow(canvas, body, radius, 0.35f);
        using (var paint = new SKPaint { IsAntialias = true, Color = color })
        {
            canvas.DrawRoundRect(body, radius, radius, paint);
        }

        // The cyan is fixed and doesn't follow the colour argument. This must stay ahead of
        // Restore, or the border's right end would show beyond the panel.
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Color = new SKColor(0x44, 0xD7, 0xF0, 0xC0) })
        {
            var edge = body;
            edge.Inflate(-2f, -2f);
            canvas.DrawRoundRect(edge, edge.Height / 2f, edge.Height / 2f, paint);
        }
        canvas.Restore();
    }

    /// <summary>The lower panel's backing: a deep card rising out of the ground with a lit top edge.</summary>
    public static void LowerPanel(SKCanvas canvas, SKRect b, SKColor color)
    {
        var radius = 36f;
        // Extends the card below the rectangle by its corner radius, and the clip to b then hides
        // the rounded bottom corners. Only the top corners look round. The gradient still spans b
        // alone.
        var body = new SKRect(b.Left, b.Top, b.Right, b.Bottom + radius);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, b.Top), new SKPoint(0f, b.Bottom),
                   [ArtKit.Lighter(color, 0.12f), color, ArtKit.Darker(color, 0.2f)], [0f, 0.3f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.Save();
            canvas.ClipRect(b);
            canvas.DrawRoundRect(body, radius, radius, paint);
            canvas.Restore();
        }
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = ArtKit.WithAlpha(ArtKit.Lighter(color, 0.5f), 0.7f) };
        canvas.Save();
        // Limits the border to the top 36 units, so it follows the two corners and the upper edge
        // and stops before running down the sides.
        canvas.ClipRect(new SKRect(b.Left, b.Top, b.Right, b.Top + radius));
        var lip = body;
        // Moves the sides and the top inwards by half the 5 unit stroke, which keeps its outer
        // half inside the clip. The bottom is left alone because it isn't visible.
        lip.Inflate(-2.5f, 0f);
        lip.Top += 2.5f;
        canvas.DrawRoundRect(lip, radius, radius, edge);
        canvas.Restore();
    }

    /// <summary>A finger pressing down with ripples: the tap.</summary>
    public static void TapIcon(SKCanvas canvas, SKRect b, SKColor color)
    {
        var s = Math.Min(b.Width, b.Height);
        Finger(canvas, b.MidX, b.MidY, s, color, ArtKit.Darker(color, 0.6f));
    }

    /// <summary>The clicker's badge: a glossy orange tile with a white tapping finger.</summary>
    public static void ClickerIcon(SKCanvas canvas, SKRect b, SKColor color)
    {
        var radius = Math.Min(b.Width, b.Height) * 0.24f;
        ArtKit.SoftShadow(canvas, b, radius, 0.3f);
        ArtKit.GlossyRoundRect(canvas, b, radius, color, rim: Math.Max(2f, b.Height * 0.04f));
        // Shrinks the finger to 80% and lowers it slightly, because its ripples reach further up
        // than the hand reaches down. On a tile of 100 the outer ripple rises about 43 above the
        // middle and the hand ends about 37 below it.
        var s = Math.Min(b.Width, b.Height) * 0.8f;
        Finger(canvas, b.MidX, b.MidY + s * 0.04f, s, white, ArtKit.Darker(color, 0.55f));
    }

    /// <summary>A short cartoon sword: damage.</summary>
    public static void SwordIcon(SKCanvas canvas, SKRect b, SKColor color)
    {
        var s = Math.Min(b.Width, b.Height);
        var ink = ArtKit.Darker(color, 0.7f);
        canvas.Save();
        // The sword is described upright around the origin, with its tip at negative y. Moving the
        // origin first and rotating second turns it around the rectangle's middle, and 45 degrees
        // clockwise points the tip to the upper right.
        canvas.Translate(b.MidX, b.MidY);
        canvas.RotateDegrees(45f);
        var stroke = Math.Max(1.5f, s * 0.06f);
        using (var blade = Polygon((-s * 0.09f, s * 0.12f), (-s * 0.09f, -s * 0.36f), (0f, -s * 0.48f), (s * 0.09f, -s * 0.36f), (s * 0.09f, s * 0.12f)))
        {
            using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Lighter(color, 0.55f) })
            {
                canvas.DrawPath(blade, paint);
            }

            using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, StrokeJoin = SKStrokeJoin.Round, Color = ink })
            {
                canvas.DrawPath(blade, paint);
            }
        }
        // Guard and grip start exactly where the part before them ends, at 0.12 s and 0.22 s, so a
        // change to one length must move the parts below it.
        var guard = new SKRect(-s * 0.24f, s * 0.12f, s * 0.24f, s * 0.22f);
        using (var paint = new SKPaint { IsAntialias = true, Color = color })
        {
            canvas.DrawRoundRect(guard, s * 0.05f, s * 0.05f, paint);
        }

        var grip = new SKRect(-s * 0.06f, s * 0.22f, s * 0.06f, s * 0.44f);
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(color, 0.35f) })
        {
            canvas.DrawRoundRect(grip, s * 0.04f, s * 0.04f, paint);
        }

        // Both outlines come after both fills, so the grip's fill can't cover the guard's lower
        // edge.
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, Color = ink })
        {
            canvas.DrawRoundRect(guard, s * 0.05f, s * 0.05f, paint);
            canvas.DrawRoundRect(grip, s * 0.04f, s * 0.04f, paint);
        }
        canvas.Restore();
    }

    /// <summary>Two little round helpers side by side: the units.</summary>
    public static void UnitsIcon(SKCanvas canvas, SKRect b, SKColor color)
    {
        var s = Math.Min(b.Width, b.Height);
        // The right-hand helper is painted first because the larger left one overlaps it and
        // should stand in front. Each mixes the caller's colour with its own fixed tint, so the
        // two stay distinct.
        ArtKit.ShinyCircle(canvas, new SKPoint(b.MidX + s * 0.2f, b.MidY + s * 0.04f), s * 0.26f, ArtKit.Mix(color, new SKColor(0x5A, 0xA9, 0xFF), 0.6f), rim: s * 0.04f);
        ArtKit.ShinyCircle(canvas, new SKPoint(b.MidX - s * 0.16f, b.MidY + s * 0.1f), s * 0.3f, ArtKit.Mix(color, new SKColor(0xFF, 0x8A, 0x3D), 0.6f), rim: s * 0.04f);
        using var eye = new SKPaint { IsAntialias = true, Color = ArtKit.ink };
        canvas.DrawCircle(b.MidX - s * 0.24f, b.MidY + s * 0.04f, s * 0.04f, eye);
        canvas.DrawCircle(b.MidX - s * 0.08f, b.MidY + s * 0.04f, s * 0.04f, eye);
        canvas.DrawCircle(b.MidX + s * 0.14f, b.MidY - s * 0.02f, s * 0.035f, eye);
        canvas.DrawCircle(b.MidX + s * 0.27f, b.MidY - s * 0.02f, s * 0.035f, eye);
    }

    /// <summary>
    /// The oval runs from 0.9 r to 1.12 r below the centre, so the body, which ends at 1 r, covers
    /// part of it. It has to be drawn before the rest of the figure.
    /// </summary>
    internal static void GroundShadow(SKCanvas canvas, SKPoint c, float r)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.06f);
        using var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.Black, 0.28f), MaskFilter = blur };
        canvas.DrawOval(new SKRect(c.X - r * 0.95f, c.Y + r * 0.9f, c.X + r * 0.95f, c.Y + r * 1.12f), paint);
    }

    /// <summary>
    /// Each foot ends at 1.04 r below the centre, just past the body. The body drawn afterwards
    /// hides the upper part, so only the toes show.
    /// </summary>
    internal static void Feet(SKCanvas canvas, SKPoint c, float r, SKColor color)
    {
        var foot = ArtKit.Darker(color, 0.3f);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.05f, Color = ArtKit.Darker(color, 0.6f) };
        using var paint = new SKPaint { IsAntialias = true, Color = foot };
        foreach (var side in new[] { -1f, 1f })
        {
            var oval = new SKRect(c.X + side * r * 0.45f - r * 0.26f, c.Y + r * 0.78f, c.X + side * r * 0.45f + r * 0.26f, c.Y + r * 1.04f);
            canvas.DrawOval(oval, paint);
            canvas.DrawOval(oval, rim);
        }
    }

    /// <summary>
    /// Draws one horn per side by mirroring x with a side of -1 or 1. Both root points lie less
    /// than 1 r from the centre, so a body drawn later hides where the horns begin.
    /// </summary>
    internal static void Horns(SKCanvas canvas, SKPoint c, float r, SKColor color, float length)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = r * 0.05f, Color = ArtKit.Darker(color, 0.55f) };
        foreach (var side in new[] { -1f, 1f })
        {
            using var builder = new SKPathBuilder();
            // The length moves the tip outwards and upwards together. At 0.3 it sits 0.75 r out
            // and 1.2 r up; at 0.55 it sits 0.825 r out and 1.3 r up.
            var tipX = c.X + side * r * (0.66f + 0.3f * length);
            var tipY = c.Y - r * (1.08f + 0.4f * length);
            builder.MoveTo(c.X + side * r * 0.3f, c.Y - r * 0.82f);
            builder.QuadTo(c.X + side * r * 0.5f, c.Y - r * 1.05f, tipX, tipY);
            builder.QuadTo(c.X + side * r * 1.02f, c.Y - r * 0.82f, c.X + side * r * 0.84f, c.Y - r * 0.42f);
            builder.Close();
            using var path = builder.Detach();
            canvas.DrawPath(path, paint);
            canvas.DrawPath(path, rim);
        }
    }

    private static void Body(SKCanvas canvas, SKPoint c, float r, SKColor color)
    {
        ArtKit.ShinyCircle(canvas, c, r, color, rim: Math.Max(2f, r * 0.05f));
    }

    /// <summary>
    /// A translucent patch that lets the body's shading show through, so it needs the body beneath
    /// it.
    /// </summary>
    internal static void Belly(SKCanvas canvas, SKPoint c, float r, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(ArtKit.Lighter(color, 0.45f), 0.55f) };
        canvas.DrawOval(new SKRect(c.X - r * 0.55f, c.Y + r * 0.22f, c.X + r * 0.55f, c.Y + r * 0.9f), paint);
    }

    /// <summary>
    /// The cheeks start 0.48 r from the centre line and the mouth ends at 0.42 r, so the two don't
    /// overlap.
    /// </summary>
    internal static void Cheeks(SKCanvas canvas, SKPoint c, float r, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(new SKColor(0xFF, 0x6B, 0x8A), 0.45f) };
        canvas.DrawOval(new SKRect(c.X - r * 0.72f, c.Y + r * 0.02f, c.X - r * 0.48f, c.Y + r * 0.16f), paint);
        canvas.DrawOval(new SKRect(c.X + r * 0.48f, c.Y + r * 0.02f, c.X + r * 0.72f, c.Y + r * 0.16f), paint);
    }

    /// <summary>
    /// The pupil moves sideways by twice look times the radius, so a look of 0.15 shifts it by 0.3
    /// radii. To stay within the eye, that shift plus the pupil's own radius must be less than the
    /// eye's radius. Passing no eye colour gives a white eye.
    /// </summary>
    internal static void Eye(SKCanvas canvas, SKPoint at, float radius, float pupil, float look, SKColor? white = null)
    {
        // The parameter hides the static field of the same name, so the field has to be written
        // with its class name here and for the highlight.
        using (var paint = new SKPaint { IsAntialias = true, Color = white ?? CoreArt.white })
        {
            canvas.DrawCircle(at, radius, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = radius * 0.14f, Color = ArtKit.ink })
        {
            canvas.DrawCircle(at, radius, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.ink })
        {
            canvas.DrawCircle(at.X + look * radius * 2f, at.Y + radius * 0.15f, pupil, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Color = CoreArt.white })
        {
            // The highlight sits up and to the left in both eyes, whichever way they look, as if
            // lit from one side, and it stays white even when the eye is tinted.
            canvas.DrawCircle(at.X + look * radius * 2f - pupil * 0.35f, at.Y + radius * 0.15f - pupil * 0.4f, pupil * 0.35f, paint);
        }
    }

    /// <summary>
    /// x and y are the brow's middle, and tilt is its slope: the height difference between the ends
    /// is tilt times length. The round caps add half the thickness beyond each end.
    /// </summary>
    internal static void Brow(SKCanvas canvas, float x, float y, float length, float tilt, float thickness)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = thickness, Color = ArtKit.ink };
        canvas.DrawLine(x - length / 2f, y - tilt * length / 2f, x + length / 2f, y + tilt * length / 2f, paint);
    }

    internal static void Mouth(SKCanvas canvas, SKPoint c, float r, int teeth, bool fangs)
    {
        var left = c.X - r * 0.42f;
        var right = c.X + r * 0.42f;
        var top = c.Y + r * 0.22f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(left, top);
        // Both lips are curves between the same two corners. A curve's middle lies halfway to its
        // control point, so the upper lip sags 0.06 r and the lower lip 0.31 r, leaving a grin
        // 0.25 r deep.
        builder.QuadTo(c.X, top + r * 0.12f, right, top);
        builder.QuadTo(c.X, top + r * 0.62f, left, top);
        builder.Close();
        using var mouth = builder.Detach();
        using (var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x5A, 0x12, 0x24) })
        {
            canvas.DrawPath(mouth, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x7A, 0x8E) })
        {
            canvas.DrawOval(new SKRect(c.X - r * 0.18f, top + r * 0.2f, c.X + r * 0.18f, top + r * 0.34f), paint);
        }

        using var tooth = new SKPaint { IsAntialias = true, Color = white };
        // The teeth share the middle 70% of the mouth, one per equal step. Two teeth give steps of
        // 0.294 r with centres 0.147 r either side of the middle. With zero teeth the float
        // division gives infinity, but the loop doesn't run, so none are drawn.
        var span = (right - left) * 0.7f;
        var step = span / teeth;
        var start = c.X - span / 2f;
        // The flag lengthens the whole row of teeth, not just the outer pair.
        var size = fangs ? r * 0.18f : r * 0.1f;
        for (var i = 0; i < teeth; i++)
        {
            var x = start + step * (i + 0.5f);
            // Raises teeth by 0.05 of their distance from the middle, following the upper lip as
            // it climbs to the corners. With r at 100, a tooth 22 from the middle starts about 1.1
            // higher than one at the centre would.
            var y = top + r * 0.04f + MathF.Abs(x - c.X) / r * -0.05f * r;
            using var t = Polygon((x - step * 0.32f, y), (x + step * 0.32f, y), (x, y + size));
            canvas.DrawPath(t, tooth);
        }
        // The outline is drawn last, so it covers the rough meeting of teeth, mouth and lip.
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = r * 0.05f, Color = ArtKit.ink })
        {
            canvas.DrawPath(mouth, paint);
        }
    }

    /// <summary>
    /// baseY is the line the crown stands on and everything is measured upwards from it. The side
    /// points rise by half the width, the middle one 15% more.
    /// </summary>
    internal static void Crown(SKCanvas canvas, float cx, float baseY, float width)
    {
        var half = width / 2f;
        var h = width * 0.5f;
        using var crown = Polygon(
            (cx - half, baseY), (cx - half * 1.05f, baseY - h), (cx - half * 0.5f, baseY - h * 0.5f), (cx, baseY - h * 1.15f),
            (cx + half * 0.5f, baseY - h * 0.5f), (cx + half * 1.05f, baseY - h), (cx + half, baseY));
        ArtKit.SoftShadow(canvas, new SKRect(cx - half, baseY - h, cx + half, baseY), h * 0.1f, 0.2f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, baseY - h), new SKPoint(0f, baseY),
                   [ArtKit.Lighter(gold, 0.4f), gold, ArtKit.Darker(gold, 0.25f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(crown, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = width * 0.045f, Color = ArtKit.Darker(gold, 0.6f) })
        {
            canvas.DrawPath(crown, paint);
        }

        // The band reaches slightly below the base line and is painted after the crown's outline,
        // so it hides the crown's straight lower edge.
        var band = new SKRect(cx - half, baseY - h * 0.28f, cx + half, baseY + h * 0.06f);
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(gold, 0.15f) })
        {
            canvas.DrawRoundRect(band, h * 0.08f, h * 0.08f, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 0.035f, Color = ArtKit.Darker(gold, 0.6f) })
        {
            canvas.DrawRoundRect(band, h * 0.08f, h * 0.08f, paint);
        }

        // The three band jewels sit 0.11 h above the base, which is the band's vertical middle.
        JewelDot(canvas, cx, baseY - h * 0.11f, h * 0.13f, new SKColor(0xE5, 0x48, 0x4D));
        JewelDot(canvas, cx - half * 0.6f, baseY - h * 0.11f, h * 0.09f, new SKColor(0x44, 0xD7, 0xF0));
        JewelDot(canvas, cx + half * 0.6f, baseY - h * 0.11f, h * 0.09f, new SKColor(0x44, 0xD7, 0xF0));
        // These three repeat the coordinates of the crown's points from the polygon above, so
        // reshaping the crown means moving them too.
        JewelDot(canvas, cx, baseY - h * 1.15f, h * 0.1f, white);
        JewelDot(canvas, cx - half * 1.05f, baseY - h, h * 0.08f, white);
        JewelDot(canvas, cx + half * 1.05f, baseY - h, h * 0.08f, white);
    }

    private static void JewelDot(SKCanvas canvas, float x, float y, float r, SKColor color) =>
        ArtKit.ShinyCircle(canvas, new SKPoint(x, y), r, color, rim: Math.Max(1f, r * 0.2f));

    internal static void Scar(SKCanvas canvas, float x, float y, float r)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = r * 0.035f, Color = ArtKit.WithAlpha(ArtKit.ink, 0.75f) };
        canvas.DrawLine(x - r * 0.08f, y - r * 0.3f, x + r * 0.12f, y + r * 0.2f, paint);
        for (var i = 0; i < 3; i++)
        {
            // Places the three stitches at a quarter, half and three quarters of the scar by
            // interpolating between its ends, so these factors must match the line above. With r
            // at 100 the middle stitch is centred at x + 2, y - 5.
            var t = 0.25f + i * 0.25f;
            var px = x - r * 0.08f + r * 0.2f * t;
            var py = y - r * 0.3f + r * 0.5f * t;
            canvas.DrawLine(px - r * 0.06f, py + r * 0.02f, px + r * 0.06f, py - r * 0.02f, paint);
        }
    }

    private static void Finger(SKCanvas canvas, float cx, float cy, float s, SKColor color, SKColor ink)
    {
        using (var ripple = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = Math.Max(1.5f, s * 0.05f), Color = ArtKit.WithAlpha(color, 0.8f) })
        {
            // Both ripples are centred on the fingertip, and Inflate widens the radius from 0.2 s
            // to 0.3 s for the second. Angles run clockwise from the right, so a sweep from 200 to
            // 340 degrees is centred on straight up.
            var arc = new SKRect(cx - s * 0.3f, cy - s * 0.48f, cx + s * 0.1f, cy - s * 0.08f);
            canvas.DrawArc(arc, 200f, 140f, false, ripple);
            arc.Inflate(s * 0.1f, s * 0.1f);
            canvas.DrawArc(arc, 205f, 130f, false, ripple);
        }
        using var builder = new SKPathBuilder();
        // Finger and palm overlap within one path and are filled in one go, so they read as a
        // single hand shape.
        builder.AddRoundRect(new SKRect(cx - s * 0.17f, cy - s * 0.3f, cx - s * 0.03f, cy + s * 0.1f), s * 0.07f, s * 0.07f);
        builder.AddRoundRect(new SKRect(cx - s * 0.2f, cy - s * 0.02f, cx + s * 0.28f, cy + s * 0.42f), s * 0.14f, s * 0.14f);
        using var hand = builder.Detach();
        using (var paint = new SKPaint { IsAntialias = true, Color = color })
        {
            canvas.DrawPath(hand, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1.5f, s * 0.045f), Color = ink })
        {
            canvas.DrawRoundRect(new SKRect(cx - s * 0.2f, cy - s * 0.02f, cx + s * 0.28f, cy + s * 0.42f), s * 0.14f, s * 0.14f, paint);
            canvas.DrawRoundRect(new SKRect(cx - s * 0.17f, cy - s * 0.3f, cx - s * 0.03f, cy + s * 0.06f), s * 0.07f, s * 0.07f, paint);
            // Two short strokes from near the top of the palm suggest the gaps between the folded
            // fingers.
            canvas.DrawLine(cx + s * 0.02f, cy + s * 0.02f, cx + s * 0.02f, cy + s * 0.14f, paint);
            canvas.DrawLine(cx + s * 0.14f, cy + s * 0.02f, cx + s * 0.14f, cy + s * 0.14f, paint);
        }
    }

    /// <summary>
    /// The size is the full span from tip to tip, hence the halved outer radius. The much smaller
    /// inner radius pinches the four-pointed star into a sparkle.
    /// </summary>
    internal static void Glint(SKCanvas canvas, float x, float y, float size)
    {
        using var star = Star(x, y, size * 0.5f, size * 0.12f, 4);
        using var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(white, 0.95f) };
        canvas.DrawPath(star, paint);
    }

    /// <summary>
    /// The points must go around the facet in order; the closing edge is added by Polygon.
    /// </summary>
    private static void Facet(SKCanvas canvas, SKColor color, params (float x, float y)[] points)
    {
        using var path = Polygon(points);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Alternates between outer and inner radius over twice as many corners as there are points.
    /// Subtracting a quarter turn puts the first tip at the top; with five points the corners then
    /// follow every 36 degrees. The caller owns the returned path and must dispose it.
    /// </summary>
    internal static SKPath Star(float cx, float cy, float outer, float inner, int points)
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = MathF.PI * i / points - MathF.PI / 2f;
            var x = cx + radius * MathF.Cos(angle);
            var y = cy + radius * MathF.Sin(angle);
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

    /// <summary>
    /// Joins the points in the given order and closes the shape itself, so the first point needn't
    /// be repeated. At least one point is required, since an empty list fails on the first index.
    /// The caller disposes the path.
    /// </summary>
    internal static SKPath Polygon(params (float x, float y)[] points)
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
