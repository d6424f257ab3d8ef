namespace Tollywick.Bench;

/// <summary>
/// What a run of frames cost: the median round's wall time and thread CPU time and allocation per
/// frame, the spread of rounds in wall time, and frame by frame over one copy of the scene what
/// the median frame allocated and how many frames allocated anything.
/// </summary>
public readonly record struct FrameFigures(double medianMicroseconds, double medianCpuMicroseconds, double fastestMicroseconds, double slowestMicroseconds,
    double bytesPerFrame, long steadyFrameBytes, int allocatingFrames, int framesWatched)
{
    /// <summary>The median frame cost as a share of a 60 Hz frame.</summary>
    public double shareOfFrame => medianMicroseconds / (1_000_000.0 / 60.0);
}
