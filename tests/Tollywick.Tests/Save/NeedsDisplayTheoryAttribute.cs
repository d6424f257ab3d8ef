using Xunit;

namespace Tollywick.Tests.Save;

/// <summary>A table of tests that start the real window; skipped like a single one.</summary>
public sealed class NeedsDisplayTheoryAttribute : TheoryAttribute
{
    public NeedsDisplayTheoryAttribute()
    {
        Skip = NoDisplay.Reason;
    }
}
