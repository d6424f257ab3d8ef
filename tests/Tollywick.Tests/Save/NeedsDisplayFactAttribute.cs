using Xunit;

namespace Tollywick.Tests.Save;

/// <summary>A test that starts the real window: skipped, with the reason, where no display can be had.</summary>
public sealed class NeedsDisplayFactAttribute : FactAttribute
{
    public NeedsDisplayFactAttribute()
    {
        Skip = NoDisplay.Reason;
    }
}
