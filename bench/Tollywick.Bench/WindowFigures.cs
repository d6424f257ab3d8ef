namespace Tollywick.Bench;

/// <summary>Median drawing cost per frame of the game and of the bare loop, and what each frame held.</summary>
public readonly record struct WindowFigures(double sceneMicroseconds, double bareMicroseconds, int shapes, int texts);
