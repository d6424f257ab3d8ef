using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tollywick.Bench;

/// <summary>
/// The CPU time the calling thread has run, where the system keeps it (Linux); elsewhere the wall
/// clock. The machines the bench runs on are shared: a round the scheduler takes the thread away
/// from for a while is not slower game code, and wall time alone would count it as such.
/// </summary>
public static class ThreadClock
{
    private const int threadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long seconds;
        public long nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    public static bool Kept { get; } = OperatingSystem.IsLinux() && Probe();

    /// <summary>Microseconds of this thread's CPU time, or of the wall clock where it is not kept.</summary>
    public static double NowMicroseconds()
    {
        if (Kept && ClockGetTime(threadCpuClock, out var t) == 0)
        {
            return t.seconds * 1e6 + t.nanoseconds / 1e3;
        }
        return Stopwatch.GetTimestamp() * 1e6 / Stopwatch.Frequency;
    }

    private static bool Probe()
    {
        try
        {
            return ClockGetTime(threadCpuClock, out _) == 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }
}
