using Xunit;

namespace Tollywick.Tests.Desktop;

/// <summary>
/// The tests that need something of the whole machine or process: the real game on the display
/// (one screen, one pointer), the sound device, the process's managed memory, or a count of
/// what one thread allocates frame by frame, which a collection set off by another test's
/// allocations blurs. They take turns, after the rest of the suite has run alongside each other.
/// </summary>
[CollectionDefinition(name, DisableParallelization = true)]
public sealed class TakingTurnsCollection
{
    public const string name = "Taking turns";
}
