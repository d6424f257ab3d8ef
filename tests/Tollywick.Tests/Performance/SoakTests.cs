using System.Globalization;
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Performance;

public class SoakTests
{
    /// <summary>Simulated minutes of the soak; short by default so CI stays quick, 120 for the two-hour soak.</summary>
    public const string minutesVariable = "TOLLYWICK_SOAK_MINUTES";
    private const double defaultMinutes = 2;
    private const double warmupSeconds = 30;
    private const int samples = 8;

    /// <summary>
    /// How far the live managed heap may stray between samples after the warm-up. Pools, caches
    /// and the save are all made by then; what is left is the heap's own noise.
    /// </summary>
    private const long flatBytes = 512 * 1024;

    [Fact]
    public void EverythingOnRunsItsWholeLengthWithoutTroubleAndWithFlatMemory()
    {
        var minutes = Minutes();
        var sinks = new SoakSinks();
        var load = new EverythingOn(FakeServices.All() with { log = sinks, analytics = sinks, appEvents = sinks }, seed: 5);
        var warmupFrames = (long)(warmupSeconds / EverythingOn.frameSeconds);
        var frames = Math.Max(warmupFrames + samples, (long)(minutes * 60 / EverythingOn.frameSeconds));
        var sampleEvery = (frames - warmupFrames) / samples;
        var heap = new List<long>();
        var framesAllRunning = 0L;
        var levelAfterWarmup = 0;

        for (var f = 1; f <= frames; f++)
        {
            load.Frame();
            framesAllRunning += load.allRunning ? 1 : 0;
            if (f == warmupFrames)
            {
                levelAfterWarmup = load.game.gameManager.levelSet;
            }
            if (f >= warmupFrames && (f - warmupFrames) % sampleEvery == 0)
            {
                heap.Add(GC.GetTotalMemory(forceFullCollection: true));
            }
        }

        Assert.Empty(sinks.troubleLines);
        Assert.True(framesAllRunning > frames * 9 / 10, $"everything was running in only {framesAllRunning} of {frames} frames");
        Assert.True(load.game.gameManager.levelSet > levelAfterWarmup, "the game should have gone on levelling through the run");
        var spread = heap.Max() - heap.Min();
        Assert.True(spread <= flatBytes, $"managed memory moved by {spread / 1024} KB after the warm-up: {string.Join(", ", heap.Select(b => b / 1024 + " KB"))}");
    }

    private static double Minutes()
    {
        var text = Environment.GetEnvironmentVariable(minutesVariable);
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes) && minutes > 0 ? minutes : defaultMinutes;
    }
}
