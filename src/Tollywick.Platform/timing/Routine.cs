using System.Collections;

namespace Tollywick.Platform;

/// <summary>A resumable routine: yield null to wait one frame, a <see cref="WaitForSeconds"/> to sleep.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        this.body = body;
    }

    internal Component owner { get; }

    internal IEnumerator body { get; }

    internal double wakeAt;

    internal int wakeFrame;

    public bool running { get; internal set; } = true;
}
