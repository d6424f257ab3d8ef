namespace Tollywick.Bench;

/// <summary>
/// Median drawing cost per frame of the game and of the bare loop, the median of the rounds'
/// ratios in wall time and in CPU time with their wall-time spread, and what each frame held.
/// </summary>
public readonly record struct WindowFigures(
    double sceneMicroseconds, double bareMicroseconds, double ratio, double cpuRatio, (double low, double high) spread, int shapes, int texts);
