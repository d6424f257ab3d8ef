/*
 * Runs the benches and gathers their figures as rows of a Markdown table, judging those that have
 * a target. Headless, Window and Rest measure when called and append to one shared buffer, so rows
 * stand in call order, and a group left out shows only if Skip records why. Row takes finished
 * text and a verdict its caller worked out. Markdown measures nothing: it puts the heading above
 * what has been gathered so far, so it comes last.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Tollywick.Desktop;

namespace Tollywick.Bench;

/// <summary>Takes every figure in one run and prints them as the table the README carries.</summary>
public sealed class BenchReport
{
    private const double frameMicroseconds = 1_000_000.0 / 60.0;
    private readonly StringBuilder rows = new();

    public void Headless()
    {
        SettleJit();
        // Measure gets a factory, not a frame step, because it builds a fresh scene for each copy
        // it times; handing it one scene's Frame would let later rounds start from a scene already
        // played on.
        var stressFigures = FrameMeter.Measure(() => Loads.Stress().Frame);
        Row("logic per frame, stress scene", $"{stressFigures.medianMicroseconds:0.0} µs ({stressFigures.shareOfFrame:P2} of a 60 Hz frame)", "≤ 2 %", stressFigures.shareOfFrame <= 0.02);
        Row("allocated per frame, stress scene", $"{stressFigures.bytesPerFrame:0} B", "≤ 512 B", stressFigures.bytesPerFrame <= 512);

        var idleFigures = FrameMeter.Measure(() => Loads.Idle().Frame);
        Row("logic per frame, idle scene", $"{idleFigures.medianMicroseconds:0.0} µs ({idleFigures.shareOfFrame:P2})", "", null);
        // The verdict rests on the median frame, so saves and records that allocate in fewer than
        // half of the frames raise the average but still leave 0 B here.
        Row("allocated per frame, idle scene (steady frame; averaged with the saves and records)",
            $"{idleFigures.steadyFrameBytes} B; {idleFigures.bytesPerFrame:0.##} B ({idleFigures.allocatingFrames} of {idleFigures.framesWatched} frames allocate)",
            "0 B in a steady frame", idleFigures.steadyFrameBytes == 0);

        // Speed is the length of a 60 Hz frame over the CPU cost of one: 5 µs gives 16,667 / 5,
        // about 3,333x, and the 2,000x target allows about 8.3 µs. The verdict uses CPU time,
        // which other processes taking the core do not inflate; wall time is only shown.
        var speed = frameMicroseconds / stressFigures.medianCpuMicroseconds;
        Row("headless simulation speed, stress scene (thread CPU time; wall time)", $"{speed:0}x real time; {frameMicroseconds / stressFigures.medianMicroseconds:0}x", "≥ 2,000x", speed >= 2000);
        var idleSpeed = frameMicroseconds / idleFigures.medianCpuMicroseconds;
        Row("headless simulation speed, idle scene (thread CPU time; wall time)", $"{idleSpeed:0}x real time; {frameMicroseconds / idleFigures.medianMicroseconds:0}x", "", null);

        var save = SaveBench.Measure();
        Row("one save to the settings file (record, backups, flushes)", $"{save.medianMilliseconds:0.00} ms median, {save.slowestMilliseconds:0.0} ms slowest, {save.fileBytes} B file", "", null);
    }

    /// <summary>
    /// The JIT recompiles hot code in tiers over the first seconds of a process, stopping the
    /// game's thread now and then to patch it in. Throwaway stress and idle scenes take those
    /// seconds, so the measured scenes show the game's cost, not the compiler's.
    /// </summary>
    private static void SettleJit()
    {
        foreach (var start in new Func<Loads>[] { Loads.Stress, Loads.Idle, Loads.Stress })
        {
            var throwaway = start();
            // Started after the scene is built, so the two seconds go to frames and not to buying
            // the units.
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(2))
            {
                throwaway.Frame();
            }
        }
    }

    public void Window()
    {
        var figures = WindowBench.Run();
        Row("drawing per frame, stress scene in the window", $"{figures.sceneMicroseconds:0} µs ({figures.shapes} shapes, {figures.texts} texts)", "", null);
        Row("drawing per frame, bare loop of the same shapes and texts", $"{figures.bareMicroseconds:0} µs", "", null);
        Row("drawing, game against bare loop (wall time, median of rounds by turns)", $"{figures.ratio:0.00}x ({figures.spread.low:0.00}x to {figures.spread.high:0.00}x)", "≤ 1.25x", figures.ratio <= 1.25);
        Row("drawing, game against bare loop (CPU time of the process)", $"{figures.cpuRatio:0.00}x", "", null);
        var firstFrame = FirstFrame.Measure();
        // A null time fails the pattern, so a game that never drew counts as missed, not as
        // unjudged.
        Row("start to first drawn frame", firstFrame is { } ms ? $"{ms:0} ms" : "not seen", "≤ 1 s", firstFrame is <= 1000);
    }

    public void Rest()
    {
        var f = RestBench.Run();
        Row("cores busy, focused: game / bare paced loop", $"{f.gameFocused:0.00} / {f.bareFocused:0.00} ({f.shapes} shapes, {f.texts} texts, 60 Hz)", "", null);
        var share = f.gameUnfocused / f.gameFocused;
        Row("cores busy, unfocused: game / bare paced loop", $"{f.gameUnfocused:0.00} / {f.bareUnfocused:0.00} ({share:0.00}x focused, {RestPolicy.unfocusedFrameRate} Hz)", "≤ 0.6x focused", share <= 0.6);
        var focusedShare = f.gameFocused / f.bareFocused;
        Row("cores busy, focused: game against bare loop", $"{focusedShare:0.00}x", "≤ 0.6x", focusedShare <= 0.6);
        // Divided by the bare loop's focused figure, not its unfocused one, so the slower frame
        // rate counts towards the saving: 0.10 cores against 0.50 gives 0.20x, which meets the
        // target.
        var unfocusedShare = f.gameUnfocused / f.bareFocused;
        Row("cores busy, unfocused: game against bare loop focused", $"{unfocusedShare:0.00}x", "≤ 0.25x", unfocusedShare <= 0.25);
        var deskShare = f.deskUnfocused / f.bareFocused;
        Row("cores busy, desk strip unfocused: game against bare loop focused", $"{deskShare:0.00}x ({f.deskUnfocused:0.00} cores)", "≤ 0.15x", deskShare <= 0.15);
        // Judged in cores, not as a ratio: 0.05 is 0.4 s of CPU time over an 8 s stretch.
        Row("cores busy, hidden: game / bare paced loop", $"{f.gameHidden:0.000} / {f.bareHidden:0.000}", "≤ 0.05", f.gameHidden <= 0.05);
        Row("game seconds per real second while hidden", f.gameSecondsPerRealSecondHidden is { } rate ? $"{rate:0.000}" : "not seen", "1.0", f.gameSecondsPerRealSecondHidden is >= 0.999 and <= 1.001);
        // Both readings are needed for a ratio; if either is null the row is written as skipped.
        if (f is { gameMemory: { } g, bareMemory: { } b })
        {
            var memoryShare = g.residentMegabytes / b.residentMegabytes;
            Row("resident memory after a minute: game / bare loop",
                $"{g.residentMegabytes:0} / {b.residentMegabytes:0} MB (anonymous {g.anonymousMegabytes:0} / {b.anonymousMegabytes:0} MB; {memoryShare:0.00}x)", "≤ 1.3x", memoryShare <= 1.3);
        }
        else
        {
            Skip("resident memory after a minute", "no /proc to read it from");
        }
    }

    public void Skip(string what, string why) => rows.Append(CultureInfo.InvariantCulture, $"| {what} | skipped: {why} | | |\n");

    public string Markdown() =>
        $"Tollywick bench, {Environment.ProcessorCount} cores, .NET {Environment.Version}, {DateTime.UtcNow:yyyy-MM-dd}\n\n" +
        "| figure | measured | target | |\n|---|---|---|---|\n" + rows;

    /// <summary>
    /// A null verdict leaves the last cell blank, for figures without a target. The target text and
    /// the test behind the verdict are written separately by the caller, so a changed limit must be
    /// changed in both.
    /// </summary>
    private void Row(string what, string measured, string target, bool? met) =>
        rows.Append(CultureInfo.InvariantCulture, $"| {what} | {measured} | {target} | {(met is null ? "" : met.Value ? "met" : "missed")} |\n");
}
