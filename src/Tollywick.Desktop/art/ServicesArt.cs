/*
 * Draws the gift show's sprites with plain Skia calls and enters each drawer in a `SpriteDrawers`
 * table under its sprite name. `Register` is the only way in: the drawers are private, so callers
 * reach them by looking the name up in the table. Every drawer works from the canvas, bounds and
 * colour it is handed and keeps no state between calls. Sizes come mostly from the bounds, with a
 * few fixed insets and stroke widths in canvas units.
 */
using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>The gift show's looks: the dark room, the show's stage, its progress bar and close control.</summary>
public static class ServicesArt
{
    /// <summary>
    /// The table throws on a name it already holds, so this can run only once per table and these
    /// names must stay unique across all groups. Lookup is ordinal, so case counts.
    /// </summary>
    public static void Register(SpriteDrawers table)
    {
        table.Add("videoBackdrop", Backdrop);
        table.Add("videoScreen", Screen);
        table.Add("videoBar", Bar);
        table.Add("videoClose", Close);
        table.Add("videoBall", Ball);
    }

    private static void Backdrop(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        // The light centre fades outwards over 0.7 of the longer side: 1920 by 1080 gives a radius
        // of 1344, while a corner lies about 1101 away, so corners stop just short of the darkest
        // tone.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(bounds.MidX, bounds.MidY), Math.Max(bounds.Width, bounds.Height) * 0.7f,
            [ArtKit.Lighter(color, 0.08f), ArtKit.Darker(color, 0.3f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRect(bounds, paint);
    }

    /// <summary>The gift show's bright stage: a sunburst over a meadow and a big play mark.</summary>
    private static void Screen(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        // Corners grow with the width until about 733 units, where the 44 cap takes over.
        var radius = Math.Min(44f, bounds.Width * 0.06f);
        // The shadow comes before the clip, which would otherwise cut off whatever falls outside
        // the stage.
        ArtKit.SoftShadow(canvas, bounds, radius, 0.5f);
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(bounds, radius, radius), antialias: true);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(bounds.Left, bounds.Top), new SKPoint(bounds.Right, bounds.Bottom),
                   [ArtKit.Lighter(color, 0.35f), color, ArtKit.Mix(color, new SKColor(0xFF, 0x5C, 0x8A), 0.55f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawRect(bounds, paint);
        }

        var centre = new SKPoint(bounds.MidX, bounds.MidY);
        // The longer side always exceeds the distance from centre to corner, so the rays run past
        // the edges and the clip trims them.
        var reach = Math.Max(bounds.Width, bounds.Height);
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.White, 0.1f) })
        {
            for (var i = 0; i < 12; i++)
            {
                // Rays start every 30 degrees and are 15 wide, leaving equal gaps between them.
                var a0 = i * MathF.PI / 6f;
                var a1 = a0 + MathF.PI / 12f;
                using var builder = new SKPathBuilder();
                builder.MoveTo(centre);
                builder.LineTo(centre.X + MathF.Cos(a0) * reach, centre.Y + MathF.Sin(a0) * reach);
                builder.LineTo(centre.X + MathF.Cos(a1) * reach, centre.Y + MathF.Sin(a1) * reach);
                builder.Close();
                using var ray = builder.Detach();
                canvas.DrawPath(ray, paint);
            }
        }

        // At height 100 the oval runs from 82 to 130, so only its upper cap shows, as a gentle
        // hill.
        var ground = bounds.Top + bounds.Height * 0.82f;
        using (var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x7C, 0xD9, 0x5A) })
        {
            canvas.DrawOval(new SKRect(bounds.Left - bounds.Width * 0.2f, ground, bounds.Right + bounds.Width * 0.2f, bounds.Bottom + bounds.Height * 0.3f), paint);
        }

        var play = bounds.Width * 0.16f;
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.White, 0.9f) })
        {
            canvas.DrawCircle(centre, play, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(color, 0.2f) })
        using (var builder = new SKPathBuilder())
        {
            // With a play radius of 80 the corners sit 25.6 left and the tip 44 right, which keeps
            // the triangle's centroid close to the disc's centre.
            builder.MoveTo(centre.X - play * 0.32f, centre.Y - play * 0.5f);
            builder.LineTo(centre.X + play * 0.55f, centre.Y);
            builder.LineTo(centre.X - play * 0.32f, centre.Y + play * 0.5f);
            builder.Close();
            using var triangle = builder.Detach();
            canvas.DrawPath(triangle, paint);
        }
        // The clip must go before the border, since half of its 6-unit stroke lies outside the
        // bounds.
        canvas.Restore();
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6f, Color = ArtKit.WithAlpha(SKColors.White, 0.7f) })
        {
            canvas.DrawRoundRect(bounds, radius, radius, paint);
        }
    }

    private static void Ball(SKCanvas canvas, SKRect bounds, SKColor color) =>
        ArtKit.ShinyCircle(canvas, new SKPoint(bounds.MidX, bounds.MidY), Math.Min(bounds.Width, bounds.Height) / 2f - 2f, color, rim: 4f);

    private static void Bar(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        // Half the height as radius rounds the ends fully.
        var radius = bounds.Height / 2f;
        ArtKit.GlossyRoundRect(canvas, bounds, radius, color);
    }

    private static void Close(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var centre = new SKPoint(bounds.MidX, bounds.MidY);
        var radius = Math.Min(bounds.Width, bounds.Height) / 2f - 4f;
        ArtKit.ShinyCircle(canvas, centre, radius, color, rim: 5f);
        // An 80-unit square gives radius 36 and arm 15.1, so the cross stays well inside the disc,
        // round caps included.
        var arm = radius * 0.42f;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = radius * 0.22f, StrokeCap = SKStrokeCap.Round, Color = SKColors.White };
        canvas.DrawLine(centre.X - arm, centre.Y - arm, centre.X + arm, centre.Y + arm, paint);
        canvas.DrawLine(centre.X - arm, centre.Y + arm, centre.X + arm, centre.Y - arm, paint);
    }
}
