using SkiaSharp;

namespace Tollywick.Simulate;

/// <summary>
/// Two stacked charts over simulated time: the level and the clicker level on a linear scale,
/// and the damage per second on a log scale, with a tick for every milestone along the bottom.
/// </summary>
public static class ProgressChart
{
    private const int width = 1200;
    private const int height = 760;
    private const float left = 90f;
    private const float right = 40f;
    private static readonly SKColor background = new(0xFF1B2233);
    private static readonly SKColor grid = new(0xFF2F3A52);
    private static readonly SKColor ink = new(0xFFE8ECF5);
    private static readonly SKColor levelColour = new(0xFF4FC3F7);
    private static readonly SKColor clickerColour = new(0xFFFFB74D);
    private static readonly SKColor unitsColour = new(0xFF81C784);
    private static readonly SKColor damageColour = new(0xFFF06292);

    public static void Save(string path, SimulationOptions options, Simulation run)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear(background);
        using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans") ?? SKTypeface.Default, 18f);
        using var title = new SKFont(font.Typeface, 24f);
        using var paint = new SKPaint { IsAntialias = true };

        var minutes = Math.Max(1, run.samples.Count);
        paint.Color = ink;
        canvas.DrawText($"Tollywick: {options.hours:0.##} h, seed {options.seed}, {options.strategy}, {options.tapsPerSecond:0.#} taps/s",
            left, 34f, SKTextAlign.Left, title, paint);

        var top = new SKRect(left, 90f, width - right, 390f);
        var bottom = new SKRect(left, 440f, width - right, 690f);
        var levelMax = Math.Max(10f, Max(run.samples, s => Math.Max(s.level, s.clickerLevel)));
        DrawFrame(canvas, top, "level", levelMax, font, paint, log: false);
        Plot(canvas, top, run.samples, minutes, s => s.level / levelMax, levelColour);
        Plot(canvas, top, run.samples, minutes, s => s.clickerLevel / levelMax, clickerColour);
        var unitsMax = Math.Max(1f, Max(run.samples, s => s.units));
        Plot(canvas, top, run.samples, minutes, s => s.units / unitsMax, unitsColour);
        Legend(canvas, top, font, paint, ("level", levelColour), ("clicker level", clickerColour), ($"units (of {unitsMax:0})", unitsColour));

        var decades = Math.Max(1f, MathF.Ceiling(MathF.Log10(Math.Max(10f, Max(run.samples, s => s.damagePerSecond)))));
        DrawFrame(canvas, bottom, "damage/s", decades, font, paint, log: true);
        Plot(canvas, bottom, run.samples, minutes, s => MathF.Log10(Math.Max(1f, s.damagePerSecond)) / decades, damageColour);
        Legend(canvas, bottom, font, paint, ("damage per second", damageColour));

        DrawMilestones(canvas, bottom, run, minutes, paint);
        DrawTimeAxis(canvas, bottom, minutes, font, paint);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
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

    private static void DrawFrame(SKCanvas canvas, SKRect area, string name, float max, SKFont font, SKPaint paint, bool log)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1f;
        // A log scale gets one line a decade; a linear one five even steps.
        var lines = log ? (int)max : 5;
        for (var i = 0; i <= lines; i++)
        {
            var y = area.Bottom - area.Height * i / lines;
            paint.Color = grid;
            canvas.DrawLine(area.Left, y, area.Right, y, paint);
            paint.Style = SKPaintStyle.Fill;
            paint.Color = ink;
            var value = max * i / lines;
            var text = log ? NumberOperations.roundNumber(Math.Pow(10, value)) : value.ToString("0");
            canvas.DrawText(text, area.Left - 10f, y + 6f, SKTextAlign.Right, font, paint);
            paint.Style = SKPaintStyle.Stroke;
        }
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawText(name, area.Left, area.Top - 10f, SKTextAlign.Left, font, paint);
    }

    private static void Plot(SKCanvas canvas, SKRect area, List<MinuteSample> samples, int minutes, Func<MinuteSample, float> share, SKColor colour)
    {
        var points = new SKPoint[samples.Count + 1];
        points[0] = new SKPoint(area.Left, area.Bottom);
        for (var i = 0; i < samples.Count; i++)
        {
            var s = samples[i];
            points[i + 1] = new SKPoint(area.Left + area.Width * s.minute / minutes, area.Bottom - area.Height * Math.Clamp(share(s), 0f, 1f));
        }
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = colour, StrokeCap = SKStrokeCap.Round };
        canvas.DrawPoints(SKPointMode.Polygon, points, pen);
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
            x += 48f + font.MeasureText(name);
        }
    }

    private static void DrawMilestones(SKCanvas canvas, SKRect area, Simulation run, int minutes, SKPaint paint)
    {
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
        var step = minutes <= 30 ? 5 : minutes <= 120 ? 15 : 30;
        for (var m = 0; m <= minutes; m += step)
        {
            var x = area.Left + area.Width * m / minutes;
            canvas.DrawText($"{m / 60}:{m % 60:00}", x, area.Bottom + 40f, SKTextAlign.Center, font, paint);
        }
        canvas.DrawText("simulated time (h:mm); ticks mark milestones", area.MidX, area.Bottom + 66f, SKTextAlign.Center, font, paint);
    }
}
