namespace Tollywick;

/// <summary>A pooled scene object that can tell whether it is still out (flying, fading, waiting).</summary>
public interface IPoolable
{
    bool inUse { get; }
}
