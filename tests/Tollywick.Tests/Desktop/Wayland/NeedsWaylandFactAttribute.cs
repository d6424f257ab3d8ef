using Xunit;
using Xunit.Sdk;

namespace Tollywick.Tests.Desktop.Wayland;

/// <summary>A test of the game under a Wayland compositor, skipped with the reason where there is none (or it has no seat and the test needs one).</summary>
[TraitDiscoverer("Tollywick.Tests.Desktop.Wayland.WaylandTraitDiscoverer", "Tollywick.Tests")]
public sealed class NeedsWaylandFactAttribute : FactAttribute, ITraitAttribute
{
    public NeedsWaylandFactAttribute(bool seat = false)
    {
        Skip = seat ? WaylandTest.NoSeatReason : WaylandTest.SkipReason;
    }
}
