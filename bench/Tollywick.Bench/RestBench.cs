using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Tollywick.Desktop;
using static SDL.SDL3;

namespace Tollywick.Bench;

/// <summary>
/// How much of the machine the game keeps busy while it is looked at, glanced at and not seen:
/// the real game on a fresh data folder, its window focused, then the focus taken away, then the
/// window unmapped, each for a stretch of wall time, against a bare loop of the same picture
/// paced by the same policy. CPU time of the whole process, the GL driver's threads included, over
/// wall time: with software GL the drawing is most of it.
/// </summary>
public static partial class RestBench
{
    private static readonly TimeSpan settle = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan stretch = TimeSpan.FromSeconds(8);

    /// <summary>How long the game and the bare loop have run when their memory is read.</summary>
    private static readonly TimeSpan aMinute = TimeSpan.FromSeconds(60);

    public static RestFigures Run()
    {
        var fresh = BenchGame.Start();
        fresh.host.AdvanceFrames(300);
        var (shapes, texts) = SceneCensus.Count(fresh.host.scene);

        double focused, unfocused, hidden;
        double? gameRate;
        ResidentMemory? gameMemory;
        using (var run = new DesktopRun())
        {
            if (!run.WaitForLog(FirstFrame.Line(), TimeSpan.FromSeconds(30)).Success)
            {
                throw new InvalidOperationException("the game drew no frame");
            }
            var played = Stopwatch.StartNew();
            var window = XWindows.WindowOf(run.process);
            XWindows.Focus(window);
            focused = Cores(run.CpuSeconds);
            XWindows.FocusElsewhere();
            unfocused = Cores(run.CpuSeconds);
            XWindows.Hide(window);
            hidden = Cores(run.CpuSeconds);
            XWindows.Show(window);
            var rested = run.WaitForLog(RestedLine(), TimeSpan.FromSeconds(10));
            gameRate = rested.Success
                ? double.Parse(rested.Groups[2].Value, CultureInfo.InvariantCulture) / double.Parse(rested.Groups[1].Value, CultureInfo.InvariantCulture)
                : null;
            XWindows.Focus(window);
            Thread.Sleep(Remaining(played));
            gameMemory = ResidentMemory.Of(run.process.Id);
        }

        var deskUnfocused = DeskUnfocused();
        var (bareFocused, bareUnfocused, bareHidden, bareMemory) = BareRun.Run(shapes, texts);
        return new RestFigures(focused, unfocused, hidden, bareFocused, bareUnfocused, bareHidden, gameRate, shapes, texts, gameMemory, bareMemory, deskUnfocused);
    }

    /// <summary>The game started in desk mode, its strip left in view while the player works in another window.</summary>
    private static double DeskUnfocused()
    {
        using var run = new DesktopRun("--desk");
        if (!run.WaitForLog(FirstFrame.Line(), TimeSpan.FromSeconds(30)).Success)
        {
            throw new InvalidOperationException("the game drew no frame in desk mode");
        }
        XWindows.Focus(XWindows.WindowOf(run.process));
        XWindows.FocusElsewhere();
        return Cores(run.CpuSeconds);
    }

    private static TimeSpan Remaining(Stopwatch played) => played.Elapsed < aMinute ? aMinute - played.Elapsed : TimeSpan.Zero;

    /// <summary>
    /// The bare loop in a window of the game's size, paced and resting as the game's loop does in
    /// each case, then drawn focused until it has run a minute, as the game has when its memory is read.
    /// </summary>
    public static (double focused, double unfocused, double hidden) Bare(int shapes, int texts)
    {
        var played = Stopwatch.StartNew();
        using var bench = BenchWindow.Open("Tollywick bench");
        using var bare = new BareLoop(shapes, texts);
        double As(WindowAttention attention)
        {
            var pacer = new FramePacer(RestPolicy.FramesPerSecond(attention, DesktopAppPlatform.defaultFrameRate));
            var clock = Stopwatch.StartNew();
            var start = Process.GetCurrentProcess().TotalProcessorTime;
            while (clock.Elapsed < stretch)
            {
                if (RestPolicy.Draws(attention))
                {
                    pacer.WaitForNextFrame();
                    bench.Present(bare.Draw);
                }
                else
                {
                    pacer.Rest(EventWait.Upto);
                    SDL_FlushEvents(SDL.SDL_EventType.SDL_EVENT_FIRST, SDL.SDL_EventType.SDL_EVENT_LAST);
                }
            }
            return (Process.GetCurrentProcess().TotalProcessorTime - start).TotalSeconds / clock.Elapsed.TotalSeconds;
        }
        var figures = (As(WindowAttention.Focused), As(WindowAttention.Unfocused), As(WindowAttention.Hidden));
        var pacer = new FramePacer(DesktopAppPlatform.defaultFrameRate);
        while (Remaining(played) > TimeSpan.Zero)
        {
            pacer.WaitForNextFrame();
            bench.Present(bare.Draw);
        }
        return figures;
    }

    /// <summary>Cores busy over a stretch, after a moment for the change to take.</summary>
    private static double Cores(Func<double> cpuSeconds)
    {
        Thread.Sleep(settle);
        var before = cpuSeconds();
        var clock = Stopwatch.StartNew();
        Thread.Sleep(stretch);
        return (cpuSeconds() - before) / clock.Elapsed.TotalSeconds;
    }

    [GeneratedRegex(@"Rested unseen for ([\d.]+) s; the game ran ([\d.]+) s")]
    private static partial Regex RestedLine();
}
