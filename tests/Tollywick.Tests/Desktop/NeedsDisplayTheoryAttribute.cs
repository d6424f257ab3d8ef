using Xunit;
using Xunit.Sdk;

namespace Tollywick.Tests.Desktop;

/// <summary>A table of tests of the real window, marked and skipped like a single one.</summary>
[TraitDiscoverer("Tollywick.Tests.Desktop.WindowTraitDiscoverer", "Tollywick.Tests")]
public sealed class NeedsDisplayTheoryAttribute : TheoryAttribute, ITraitAttribute
{
    public NeedsDisplayTheoryAttribute()
    {
        Skip = WindowTest.SkipReason;
    }
}
