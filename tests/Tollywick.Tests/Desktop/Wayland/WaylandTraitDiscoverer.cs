using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tollywick.Tests.Desktop.Wayland;

/// <summary>Gives every test marked as needing a Wayland compositor the Wayland tests' trait.</summary>
public sealed class WaylandTraitDiscoverer : ITraitDiscoverer
{
    public IEnumerable<KeyValuePair<string, string>> GetTraits(IAttributeInfo traitAttribute) =>
        [new(WindowTest.traitName, WaylandTest.traitValue)];
}
