using System.Diagnostics;

namespace Tollywick.Bench;

/// <summary>
/// Times a frame step honestly: a warm-up long enough for the JIT's tiers to settle, then several
/// rounds of many frames each, reporting the median round so one stall or collection does not
/// decide the figure, both in wall time and in the thread's own CPU time (which a busy machine
/// taking the thread away does not move). Allocation is read off the thread's own counter, which
/// no other thread moves.
/// </summary>
public static class FrameMeter
{
    public static FrameFigures Measure(Action frame, int warmupFrames = 6000, int rounds = 31, int framesPerRound = 600)
    {
        for (var i = 0; i < warmupFrames; i++)
        {
            frame();
        }
        var times = new double[rounds];
        var cpuTimes = new double[rounds];
        long allocated = 0;
        for (var r = 0; r < rounds; r++)
        {
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            var cpuStart = ThreadClock.NowMicroseconds();
            for (var i = 0; i < framesPerRound; i++)
            {
                frame();
            }
            cpuTimes[r] = (ThreadClock.NowMicroseconds() - cpuStart) / framesPerRound;
            var elapsed = Stopwatch.GetElapsedTime(start);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            times[r] = elapsed.TotalMicroseconds / framesPerRound;
        }
        Array.Sort(times);
        Array.Sort(cpuTimes);
        return new FrameFigures(times[rounds / 2], cpuTimes[rounds / 2], times[0], times[^1], (double)allocated / (rounds * framesPerRound));
    }
}
