using System.Diagnostics;

namespace Tollywick.Desktop;

/// <summary>
/// Holds the loop to a steady frame rate by sleeping until each frame is due. Swap-interval
/// vsync cannot be trusted to block (it does nothing on a virtual display), and an unpaced
/// idle game would burn a whole core.
/// </summary>
public sealed class FramePacer
{
    private long ticksPerFrame;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long nextDue;
    private long lastFrameStart;

    public FramePacer(int framesPerSecond)
    {
        ticksPerFrame = Stopwatch.Frequency / framesPerSecond;
        nextDue = clock.ElapsedTicks;
        lastFrameStart = nextDue;
    }

    /// <summary>Changes the beat from the next frame on (the game may ask for another frame rate).</summary>
    public void SetRate(int framesPerSecond)
    {
        if (framesPerSecond > 0)
        {
            ticksPerFrame = Stopwatch.Frequency / framesPerSecond;
        }
    }

    /// <summary>
    /// Waits for the next beat with <paramref name="waitForEvent"/> (milliseconds at most), which
    /// may come back early when something happens, so a window shown again is drawn at once. The
    /// beat starts again from the wake: resting keeps no schedule to catch up on.
    /// </summary>
    public float Rest(Func<int, bool> waitForEvent)
    {
        var wait = lastFrameStart + ticksPerFrame - clock.ElapsedTicks;
        if (wait > 0)
        {
            waitForEvent((int)((wait * 1000 + Stopwatch.Frequency - 1) / Stopwatch.Frequency));
        }

        var seconds = MarkFrameStart();
        nextDue = lastFrameStart;
        return seconds;
    }

    /// <summary>Waits for the next frame and returns the real seconds since the previous one.</summary>
    public float WaitForNextFrame()
    {
        nextDue += ticksPerFrame;
        var now = clock.ElapsedTicks;
        var wait = nextDue - now;
        if (wait > 0)
        {
            // Sleep most of the way, then yield for the last millisecond that sleep overshoots.
            var sleepMs = (int)(wait * 1000 / Stopwatch.Frequency) - 1;
            if (sleepMs > 0)
            {
                Thread.Sleep(sleepMs);
            }

            while (clock.ElapsedTicks < nextDue)
            {
                Thread.Yield();
            }
        }
        else if (-wait > ticksPerFrame)
        {
            // After a stall, start the beat again rather than racing to make up lost frames.
            nextDue = now;
        }

        return MarkFrameStart();
    }

    private float MarkFrameStart()
    {
        var start = clock.ElapsedTicks;
        var seconds = (float)(start - lastFrameStart) / Stopwatch.Frequency;
        lastFrameStart = start;
        return seconds;
    }
}
