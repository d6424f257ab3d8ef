using Tollywick.Desktop;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Desktop.Window;

public sealed class WindowPlacementTests
{
    private static readonly (int X, int Y, int Width, int Height)[] twoScreens = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    public static TheoryData<string, WindowPlacement, bool, int, int, int, int> Cases => new()
    {
        // what, remembered, keeps its place, then x, y, width, height
        { "on the first screen", new() { hasPosition = true, x = 100, y = 50, width = 600, height = 900 }, true, 100, 50, 600, 900 },
        { "on the second screen", new() { hasPosition = true, x = 2000, y = 10, width = 540, height = 960 }, true, 2000, 10, 540, 960 },
        { "mostly off the right edge, enough still showing", new() { hasPosition = true, x = 3100, y = 10, width = 540, height = 960 }, true, 3100, 10, 540, 960 },
        { "on a screen that is gone", new() { hasPosition = true, x = 5000, y = 10, width = 540, height = 960 }, false, 0, 0, 540, 960 },
        { "title bar above every screen", new() { hasPosition = true, x = 100, y = -400, width = 540, height = 960 }, false, 0, 0, 540, 960 },
        { "never placed", new() { width = 540, height = 960 }, false, 0, 0, 540, 960 },
        { "too small to use", new() { hasPosition = true, x = 10, y = 10, width = 5, height = 5 }, true, 10, 10, WindowPlacement.minimumWidth, WindowPlacement.minimumHeight },
        { "bigger than its screen", new() { hasPosition = true, x = 0, y = 0, width = 9000, height = 9000 }, true, 0, 0, 1920, 1080 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ARememberedPlaceIsUsedOnlyWhereTheWindowWouldShow(string what, WindowPlacement remembered, bool kept, int x, int y, int width, int height)
    {
        var fitted = remembered.FitTo(twoScreens);
        Assert.True(kept == fitted.hasPosition, what);
        if (kept)
        {
            Assert.Equal((x, y), (fitted.x, fitted.y));
        }
        Assert.Equal((width, height), (fitted.width, fitted.height));
    }

    [Fact]
    public void ADamagedFileOpensTheDefaultWindowWithOneLogLine()
    {
        var folder = Directory.CreateTempSubdirectory("tollywick-window-").FullName;
        try
        {
            var path = Path.Combine(folder, WindowPlacement.fileName);
            new WindowPlacement { hasPosition = true, x = 7, y = 8, width = 700, height = 1000, fullscreen = true, maximized = true }.Save(path);
            var log = new MemoryLog();
            var back = WindowPlacement.Load(path, log);
            Assert.Equal((true, 7, 8, 700, 1000, true, true), (back.hasPosition, back.x, back.y, back.width, back.height, back.fullscreen, back.maximized));

            File.WriteAllText(path, "{\"width\": \"wide\"");
            var fallback = WindowPlacement.Load(path, log);
            Assert.Equal((SdlWindow.defaultWidth, SdlWindow.defaultHeight, false), (fallback.width, fallback.height, fallback.hasPosition));
            Assert.Single(log.Lines);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
