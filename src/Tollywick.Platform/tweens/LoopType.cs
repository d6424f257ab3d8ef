namespace Tollywick.Platform;

public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Each loop runs the other way: out, back, out...; each direction is one loop.</summary>
    Yoyo,
}
