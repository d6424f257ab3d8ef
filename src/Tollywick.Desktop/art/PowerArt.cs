/*
 * Draws the sprites of the power interface, filed by name through Register. The slot, button,
 * fill, timers and padlock are shaded straight from the given colour, while the icons multiply
 * their fixed colours by it through Tint. The icons build on shared helpers: Fill and Stroke make
 * the paints, DrawCoin makes a coin and DrawGlove the hand. Depth comes from painting order,
 * usually a dark wide stroke first and the lighter fill over it, so the order of the drawing calls
 * matters. Most icons measure by the width of their box alone and so expect a box that is about
 * square.
 */
using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// The powers' looks: the power buttons and their slots, one icon per power and gem boost, the
/// padlock of a locked power, the auto-click glove over the enemy and the multiplier's timer pill.
/// Icons keep their own bright colours and are multiplied by the element's colour, so a white
/// element shows them as drawn and a grey one (a locked power) shows them asleep.
/// </summary>
public static class PowerArt
{
    /// <summary>
    /// These are the colours as seen under a white element. Each goes through Tint before it
    /// reaches a paint, so a new use should do the same to fade along with the rest.
    /// </summary>
    private static readonly SKColor gold = new(0xFF, 0xC8, 0x3D);
    private static readonly SKColor goldDark = new(0xC7, 0x86, 0x12);
    private static readonly SKColor cloud = new(0xF4, 0xF8, 0xFF);
    private static readonly SKColor red = new(0xFF, 0x4D, 0x6D);
    private static readonly SKColor teal = new(0x3D, 0xD6, 0xC6);
    private static readonly SKColor purple = new(0x9B, 0x5C, 0xFF);
    private static readonly SKColor glove = new(0xFF, 0xFF, 0xFF);

    public static void Register(SpriteDrawers table)
    {
        table.Add("powerSlot", Slot);
        table.Add("powerButton", PowerButton);
        // Fill names two methods. The table's delegate takes a canvas, a box and a colour, so this
        // picks the drawer and not the paint helper.
        table.Add("powerFill", Fill);
        table.Add("powerTimerStrip", TimerStrip);
        table.Add("powerPadlock", Padlock);
        table.Add("autoClickIcon", AutoClickIcon);
        table.Add("coinRainIcon", CoinRainIcon);
        table.Add("criticalChangeIcon", CriticalIcon);
        table.Add("speedBonusIcon", SpeedIcon);
        table.Add("autoClickHand", Hand);
        table.Add("cooldownResetIcon", CooldownResetIcon);
        table.Add("coinHeapIcon", CoinHeapIcon);
        table.Add("incomeDoubleIcon", IncomeDoubleIcon);
        table.Add("multiplierTimerPill", TimerPill);
    }

    /// <summary>
    /// Multiplies channel by channel, rounding down: a green of 200 under a tint of 128 gives 100,
    /// and under 255 stays 200. The product over 255 cannot exceed 255, so the cast loses nothing.
    /// Alpha comes from the icon's own colour, and the tint's alpha is ignored.
    /// </summary>
    private static SKColor Tint(SKColor own, SKColor tint) => new(
        (byte)(own.Red * tint.Red / 255),
        (byte)(own.Green * tint.Green / 255),
        (byte)(own.Blue * tint.Blue / 255),
        own.Alpha);

    /// <summary>
    /// Returns a new paint that the caller owns and must dispose, as does Stroke below; the callers
    /// wrap both in a using.
    /// </summary>
    private static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    private static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A recessed well the power button sits in; it shows around a locked power.</summary>
    private static void Slot(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        // A fifth of the height, but 30 at most: a slot 100 high gets 20, one 200 high gets 30.
        var radius = Math.Min(30f, bounds.Height * 0.2f);
        using (var paint = Fill(color))
        {
            canvas.DrawRoundRect(bounds, radius, radius, paint);
        }

        // The shade lies only on the top 30 percent. Clamp carries the last, fully transparent
        // colour on downwards, so the rest of the slot stays as filled. Darkness under the upper
        // edge is what makes it look sunk in.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, bounds.Top), new SKPoint(0f, bounds.Top + bounds.Height * 0.3f),
                   [ArtKit.WithAlpha(SKColors.Black, 0.35f), ArtKit.WithAlpha(SKColors.Black, 0f)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawRoundRect(bounds, radius, radius, paint);
        }

        using (var paint = Stroke(ArtKit.Lighter(color, 0.15f), 2.5f))
        {
            canvas.DrawRoundRect(bounds, radius, radius, paint);
        }
    }

    /// <summary>A chunky glossy tile in the power's colour.</summary>
    private static void PowerButton(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var radius = Math.Min(30f, Math.Min(bounds.Width, bounds.Height) * 0.2f);
        var body = bounds;
        // SKRect is a struct, so this shrinks the copy by 3 on each side and leaves bounds alone.
        body.Inflate(-3f, -3f);
        ArtKit.SoftShadow(canvas, body, radius, 0.35f);
        // Five percent of the height, with a floor of 3 that applies to bodies under 60 high.
        var lip = Math.Max(3f, body.Height * 0.05f);
        // The dark body is painted at full height, and the face then stops one lip short of its
        // bottom. The strip left showing reads as the button's thickness.
        using (var paint = Fill(ArtKit.Darker(color, 0.4f)))
        {
            canvas.DrawRoundRect(body, radius, radius, paint);
        }

        var face = new SKRect(body.Left, body.Top, body.Right, body.Bottom - lip);
        ArtKit.GlossyRoundRect(canvas, face, radius, color, rim: 4f);
    }

    /// <summary>The run's light over the button: plain, so the bar's shrinking edge stays crisp.</summary>
    private static void Fill(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        // The radius follows the shorter side, so it shrinks with a narrowing bar: at 50 wide and
        // 200 high it is 8. The corners thus never take up more than a third of that side.
        var radius = Math.Min(24f, Math.Min(bounds.Width, bounds.Height) * 0.16f);
        using var paint = Fill(color);
        canvas.DrawRoundRect(bounds, radius, radius, paint);
    }

    private static void TimerStrip(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        // Half the height makes both ends full half circles. When the strip gets narrower than it
        // is high, Skia scales the radii down to fit.
        var radius = bounds.Height / 2f;
        using var paint = Fill(color);
        canvas.DrawRoundRect(bounds, radius, radius, paint);
    }

    private static void TimerPill(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var body = bounds;
        body.Inflate(-3f, -3f);
        // Taken from the shrunken body and not from bounds: a pill 46 high has a body of 40 and a
        // radius of 20.
        var radius = body.Height / 2f;
        ArtKit.SoftShadow(canvas, body, radius, 0.35f);
        ArtKit.GlossyRoundRect(canvas, body, radius, color, rim: 4f);
    }

    private static void Padlock(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var w = bounds.Width;
        var h = bounds.Height;
        // Only the upper half of this oval is drawn, so the arc ends at its middle, 0.34 of the
        // height, a little above the body's top at 0.4. In a square box the round caps of the wide
        // dark stroke reach 0.425 and close that gap.
        var shackle = new SKRect(bounds.Left + w * 0.24f, bounds.Top + h * 0.06f, bounds.Right - w * 0.24f, bounds.Top + h * 0.62f);
        using (var paint = Stroke(ArtKit.Darker(color, 0.5f), w * 0.17f))
        {
            canvas.DrawArc(shackle, 180f, 180f, false, paint);
        }

        // Same arc, narrower stroke: 0.04 of the width stays dark on either side as the outline.
        using (var paint = Stroke(ArtKit.Lighter(color, 0.3f), w * 0.09f))
        {
            canvas.DrawArc(shackle, 180f, 180f, false, paint);
        }

        var body = new SKRect(bounds.Left + w * 0.1f, bounds.Top + h * 0.4f, bounds.Right - w * 0.1f, bounds.Bottom - h * 0.04f);
        ArtKit.GlossyRoundRect(canvas, body, w * 0.14f, color, rim: Math.Max(2f, w * 0.05f));
        using (var paint = Fill(ArtKit.Darker(color, 0.6f)))
        {
            // The circle and the slot below it overlap and share one paint, so they merge into a
            // single keyhole.
            canvas.DrawCircle(body.MidX, body.MidY - h * 0.04f, w * 0.08f, paint);
            canvas.DrawRect(body.MidX - w * 0.03f, body.MidY - h * 0.02f, w * 0.06f, h * 0.16f, paint);
        }
    }

    /// <summary>A white glove tapping, with little rings where the finger lands.</summary>
    private static void AutoClickIcon(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var s = bounds.Width;
        using (var paint = Stroke(Tint(gold, color), s * 0.05f))
        {
            var tip = new SKPoint(bounds.Left + s * 0.3f, bounds.Top + s * 0.3f);
            // Both arcs are centred on 210 degrees, to the left and slightly up, the side the
            // finger points to. They are drawn first, so the glove covers whatever it overlaps.
            canvas.DrawArc(new SKRect(tip.X - s * 0.2f, tip.Y - s * 0.2f, tip.X + s * 0.2f, tip.Y + s * 0.2f), 150f, 120f, false, paint);
            canvas.DrawArc(new SKRect(tip.X - s * 0.3f, tip.Y - s * 0.3f, tip.X + s * 0.3f, tip.Y + s * 0.3f), 155f, 110f, false, paint);
        }
        // Turned by -40 degrees in this smaller box, the finger ends at about 0.37 s across and
        // 0.32 s down in a square icon, close to the centre of the rings. Changing the box or the
        // angle means moving the rings as well.
        DrawGlove(canvas, new SKRect(bounds.Left + s * 0.22f, bounds.Top + s * 0.22f, bounds.Right, bounds.Bottom), Tint(glove, color), -40f);
    }

    /// <summary>The glove over the enemy: the same glove, bigger, pointing down at the enemy on its left.</summary>
    private static void Hand(SKCanvas canvas, SKRect bounds, SKColor color) => DrawGlove(canvas, bounds, color, -140f);

    /// <summary>A cartoon glove whose index finger points up, turned by <paramref name="degrees"/>.</summary>
    private static void DrawGlove(SKCanvas canvas, SKRect box, SKColor color, float degrees)
    {
        var s = Math.Min(box.Width, box.Height);
        var ink = ArtKit.Darker(color, 0.75f);
        var outline = Math.Max(2f, s * 0.05f);
        // The move and the turn stay on the canvas until Restore at the end. An early return in
        // between would leave later drawing shifted and rotated.
        canvas.Save();
        // Puts the origin at the middle of the box, so the turn is around the glove's centre and
        // the shapes below use offsets from it.
        canvas.Translate(box.MidX, box.MidY);
        canvas.RotateDegrees(degrees);
        // In this frame the finger points straight up.
        var finger = new SKRect(-s * 0.1f, -s * 0.48f, s * 0.1f, 0f);
        var palm = new SKRect(-s * 0.26f, -s * 0.12f, s * 0.24f, s * 0.3f);
        var thumb = new SKRect(-s * 0.38f, -s * 0.06f, -s * 0.14f, s * 0.12f);
        var cuff = new SKRect(-s * 0.2f, s * 0.26f, s * 0.18f, s * 0.42f);
        // All four parts are stroked before any is filled. The fills then cover the strokes inside
        // the hand, leaving one outline around the whole glove. Half of each stroke falls inside
        // its shape, hence the doubled width.
        using (var paint = Stroke(ink, outline * 2f))
        {
            canvas.DrawRoundRect(finger, s * 0.1f, s * 0.1f, paint);
            canvas.DrawRoundRect(palm, s * 0.14f, s * 0.14f, paint);
            canvas.DrawRoundRect(thumb, s * 0.09f, s * 0.09f, paint);
            canvas.DrawRoundRect(cuff, s * 0.05f, s * 0.05f, paint);
        }
        // The gradient is set in the turned frame, so the shading rotates with the hand. One
        // shader for all parts keeps the overlaps free of seams.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(-s * 0.3f, -s * 0.4f), new SKPoint(s * 0.3f, s * 0.4f),
                   [color, ArtKit.Darker(color, 0.12f)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawRoundRect(cuff, s * 0.05f, s * 0.05f, paint);
            canvas.DrawRoundRect(palm, s * 0.14f, s * 0.14f, paint);
            canvas.DrawRoundRect(thumb, s * 0.09f, s * 0.09f, paint);
            canvas.DrawRoundRect(finger, s * 0.1f, s * 0.1f, paint);
        }
        using (var paint = Stroke(ArtKit.WithAlpha(ink, 0.5f), outline * 0.8f))
        {
            // Three short lines on the palm mark the folded fingers; they go over the fill, which
            // would otherwise hide them.
            canvas.DrawLine(-s * 0.1f, s * 0.02f, -s * 0.1f, s * 0.16f, paint);
            canvas.DrawLine(s * 0.04f, s * 0.0f, s * 0.04f, s * 0.16f, paint);
            canvas.DrawLine(s * 0.16f, s * 0.02f, s * 0.16f, s * 0.16f, paint);
        }
        using (var paint = Fill(ArtKit.WithAlpha(SKColors.White, 0.6f)))
        {
            canvas.DrawOval(new SKRect(-s * 0.06f, -s * 0.42f, -s * 0.0f, -s * 0.2f), paint);
        }

        canvas.Restore();
    }

    private static void DrawCoin(SKCanvas canvas, float x, float y, float r, SKColor tint)
    {
        // The floors of 1.5 keep the rim and the inner ring visible on small coins. For the rim
        // the floor applies below a radius of about 9.4.
        ArtKit.ShinyCircle(canvas, new SKPoint(x, y), r, Tint(gold, tint), rim: Math.Max(1.5f, r * 0.16f));
        using var paint = Stroke(Tint(goldDark, tint), Math.Max(1.5f, r * 0.14f));
        canvas.DrawCircle(x, y, r * 0.55f, paint);
    }

    /// <summary>A fluffy cloud raining coins.</summary>
    private static void CoinRainIcon(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var s = bounds.Width;
        var l = bounds.Left;
        var t = bounds.Top;
        // The coins go before the cloud. The third one reaches up to 0.56 s while the cloud's base
        // ends at 0.58 s, so the cloud must cover its top for it to seem to fall out.
        DrawCoin(canvas, l + s * 0.28f, t + s * 0.72f, s * 0.11f, color);
        DrawCoin(canvas, l + s * 0.55f, t + s * 0.85f, s * 0.11f, color);
        DrawCoin(canvas, l + s * 0.77f, t + s * 0.66f, s * 0.1f, color);
        var cloud = Tint(PowerArt.cloud, color);
        // Three puffs and a rounded base overlap in one path, so the stroke followed by the fill
        // shows only the outer contour.
        using var builder = new SKPathBuilder();
        builder.AddCircle(l + s * 0.3f, t + s * 0.42f, s * 0.16f);
        builder.AddCircle(l + s * 0.5f, t + s * 0.3f, s * 0.21f);
        builder.AddCircle(l + s * 0.72f, t + s * 0.42f, s * 0.16f);
        builder.AddRoundRect(new SKRoundRect(new SKRect(l + s * 0.14f, t + s * 0.38f, l + s * 0.88f, t + s * 0.58f), s * 0.1f));
        using var path = builder.Detach();
        using (var paint = Stroke(ArtKit.Darker(cloud, 0.55f), s * 0.05f))
        {
            canvas.DrawPath(path, paint);
        }

        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, t + s * 0.1f), new SKPoint(0f, t + s * 0.58f),
                   [cloud, ArtKit.Mix(cloud, new SKColor(0xB8, 0xCC, 0xE8), 0.6f)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>A jagged burst with a bright core: the double-damage hit.</summary>
    private static void CriticalIcon(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var s = bounds.Width;
        var c = new SKPoint(bounds.MidX, bounds.MidY);
        using var builder = new SKPathBuilder();
        const int points = 10;
        for (var i = 0; i < points * 2; i++)
        {
            // Even steps are spikes and odd ones notches, 18 degrees apart, starting with a spike
            // straight up. The loop needs two steps per spike for them to alternate around the
            // whole ring.
            var r = (i & 1) == 0 ? s * 0.48f : s * 0.27f;
            var a = MathF.PI * 2f * i / (points * 2) - MathF.PI / 2f;
            var p = new SKPoint(c.X + MathF.Cos(a) * r, c.Y + MathF.Sin(a) * r);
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
        var red = Tint(PowerArt.red, color);
        using (var paint = Stroke(ArtKit.Darker(red, 0.5f), s * 0.05f))
        {
            canvas.DrawPath(path, paint);
        }

        // With a radius of 0.5 s, the stops keep pure gold out to 0.125 s and pure red from 0.45 s
        // on. The core disc painted below has a radius of 0.12 s and so lies just within the gold.
        using (var shader = SKShader.CreateRadialGradient(c, s * 0.5f, [Tint(gold, color), red], [0.25f, 0.9f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(path, paint);
        }

        using (var paint = Fill(Tint(new SKColor(0xFF, 0xF6, 0xD8), color)))
        {
            canvas.DrawCircle(c, s * 0.12f, paint);
        }
    }

    /// <summary>A lightning bolt with speed streaks: the units hurry.</summary>
    private static void SpeedIcon(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var s = bounds.Width;
        var l = bounds.Left;
        var t = bounds.Top;
        using (var paint = Stroke(Tint(teal, color), s * 0.06f))
        {
            canvas.DrawLine(l + s * 0.06f, t + s * 0.36f, l + s * 0.3f, t + s * 0.36f, paint);
            // The middle streak ends at 0.26 s, short of the bolt's left corner, which sticks out
            // to 0.3 s just below it. The other two can run to 0.3 s.
            canvas.DrawLine(l + s * 0.02f, t + s * 0.52f, l + s * 0.26f, t + s * 0.52f, paint);
            canvas.DrawLine(l + s * 0.08f, t + s * 0.68f, l + s * 0.3f, t + s * 0.68f, paint);
        }
        using var boltBuilder = new SKPathBuilder();
        boltBuilder.MoveTo(l + s * 0.62f, t + s * 0.04f);
        boltBuilder.LineTo(l + s * 0.3f, t + s * 0.56f);
        boltBuilder.LineTo(l + s * 0.52f, t + s * 0.56f);
        boltBuilder.LineTo(l + s * 0.42f, t + s * 0.96f);
        boltBuilder.LineTo(l + s * 0.84f, t + s * 0.4f);
        boltBuilder.LineTo(l + s * 0.6f, t + s * 0.4f);
        boltBuilder.LineTo(l + s * 0.74f, t + s * 0.04f);
        boltBuilder.Close();
        using var bolt = boltBuilder.Detach();
        var gold = Tint(PowerArt.gold, color);
        // Half of this stroke, 0.03 s, stays visible around the bolt once the fill is on top.
        using (var paint = Stroke(ArtKit.Darker(gold, 0.55f), s * 0.06f))
        {
            canvas.DrawPath(bolt, paint);
        }

        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, t), new SKPoint(0f, t + s),
                   [ArtKit.Lighter(gold, 0.45f), gold], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(bolt, paint);
        }
    }

    /// <summary>A clock face wrapped in a turning arrow: every cooldown wound back.</summary>
    private static void CooldownResetIcon(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var s = bounds.Width;
        var c = new SKPoint(bounds.MidX, bounds.MidY);
        var face = Tint(cloud, color);
        ArtKit.ShinyCircle(canvas, c, s * 0.3f, face, rim: s * 0.04f);
        var ink = Tint(new SKColor(0x3A, 0x2A, 0x5A), color);
        using (var paint = Stroke(ink, s * 0.05f))
        {
            canvas.DrawLine(c.X, c.Y, c.X, c.Y - s * 0.18f, paint);
            canvas.DrawLine(c.X, c.Y, c.X + s * 0.13f, c.Y + s * 0.06f, paint);
        }
        var arrow = Tint(teal, color);
        var ring = new SKRect(c.X - s * 0.43f, c.Y - s * 0.43f, c.X + s * 0.43f, c.Y + s * 0.43f);
        // The arc runs 280 degrees clockwise from -60 to 220, leaving a gap of 80 degrees at the
        // top. The wide dark stroke reaches 0.48 s from the centre, just inside the box, and the
        // narrower one over it leaves a 0.02 s border on each side.
        using (var paint = Stroke(ArtKit.Darker(arrow, 0.45f), s * 0.1f))
        {
            canvas.DrawArc(ring, -60f, 280f, false, paint);
        }

        using (var paint = Stroke(arrow, s * 0.06f))
        {
            canvas.DrawArc(ring, -60f, 280f, false, paint);
        }

        // The same -60 degrees at which the arc begins, in radians for MathF. It puts the
        // arrowhead's anchor 0.215 s right of and about 0.37 s above the centre; the angle and the
        // 0.43 radius must change together with the ring.
        var end = -60f * MathF.PI / 180f;
        var tip = new SKPoint(c.X + MathF.Cos(end) * s * 0.43f, c.Y + MathF.Sin(end) * s * 0.43f);
        using var headBuilder = new SKPathBuilder();
        headBuilder.MoveTo(tip.X + s * 0.16f, tip.Y - s * 0.02f);
        headBuilder.LineTo(tip.X - s * 0.06f, tip.Y - s * 0.14f);
        headBuilder.LineTo(tip.X - s * 0.02f, tip.Y + s * 0.12f);
        headBuilder.Close();
        using var head = headBuilder.Detach();
        using (var paint = Fill(arrow))
        {
            canvas.DrawPath(head, paint);
        }

        // The head's outline comes after its fill, unlike the ring's, so its full thin width stays
        // visible, also where the head crosses the ring.
        using (var paint = Stroke(ArtKit.Darker(arrow, 0.45f), s * 0.025f))
        {
            canvas.DrawPath(head, paint);
        }
    }

    /// <summary>A heap of coins, stacked and spilling.</summary>
    private static void CoinHeapIcon(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var s = bounds.Width;
        var l = bounds.Left;
        var t = bounds.Top;
        var gold = Tint(PowerArt.gold, color);
        var dark = Tint(goldDark, color);
        // Stacks from the bottom up, each coin 0.13 s higher than the last: the first starts at
        // 0.74 s, the fourth at 0.35 s. This order lets each coin lie over the one below.
        for (var i = 0; i < 4; i++)
        {
            var rim = new SKRect(l + s * 0.52f, t + s * (0.74f - i * 0.13f), l + s * 0.94f, t + s * (0.88f - i * 0.13f));
            using (var paint = Fill(dark))
            {
                canvas.DrawOval(rim, paint);
            }

            var top = rim;
            // Moves only the copy, since SKRect is a struct. The 0.04 s of dark oval left below
            // the gold one is the coin's edge.
            top.Offset(0f, -s * 0.04f);
            using (var paint = Fill(gold))
            {
                canvas.DrawOval(top, paint);
            }

            using (var paint = Stroke(ArtKit.Darker(gold, 0.45f), s * 0.02f))
            {
                canvas.DrawOval(top, paint);
            }
        }
        DrawCoin(canvas, l + s * 0.3f, t + s * 0.68f, s * 0.2f, color);
        // This coin reaches right to 0.66 s, over the stack's left end at 0.52 s, so it has to
        // follow the loop to stand in front.
        DrawCoin(canvas, l + s * 0.5f, t + s * 0.36f, s * 0.16f, color);
        DrawCoin(canvas, l + s * 0.2f, t + s * 0.36f, s * 0.12f, color);
    }

    /// <summary>A bold "x2" on a purple gem badge: unit income doubled.</summary>
    private static void IncomeDoubleIcon(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var s = bounds.Width;
        var c = new SKPoint(bounds.MidX, bounds.MidY);
        ArtKit.ShinyCircle(canvas, c, s * 0.46f, Tint(purple, color), rim: s * 0.05f);
        using var font = new SKFont(GameFonts.Bold, s * 0.46f);
        var text = "x2";
        // Text is placed by its baseline and not its middle, so the baseline goes below the centre
        // of the badge. The offset belongs to the font size of 0.46 s and should change along with
        // it.
        var baseline = c.Y + s * 0.16f;
        // Stroked first, so that the gold letters keep their full shape and the dark purple shows
        // only around them. Both calls need the same position, or the outline slips.
        using (var paint = Stroke(ArtKit.Darker(Tint(purple, color), 0.6f), s * 0.08f))
        {
            canvas.DrawText(text, c.X, baseline, SKTextAlign.Center, font, paint);
        }

        using (var paint = Fill(Tint(gold, color)))
        {
            canvas.DrawText(text, c.X, baseline, SKTextAlign.Center, font, paint);
        }
    }
}
