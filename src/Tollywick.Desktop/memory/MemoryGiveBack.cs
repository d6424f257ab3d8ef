using System.Diagnostics;
using System.Runtime;

namespace Tollywick.Desktop;

/// <summary>
/// Hands the system back what the game has finished with. Left alone, the collector keeps the
/// regions it emptied, the C heap its freed pages and Skia its spent uploads for a reuse that
/// seldom comes, and for a game left open all day that is most of what it holds beyond what it
/// draws from. Skia is asked every second to let go of what no frame has used for a while; the
/// heaps are compacted and trimmed once starting up is over (the looks rasterised and written
/// to their pages, the sounds made, and all their scratch buffers dropped) and again whenever
/// the player turns to another window, when the pause it takes goes unseen.
/// </summary>
public sealed class MemoryGiveBack
{
    /// <summary>GPU resources no frame has drawn with for this long are let go; anything needed again is simply made again.</summary>
    private static readonly TimeSpan unusedFor = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan purgeEvery = TimeSpan.FromSeconds(1);

    /// <summary>From the first frame shown until starting up is over: the frames after it write what it rasterised onto pages.</summary>
    private static readonly TimeSpan startingUp = TimeSpan.FromSeconds(1);

    private readonly Stopwatch sinceFirstFrame = new();
    private TimeSpan lastPurge;
    private bool startUpGiven;
    private WindowAttention last = WindowAttention.Focused;

    /// <summary>Called every turn of the loop with the window's attention and whether a frame has been shown yet.</summary>
    public void Follow(WindowAttention attention, bool frameShown, SkiaGpuSurface surface)
    {
        var turnedAway = last == WindowAttention.Focused && attention != WindowAttention.Focused;
        last = attention;
        if (!frameShown)
        {
            return;
        }

        sinceFirstFrame.Start();
        var now = sinceFirstFrame.Elapsed;
        if (now - lastPurge >= purgeEvery)
        {
            lastPurge = now;
            surface.PurgeUnused(unusedFor);
        }
        if (turnedAway || (!startUpGiven && now >= startingUp))
        {
            startUpGiven = true;
            CompactAndTrim();
        }
    }

    private static void CompactAndTrim()
    {
        // Every generation, the large objects too, with the emptied regions decommitted.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreePages();
    }
}
