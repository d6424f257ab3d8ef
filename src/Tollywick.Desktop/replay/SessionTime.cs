namespace Tollywick.Desktop;

/// <summary>
/// Frame times in a recording: whole ticks of 1/72000 s, a grid on which 30, 60, 120, 144 and
/// 240 frames a second all fall exactly. While recording, a frame is handed the steady frame time
/// (that of the whole frame rate nearest the running mean) whenever the real time, with what
/// earlier frames were handed too much or too little, is within <see cref="steadyTicks"/> of it;
/// the difference is carried on. So the game's clock never strays more than that from the real
/// one, and a window whose frames jitter around a steady rate records one time for the lot.
/// </summary>
public sealed class SessionTime
{
    public const int ticksPerSecond = 72000;

    /// <summary>Eight milliseconds, half a frame at 60 a second: a late frame and the early one after it even out.</summary>
    public const int steadyTicks = 576;

    /// <summary>The running mean is the plain mean of up to this many frames, and then follows the newest frames at this pace.</summary>
    private const int meanFrames = 100;

    /// <summary>How far (a share of it) the mean may stray from the steady time before another is taken.</summary>
    private const double steadyBand = 0.01;

    /// <summary>Frames in a row far off the mean (a stall leaves one) before they are taken as a new rate.</summary>
    private const int newRateFrames = 3;

    private double owed;
    private double mean = -1d;
    private int meanCount;
    private double steady = -1d;
    private int offBeat;

    public static float Seconds(int ticks) => ticks / (float)ticksPerSecond;

    /// <summary>The ticks to hand the game for a frame that really lasted <paramref name="measuredSeconds"/>.</summary>
    public int Next(float measuredSeconds)
    {
        var measured = Math.Max(0d, measuredSeconds * (double)ticksPerSecond);
        Follow(measured);
        var total = measured + owed;
        var handed = Math.Abs(total - steady) <= steadyTicks ? steady : Math.Clamp(Math.Round(total), 0d, int.MaxValue);
        owed = total - handed;
        return (int)handed;
    }

    /// <summary>
    /// Keeps the running mean of the frames, and the steady time while the mean stays near it:
    /// the time of the nearest whole frame rate where that is near enough, else the mean's own.
    /// </summary>
    private void Follow(double measured)
    {
        if (mean < 0d || offBeat >= newRateFrames)
        {
            mean = measured;
            meanCount = 1;
            offBeat = 0;
        }
        else if (measured > mean * 2d || measured < mean / 2d)
        {
            // A stall, or the first frame of another rate (the window hidden, say).
            offBeat++;
            return;
        }
        else
        {
            offBeat = 0;
            meanCount = Math.Min(meanCount + 1, meanFrames);
            // Once the mean is settled, one late frame must not move the beat: it counts only as far as the tolerance.
            var sample = meanCount < meanFrames ? measured : Math.Clamp(measured, steady - steadyTicks, steady + steadyTicks);
            mean += (sample - mean) / meanCount;
        }
        var band = mean * steadyBand;
        var framesPerSecond = Math.Round(ticksPerSecond / Math.Max(mean, 1d));
        var rate = framesPerSecond >= 1d ? Math.Round(ticksPerSecond / framesPerSecond) : -1d;
        if (Math.Abs(rate - mean) <= band)
        {
            steady = rate;
        }
        else if (steady < 0d || Math.Abs(mean - steady) > band)
        {
            steady = Math.Round(mean);
        }
    }
}
