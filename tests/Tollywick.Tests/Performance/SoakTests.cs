using System.Globalization;
using Tollywick.Hosting;
using Tollywick.Tests.Desktop;
using Xunit;

namespace Tollywick.Tests.Performance;

[Collection(TakingTurnsCollection.name)]
public class SoakTests
{
    /// <summary>Simulated minutes of the soak; short by default so CI stays quick, 120 for the two-hour soak.</summary>
    public const string minutesVariable = "TOLLYWICK_SOAK_MINUTES";
    private const double defaultMinutes = 2;
    private const double warmupSeconds = 30;

    /// <summary>
    /// How far the live managed heap may grow from the end of the warm-up to the end of the run.
    /// Pools, caches and the save are all made by then; what is left is the heap's own noise.
    /// </summary>
    private const long growthBytes = 512 * 1024;

    [Fact]
    public void EverythingOnRunsItsWholeLengthWithoutTroubleAndWithFlatMemory()
    {
        var minutes = Minutes();
        var sinks = new SoakSinks();
        var load = new EverythingOn(FakeServices.All() with { log = sinks, analytics = sinks, appEvents = sinks }, seed: 5);
        var warmupFrames = (long)(warmupSeconds / EverythingOn.frameSeconds);
        // However short the soak is asked to be, it plays on past the warm-up as long again.
        var frames = Math.Max(2 * warmupFrames, (long)(minutes * 60 / EverythingOn.frameSeconds));
        var framesAllRunning = 0L;
        var levelAfterWarmup = 0;
        var heapAfterWarmup = 0L;

        for (var f = 1; f <= frames; f++)
        {
            load.Frame();
            framesAllRunning += load.allRunning ? 1 : 0;
            if (f == warmupFrames)
            {
                levelAfterWarmup = load.game.gameManager.levelSet;
                heapAfterWarmup = LiveHeap();
            }
        }
        var heapAtEnd = LiveHeap();

        Assert.Empty(sinks.troubleLines);
        Assert.True(framesAllRunning > frames * 9 / 10, $"everything was running in only {framesAllRunning} of {frames} frames");
        Assert.True(load.game.gameManager.levelSet > levelAfterWarmup, "the game should have gone on levelling through the run");
        var growth = heapAtEnd - heapAfterWarmup;
        Assert.True(growth <= growthBytes, $"managed memory grew by {growth / 1024} KB after the warm-up: {heapAfterWarmup / 1024} KB, then {heapAtEnd / 1024} KB");
    }

    /// <summary>
    /// The managed heap with only live objects in it. The process shares its heap with the tests
    /// run before this one, and some of what they leave (pooled buffers, say) is let go on the
    /// runtime's own schedule, so the heap may shrink during the soak; only growth is the game's.
    /// </summary>
    private static long LiveHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static double Minutes()
    {
        var text = Environment.GetEnvironmentVariable(minutesVariable);
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes) && minutes > 0 ? minutes : defaultMinutes;
    }
}
