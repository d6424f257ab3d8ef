using Xunit;

namespace Tollywick.Tests.Desktop;

/// <summary>
/// The tests that show the real game on the display or play through the sound device. They share
/// one screen, one pointer and one device, so they take turns; every other test runs alongside.
/// </summary>
[CollectionDefinition(name, DisableParallelization = true)]
public sealed class DisplayCollection
{
    public const string name = "Display";
}
