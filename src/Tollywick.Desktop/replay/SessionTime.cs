namespace Tollywick.Desktop;

/// <summary>
/// Frame times in a recording: whole ticks of 1/72000 s, a grid on which 30, 60, 120, 144 and
/// 240 frames a second all fall exactly. While recording, each measured frame time is held to the
/// previous one when it is within <see cref="steadyTicks"/> of it, the difference carried to the
/// next frame, so the game's clock never strays more than that from the real one and a steady
/// window records one frame time for long runs of frames.
/// </summary>
public sealed class SessionTime
{
    public const int ticksPerSecond = 72000;

    /// <summary>Two milliseconds.</summary>
    public const int steadyTicks = 144;

    private double owed;
    private int last = -1;

    public static float Seconds(int ticks) => ticks / (float)ticksPerSecond;

    /// <summary>The ticks to hand the game for a frame that really lasted <paramref name="measuredSeconds"/>.</summary>
    public int Next(float measuredSeconds)
    {
        var total = measuredSeconds * (double)ticksPerSecond + owed;
        var handed = last >= 0 && Math.Abs(total - last) <= steadyTicks
            ? last
            : (int)Math.Clamp(Math.Round(total), 0d, int.MaxValue);
        owed = total - handed;
        last = handed;
        return handed;
    }
}
