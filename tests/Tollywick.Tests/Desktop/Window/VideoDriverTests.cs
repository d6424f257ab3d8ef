using Tollywick.Desktop;
using Xunit;

namespace Tollywick.Tests.Desktop.Window;

public sealed class VideoDriverTests
{
    [Theory]
    [InlineData(true, null, null, "x11")]
    [InlineData(true, "wayland-0", null, "wayland,x11")]
    // A player's own choice of driver is SDL's to read, untouched.
    [InlineData(true, "wayland-0", "x11", null)]
    [InlineData(true, null, "wayland", null)]
    // Windows and macOS have one driver each.
    [InlineData(false, "wayland-0", null, null)]
    public void WaylandIsTriedOnlyWhereASessionSaysItIsThere(bool linux, string? waylandDisplay, string? playersDriver, string? expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["WAYLAND_DISPLAY"] = waylandDisplay,
            ["SDL_VIDEO_DRIVER"] = playersDriver,
            ["DISPLAY"] = ":0",
        };

        Assert.Equal(expected, VideoDriver.Choose(linux, name => environment.GetValueOrDefault(name)));
    }
}
