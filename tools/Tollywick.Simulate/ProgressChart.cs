/*
 * Draws a finished simulation as one PNG. Save sets out three bands that share one horizontal time
 * scale, finds a top for each vertical scale from the samples, and hands the same top to the axis
 * and to the curve so that labels and line agree. Within a band the axis goes first, so the curve
 * lies over the grid. The helpers share one paint and each sets the colour it needs; they count on
 * its style being fill, which GridLine restores after its stroke. Vertical positions are measured
 * up from a band's bottom, because canvas y grows downwards.
 */
using SkiaSharp;
using Tollywick.Desktop;

namespace Tollywick.Simulate;

/// <summary>
/// Three stacked charts over simulated time: the level reached, with a red dot wherever a boss
/// fight was lost; the ruffkins owned and the clicker level, each on its own scale; and the
/// damage per second on a log scale, with a tick for every milestone along the bottom.
/// </summary>
public static class ProgressChart
{
    private const int width = 1200;
    private const int height = 980;
    /// <summary>
    /// The side margins hold the axis labels: left for every band, right for the clicker scale.
    /// They leave 1200 - 90 - 90 = 1020 pixels for the time scale.
    /// </summary>
    private const float left = 90f;
    private const float right = 90f;
    /// <summary>
    /// NiceTop and DrawLinearAxis must use the same count, or the labels would no longer fall on
    /// the round steps NiceTop picked.
    /// </summary>
    private const int linearSteps = 5;
    private static readonly SKColor background = new(0xFF1B2233);
    private static readonly SKColor grid = new(0xFF2F3A52);
    private static readonly SKColor ink = new(0xFFE8ECF5);
    private static readonly SKColor levelColour = new(0xFF4FC3F7);
    private static readonly SKColor clickerColour = new(0xFFFFB74D);
    private static readonly SKColor unitsColour = new(0xFF81C784);
    private static readonly SKColor damageColour = new(0xFFF06292);
    private static readonly SKColor lostColour = new(0xFFFF5252);

    public static void Save(string path, SimulationOptions options, Simulation run)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear(background);
        using var font = new SKFont(GameFonts.Regular, 18f);
        using var title = new SKFont(font.Typeface, 24f);
        using var paint = new SKPaint { IsAntialias = true };

        var samples = run.samples;
        // One sample stands for one minute, so the count is the length of the time scale. At least
        // 1, because the helpers divide by it.
        var minutes = Math.Max(1, samples.Count);
        paint.Color = ink;
        canvas.DrawText($"Tollywick: {options.hours:0.##} h, seed {options.seed}, {options.strategy}, {options.tapsPerSecond:0.#} taps/s",
            left, 34f, SKTextAlign.Left, title, paint);

        var levels = new SKRect(left, 90f, width - right, 360f);
        // The losses use this top as well as the axis and the curve, which puts the dots on the
        // level scale.
        var levelTop = NiceTop(Max(samples, s => s.level));
        DrawLinearAxis(canvas, levels, "level", levelTop, font, paint, ink, rightSide: false);
        Plot(canvas, levels, samples, minutes, s => s.level / levelTop, levelColour);
        DrawLosses(canvas, levels, run, minutes, levelTop, paint);
        Legend(canvas, levels, font, paint, ("level", levelColour), ("boss fight lost", lostColour));

        var owned = new SKRect(left, 410f, width - right, 600f);
        var unitsTop = NiceTop(Max(samples, s => s.units));
        var clickerTop = NiceTop(Max(samples, s => s.clickerLevel));
        DrawLinearAxis(canvas, owned, "ruffkins", unitsTop, font, paint, unitsColour, rightSide: false);
        DrawLinearAxis(canvas, owned, "clicker level", clickerTop, font, paint, clickerColour, rightSide: true);
        Plot(canvas, owned, samples, minutes, s => s.units / unitsTop, unitsColour);
        Plot(canvas, owned, samples, minutes, s => s.clickerLevel / clickerTop, clickerColour);
        Legend(canvas, owned, font, paint, ("ruffkins owned", unitsColour), ("clicker level", clickerColour));

        var damage = new SKRect(left, 650f, width - right, 890f);
        // The number of powers of ten needed to hold the highest damage: a peak of 3500 has log
        // 3.54, so the scale gets 4 decades and ends at 10,000. The floor of 10 keeps at least one
        // decade, as both the axis and the curve divide by it.
        var decades = Math.Max(1f, MathF.Ceiling(MathF.Log10(Math.Max(10f, Max(samples, s => s.damagePerSecond)))));
        DrawLogAxis(canvas, damage, "damage/s", (int)decades, font, paint);
        // Damage below 1 counts as 1, whose log is 0, so it sits on the bottom line instead of
        // giving a negative or infinite height. 3500 on 4 decades stands at 3.54 / 4, about 0.89
        // of the band.
        Plot(canvas, damage, samples, minutes, s => MathF.Log10(Math.Max(1f, s.damagePerSecond)) / decades, damageColour);
        Legend(canvas, damage, font, paint, ("damage per second", damageColour));

        DrawMilestones(canvas, damage, run, minutes, paint);
        DrawTimeAxis(canvas, damage, minutes, font, paint);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>The smallest 1, 2 or 5 times a power of ten that five even steps can reach <paramref name="max"/> with.</summary>
    public static float NiceTop(float max)
    {
        // Raising max to 1 keeps the logarithm finite when nothing was reached yet.
        var step = Math.Max(max, 1f) / linearSteps;
        var magnitude = MathF.Pow(10f, MathF.Floor(MathF.Log10(step)));
        // The 10 catches steps between 5 and 10 times the magnitude. A max of 31 needs steps of
        // 6.2; the magnitude is 1, so 1, 2 and 5 fall short, 10 fits, and the top becomes 50.
        foreach (var factor in new[] { 1f, 2f, 5f, 10f })
        {
            if (factor * magnitude >= step)
            {
                // A step is never less than 1, so the smallest top is 5 and small counts get
                // whole-number labels.
                return MathF.Max(1f, factor * magnitude) * linearSteps;
            }
        }
        return max;
    }

    private static float Max(List<MinuteSample> samples, Func<MinuteSample, float> value)
    {
        var max = 0f;
        foreach (var s in samples)
        {
            max = Math.Max(max, value(s));
        }
        return max;
    }

    private static void DrawLinearAxis(SKCanvas canvas, SKRect area, string name, float top, SKFont font, SKPaint paint, SKColor labels, bool rightSide)
    {
        for (var i = 0; i <= linearSteps; i++)
        {
            var y = area.Bottom - area.Height * i / linearSteps;
            // Only the left axis draws the grid. A right axis has the same number of steps at the
            // same heights, so its labels meet the lines already there.
            if (!rightSide)
            {
                GridLine(canvas, area, y, paint);
            }
            // Set again for each label, because GridLine leaves the paint in the grid colour.
            paint.Color = labels;
            var x = rightSide ? area.Right + 10f : area.Left - 10f;
            canvas.DrawText(NumberOperations.roundNumber(top * i / linearSteps), x, y + 6f, rightSide ? SKTextAlign.Left : SKTextAlign.Right, font, paint);
        }
        paint.Color = labels;
        if (rightSide)
        {
            canvas.DrawText(name, width - 10f, area.Top - 12f, SKTextAlign.Right, font, paint);
        }
        else
        {
            canvas.DrawText(name, area.Left, area.Top - 12f, SKTextAlign.Left, font, paint);
        }
    }

    /// <summary>
    /// Spaces the powers of ten evenly from 1 at the bottom to 10^decades at the top; with 4
    /// decades the labels stand for 1, 10, 100, 1000 and 10,000. The caller must pass at least 1,
    /// since the height is divided by decades.
    /// </summary>
    private static void DrawLogAxis(SKCanvas canvas, SKRect area, string name, int decades, SKFont font, SKPaint paint)
    {
        for (var i = 0; i <= decades; i++)
        {
            var y = area.Bottom - area.Height * i / decades;
            GridLine(canvas, area, y, paint);
            paint.Color = ink;
            canvas.DrawText(NumberOperations.roundNumber(Math.Pow(10, i)), area.Left - 10f, y + 6f, SKTextAlign.Right, font, paint);
        }
        canvas.DrawText(name, area.Left, area.Top - 12f, SKTextAlign.Left, font, paint);
    }

    private static void GridLine(SKCanvas canvas, SKRect area, float y, SKPaint paint)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1f;
        paint.Color = grid;
        canvas.DrawLine(area.Left, y, area.Right, y, paint);
        // Back to fill for the text, dots and bars drawn later with this paint.
        paint.Style = SKPaintStyle.Fill;
    }

    private static void Plot(SKCanvas canvas, SKRect area, List<MinuteSample> samples, int minutes, Func<MinuteSample, float> share, SKColor colour)
    {
        // One point more than the samples: the curve starts at time zero on the bottom line.
        var points = new SKPoint[samples.Count + 1];
        points[0] = new SKPoint(area.Left, area.Bottom);
        for (var i = 0; i < samples.Count; i++)
        {
            var s = samples[i];
            // The clamp keeps a share outside 0 to 1 on the band's edge.
            points[i + 1] = new SKPoint(area.Left + area.Width * s.minute / minutes, area.Bottom - area.Height * Math.Clamp(share(s), 0f, 1f));
        }
        // A pen of its own leaves the shared paint's style and width alone.
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = colour, StrokeCap = SKStrokeCap.Round };
        // Polygon mode joins neighbouring points and does not close the shape back to the first.
        canvas.DrawPoints(SKPointMode.Polygon, points, pen);
    }

    /// <summary>A dot on the level line at each lost boss fight, at the level of the minute it fell in.</summary>
    private static void DrawLosses(SKCanvas canvas, SKRect area, Simulation run, int minutes, float levelTop, SKPaint paint)
    {
        paint.Color = lostColour;
        foreach (var seconds in run.milestones.failures)
        {
            // A loss at 150 s takes index 2, the third sample; one later than the last sample
            // takes the last.
            var minute = Math.Clamp((int)(seconds / 60f), 0, run.samples.Count - 1);
            var level = run.samples.Count == 0 ? 0 : run.samples[minute].level;
            // The dot's x is the exact time, 2.5 minutes for 150 s, while its height comes from
            // the whole minute's sample, so it can stand slightly off the sloping line.
            canvas.DrawCircle(area.Left + area.Width * seconds / 60f / minutes, area.Bottom - area.Height * Math.Clamp(level / levelTop, 0f, 1f), 5f, paint);
        }
    }

    private static void Legend(SKCanvas canvas, SKRect area, SKFont font, SKPaint paint, params (string name, SKColor colour)[] entries)
    {
        var x = area.Left + 16f;
        foreach (var (name, colour) in entries)
        {
            paint.Color = colour;
            canvas.DrawRoundRect(new SKRect(x, area.Top + 12f, x + 22f, area.Top + 26f), 4f, 4f, paint);
            paint.Color = ink;
            canvas.DrawText(name, x + 30f, area.Top + 26f, SKTextAlign.Left, font, paint);
            // 30 pixels for the swatch and its gap, the measured name, then 18 before the next
            // entry.
            x += 48f + font.MeasureText(name);
        }
    }

    private static void DrawMilestones(SKCanvas canvas, SKRect area, Simulation run, int minutes, SKPaint paint)
    {
        // Partly transparent, so milestones reached close together show as a brighter tick.
        paint.Color = ink.WithAlpha(150);
        foreach (var (_, seconds) in run.milestones.Reached())
        {
            var x = area.Left + area.Width * seconds / 60f / minutes;
            canvas.DrawRect(x - 1f, area.Bottom + 4f, 2f, 10f, paint);
        }
    }

    private static void DrawTimeAxis(SKCanvas canvas, SKRect area, int minutes, SKFont font, SKPaint paint)
    {
        paint.Color = ink;
        // Keeps the labels apart on long runs: 90 minutes gets one every 15, seven in all from
        // 0:00 to 1:30. The end is labelled only when it is a multiple of the step.
        var step = minutes <= 30 ? 5 : minutes <= 120 ? 15 : 30;
        for (var m = 0; m <= minutes; m += step)
        {
            var x = area.Left + area.Width * m / minutes;
            canvas.DrawText($"{m / 60}:{m % 60:00}", x, area.Bottom + 40f, SKTextAlign.Center, font, paint);
        }
        canvas.DrawText("simulated time (h:mm); ticks mark milestones", area.MidX, area.Bottom + 66f, SKTextAlign.Center, font, paint);
    }
}
