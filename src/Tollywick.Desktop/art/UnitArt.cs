/*
 * Files sprite drawing routines under string names in a SpriteDrawers table, and paints the row
 * card, portrait well, locked cover and padlock. Row, Portrait, LockedCover and Padlock share one
 * shape: each takes a canvas, a target rectangle and a base colour, then derives its sizes from
 * the rectangle and its shades from the colour. They paint back to front, so the order of the draw
 * calls decides what covers what. They keep nothing between calls and dispose their paints and
 * shaders themselves.
 */
using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// The ruffkins, each its own little round creature, and the rows of the units tab: the row card,
/// the portrait well, the cover of a locked ruffkin and its padlock.
/// </summary>
public static partial class UnitArt
{
    public static void Register(SpriteDrawers table)
    {
        table.Add("ruffkinPip", Pip);
        table.Add("ruffkinTuft", Tuft);
        table.Add("ruffkinBramble", Bramble);
        table.Add("ruffkinFizz", Fizz);
        table.Add("ruffkinMossy", Mossy);
        table.Add("ruffkinNugget", Nugget);
        table.Add("ruffkinWobble", Wobble);
        table.Add("ruffkinGrumble", Grumble);
        table.Add("ruffkinFlurry", Flurry);
        table.Add("ruffkinZing", Zing);
        table.Add("ruffkinConch", Conch);
        table.Add("ruffkinBigwig", Bigwig);
        table.Add("unitRow", Row);
        table.Add("unitPortrait", Portrait);
        table.Add("unitLocked", LockedCover);
        table.Add("padlock", Padlock);
    }

    /// <summary>A card like the clicker's row, a touch rounder, with a light top edge.</summary>
    public static void Row(SKCanvas canvas, SKRect b, SKColor color)
    {
        // Corners are 30% of the height, capped at 30: a card 60 high gets 18, one 200 high gets
        // 30.
        var radius = Math.Min(30f, b.Height * 0.3f);
        ArtKit.SoftShadow(canvas, b, radius, 0.3f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, b.Top), new SKPoint(0f, b.Bottom),
                   [ArtKit.Lighter(color, 0.12f), color, ArtKit.Darker(color, 0.15f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawRoundRect(b, radius, radius, paint);
        }

        var edge = Math.Max(1.5f, b.Height * 0.03f);
        // SKRect is a struct, so shrinking this copy leaves b whole for the outline below.
        var inner = b;
        inner.Inflate(-edge, -edge);
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = edge, Color = ArtKit.WithAlpha(ArtKit.Lighter(color, 0.6f), 0.4f) })
        {
            canvas.DrawRoundRect(inner, radius - edge, radius - edge, paint);
        }

        // Strokes are centred on their path: with edge 3 this outline reaches 1.5 inside b, just
        // where the light line begins, so the two meet without overlapping.
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = edge, Color = ArtKit.Darker(color, 0.5f) })
        {
            canvas.DrawRoundRect(b, radius, radius, paint);
        }
    }

    /// <summary>A sunken round well the ruffkin's face sits in.</summary>
    public static void Portrait(SKCanvas canvas, SKRect b, SKColor color)
    {
        var r = Math.Min(b.Width, b.Height) / 2f;
        var c = new SKPoint(b.MidX, b.MidY);
        // Dark above and light below, the reverse of the card's gradient, is what makes the well
        // look sunken.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, b.Top), new SKPoint(0f, b.Bottom),
                   [ArtKit.Darker(color, 0.3f), ArtKit.Lighter(color, 0.12f)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawCircle(c, r, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1.5f, r * 0.06f), Color = ArtKit.WithAlpha(ArtKit.Lighter(color, 0.5f), 0.5f) })
        {
            canvas.DrawCircle(c, r - r * 0.04f, paint);
        }
    }

    /// <summary>A dim veil with faint diagonal stripes: plainly not yours yet, still readable underneath.</summary>
    public static void LockedCover(SKCanvas canvas, SKRect b, SKColor color)
    {
        var radius = Math.Min(26f, b.Height * 0.28f);
        using var clip = new SKPathBuilder();
        clip.AddRoundRect(new SKRoundRect(b, radius));
        using var shape = clip.Detach();
        // How much shows through the veil depends on the alpha of the colour passed in.
        using (var paint = new SKPaint { IsAntialias = true, Color = color })
        {
            canvas.DrawPath(shape, paint);
        }

        // The clip ends the stripes at the rounded corners; Restore lifts it again for whatever is
        // drawn next.
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = b.Height * 0.14f, Color = ArtKit.WithAlpha(ArtKit.Lighter(color, 0.25f), 0.35f) })
        {
            var pitch = b.Height * 0.5f;
            // Each stripe leans right by the full height, so the first starts one height left of
            // the cover to reach its top left corner.
            for (var x = b.Left - b.Height; x < b.Right + b.Height; x += pitch)
            {
                canvas.DrawLine(x, b.Bottom, x + b.Height, b.Top, paint);
            }
        }
        canvas.Restore();
    }

    /// <summary>A chunky gold padlock with a keyhole.</summary>
    public static void Padlock(SKCanvas canvas, SKRect b, SKColor color)
    {
        var w = Math.Min(b.Width, b.Height * 0.9f);
        var cx = b.MidX;
        var body = new SKRect(cx - w * 0.5f, b.Top + b.Height * 0.42f, cx + w * 0.5f, b.Bottom);
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.16f, StrokeCap = SKStrokeCap.Round, Color = ArtKit.Mix(color, new SKColor(0xC9, 0xCF, 0xDA), 0.7f) })
        {
            // The sweep draws only the upper half of this oval. At 50 by 100 it ends at 35.5,
            // above the body's top at 42, so the legs run on to 44.5 and the body, drawn
            // afterwards, covers their ends.
            var arc = new SKRect(cx - w * 0.3f, b.Top + w * 0.08f, cx + w * 0.3f, body.Top + w * 0.5f);
            canvas.DrawArc(arc, 180f, 180f, false, paint);
            canvas.DrawLine(arc.Left, arc.MidY, arc.Left, body.Top + w * 0.05f, paint);
            canvas.DrawLine(arc.Right, arc.MidY, arc.Right, body.Top + w * 0.05f, paint);
        }
        ArtKit.GlossyRoundRect(canvas, body, w * 0.16f, color, rim: Math.Max(1.5f, w * 0.06f));
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(color, 0.65f) })
        {
            // The hole sits 42% down the body and its slot ends at 72%.
            var hole = new SKPoint(cx, body.MidY - body.Height * 0.08f);
            canvas.DrawCircle(hole, w * 0.09f, paint);
            canvas.DrawRect(new SKRect(cx - w * 0.04f, hole.Y, cx + w * 0.04f, hole.Y + body.Height * 0.3f), paint);
        }
    }
}
