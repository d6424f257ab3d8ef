using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tollywick.Tests.Desktop;

/// <summary>Gives every test marked as needing the real window the window tests' trait.</summary>
public sealed class WindowTraitDiscoverer : ITraitDiscoverer
{
    public IEnumerable<KeyValuePair<string, string>> GetTraits(IAttributeInfo traitAttribute) =>
        [new(WindowTest.traitName, WindowTest.traitValue)];
}
