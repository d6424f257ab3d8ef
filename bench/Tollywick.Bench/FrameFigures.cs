namespace Tollywick.Bench;

/// <summary>
/// What a run of frames cost: the median round's wall time and thread CPU time and allocation per
/// frame, and the spread of rounds in wall time.
/// </summary>
public readonly record struct FrameFigures(double medianMicroseconds, double medianCpuMicroseconds, double fastestMicroseconds, double slowestMicroseconds, double bytesPerFrame)
{
    /// <summary>The median frame cost as a share of a 60 Hz frame.</summary>
    public double shareOfFrame => medianMicroseconds / (1_000_000.0 / 60.0);
}
