using System.Diagnostics;

namespace Tollywick.Bench;

/// <summary>
/// Times a frame step honestly: a warm-up long enough for the JIT's tiers to settle, then rounds
/// of many frames each, reporting the median round so one stall or collection does not decide
/// the figure, both in wall time and in the thread's own CPU time (which a busy machine taking
/// the thread away does not move). The shared machine also runs at very different speeds for a
/// second or two at a time (a fixed loop takes anything from one to three times as long), so the
/// rounds come from several fresh copies of the scene played one after another over a few
/// seconds, each the same frames, instead of from the fraction of a second one copy takes.
/// Allocation is read off the thread's own counter, which no other thread moves: the average
/// over every round, and frame by frame over one copy's rounds for the steady frame.
/// </summary>
public static class FrameMeter
{
    public static FrameFigures Measure(Func<Action> start, int copies = 9, int warmupFrames = 6000, int roundsPerCopy = 31, int framesPerRound = 600)
    {
        var rounds = copies * roundsPerCopy;
        var times = new double[rounds];
        var cpuTimes = new double[rounds];
        long allocated = 0;
        for (var c = 0; c < copies; c++)
        {
            var frame = start();
            for (var i = 0; i < warmupFrames; i++)
            {
                frame();
            }
            for (var r = c * roundsPerCopy; r < (c + 1) * roundsPerCopy; r++)
            {
                var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                var begin = Stopwatch.GetTimestamp();
                var cpuStart = ThreadClock.NowMicroseconds();
                for (var i = 0; i < framesPerRound; i++)
                {
                    frame();
                }
                cpuTimes[r] = (ThreadClock.NowMicroseconds() - cpuStart) / framesPerRound;
                times[r] = Stopwatch.GetElapsedTime(begin).TotalMicroseconds / framesPerRound;
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            }
        }
        var (steadyBytes, allocatingFrames) = FrameByFrame(start, warmupFrames, roundsPerCopy * framesPerRound);
        Array.Sort(times);
        Array.Sort(cpuTimes);
        return new FrameFigures(times[rounds / 2], cpuTimes[rounds / 2], times[0], times[^1],
            (double)allocated / (rounds * framesPerRound), steadyBytes, allocatingFrames, roundsPerCopy * framesPerRound);
    }

    /// <summary>The median frame's allocation and how many frames allocated anything at all.</summary>
    private static (long medianBytes, int allocatingFrames) FrameByFrame(Func<Action> start, int warmupFrames, int frames)
    {
        var frame = start();
        for (var i = 0; i < warmupFrames; i++)
        {
            frame();
        }
        var bytes = new long[frames];
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var allocating = bytes.Count(b => b > 0);
        Array.Sort(bytes);
        return (bytes[frames / 2], allocating);
    }
}
