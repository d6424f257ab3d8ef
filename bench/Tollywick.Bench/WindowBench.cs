using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Tollywick.Desktop;

namespace Tollywick.Bench;

/// <summary>
/// Draws the stress scene in a real window with the game's renderer, then a bare loop of the same
/// number of plain shapes and texts in the same window, and times both the same way: draw, flush
/// and present, the GPU's work included, in rounds taken by turns.
/// </summary>
public static class WindowBench
{
    private const int warmupFrames = 240;
    private const int rounds = 15;
    private const int framesPerRound = 120;

    public static bool CanOpen([NotNullWhen(false)] out string? why)
    {
        why = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } ? null : "no DISPLAY (run under xvfb-run)";
        return why == null;
    }

    public static WindowFigures Run()
    {
        using var bench = BenchWindow.Open("Tollywick bench");
        var load = Loads.Stress();
        load.game.host.SetWindowShape(bench.width, bench.height);
        for (var i = 0; i < 600; i++)
        {
            load.Frame();
        }
        var (shapes, texts) = SceneCensus.Count(load.game.host.scene);
        using var renderer = new SceneRenderer();
        using var bare = new BareLoop(shapes, texts);
        Action game = () =>
        {
            load.Frame();
            bench.Present(c => renderer.Draw(c, load.game.host.scene));
        };
        Action logic = load.Frame;
        Action yardstick = () => bench.Present(bare.Draw);
        return Interleaved(game, logic, yardstick, shapes, texts);
    }

    /// <summary>
    /// Rounds of the game, of its logic alone and of the bare loop, one after the other, so a
    /// change in the machine's load (it is shared) falls on all three alike. A round's ratio is
    /// its drawing (game minus logic) over the bare round beside it; the figures are medians of
    /// rounds, in wall time and in the process's CPU time (the GL driver's threads included).
    /// </summary>
    private static WindowFigures Interleaved(Action game, Action logic, Action bare, int shapes, int texts)
    {
        for (var i = 0; i < warmupFrames; i++)
        {
            game();
            bare();
        }
        var wall = new (double game, double logic, double bare)[rounds];
        var cpu = new (double game, double logic, double bare)[rounds];
        for (var r = 0; r < rounds; r++)
        {
            (wall[r].game, cpu[r].game) = Round(game);
            (wall[r].logic, cpu[r].logic) = Round(logic);
            (wall[r].bare, cpu[r].bare) = Round(bare);
        }
        return new WindowFigures(
            Median(wall, w => w.game - w.logic), Median(wall, w => w.bare), Median(wall, w => (w.game - w.logic) / w.bare),
            Median(cpu, c => (c.game - c.logic) / c.bare), Spread(wall), shapes, texts);
    }

    private static (double wall, double cpu) Round(Action frame)
    {
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < framesPerRound; i++)
        {
            frame();
        }
        var wall = Stopwatch.GetElapsedTime(start).TotalMicroseconds / framesPerRound;
        process.Refresh();
        return (wall, (process.TotalProcessorTime - cpuBefore).TotalMicroseconds / framesPerRound);
    }

    private static double Median<T>(T[] rounds, Func<T, double> figure)
    {
        var values = rounds.Select(figure).Order().ToArray();
        return values[values.Length / 2];
    }

    /// <summary>The lowest and highest round ratio, to show how far the rounds scattered.</summary>
    private static (double low, double high) Spread((double game, double logic, double bare)[] rounds)
    {
        var ratios = rounds.Select(w => (w.game - w.logic) / w.bare).ToArray();
        return (ratios.Min(), ratios.Max());
    }
}
