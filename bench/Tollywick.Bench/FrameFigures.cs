namespace Tollywick.Bench;

/// <summary>What a run of frames cost: the median round's time and allocation per frame, and the spread of rounds.</summary>
public readonly record struct FrameFigures(double medianMicroseconds, double fastestMicroseconds, double slowestMicroseconds, double bytesPerFrame)
{
    /// <summary>The median frame cost as a share of a 60 Hz frame.</summary>
    public double shareOfFrame => medianMicroseconds / (1_000_000.0 / 60.0);
}
