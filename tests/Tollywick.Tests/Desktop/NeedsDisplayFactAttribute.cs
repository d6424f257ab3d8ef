using Xunit;
using Xunit.Sdk;

namespace Tollywick.Tests.Desktop;

/// <summary>A test of the real window: one of the window tests, skipped with the reason where it cannot run.</summary>
[TraitDiscoverer("Tollywick.Tests.Desktop.WindowTraitDiscoverer", "Tollywick.Tests")]
public sealed class NeedsDisplayFactAttribute : FactAttribute, ITraitAttribute
{
    public NeedsDisplayFactAttribute()
    {
        Skip = WindowTest.SkipReason;
    }
}
