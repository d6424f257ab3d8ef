/*
 * Checks the arithmetic behind the game window's place and size, with the screens passed in as
 * plain rectangles instead of being read from a display. WindowPlacement is tried in two ways:
 * FitTo against a fixed pair of screens, and Save followed by Load through a real file in a
 * temporary folder. DeskStrip.Along and PointSize are checked against tables of worked numbers.
 * Each test makes its own data and only reads the shared screens, so the tests may run in any
 * order.
 */
using Tollywick.Desktop;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Desktop.Window;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// Two screens side by side with their tops level: the second starts at x 1920 and ends at 1920
    /// + 1280 = 3200. The positions in Cases are chosen against these edges, so changing a screen
    /// here means working those rows out again.
    /// </summary>
    private static readonly (int X, int Y, int Width, int Height)[] twoScreens = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    /// <summary>
    /// At x 3100 only 100 units of the window's 540 lie before the right edge at 3200, and that is
    /// still enough to keep the place. At y -400 a window 960 high would reach 560 units down the
    /// first screen, yet it is refused because its top edge cannot be reached. A refused place
    /// still keeps its remembered size.
    /// </summary>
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
            // A refused row's x and y of 0 are only fillers; the position is compared just for
            // rows that keep their place.
            Assert.Equal((x, y), (fitted.x, fitted.y));
        }
        Assert.Equal((width, height), (fitted.width, fitted.height));
    }

    /// <summary>The strip stands on the usable area's foot (above a panel), its full width, a fifth of its height but never under 160 or so tall it stops being a strip.</summary>
    [Theory]
    [InlineData(0, 0, 1920, 1080, 0, 864, 1920, 216)]
    [InlineData(0, 28, 1920, 1052, 0, 870, 1920, 210)]
    [InlineData(1920, 0, 1280, 720, 1920, 560, 1280, 160)]
    [InlineData(0, 0, 1080, 1920, 0, 1650, 1080, 270)]
    public void TheDeskStripStandsOnTheUsableAreasFoot(int x, int y, int width, int height, int stripX, int stripY, int stripWidth, int stripHeight)
    {
        // A fifth of 1052 is 210.4, cut to 210, and the top is 28 + 1052 - 210 = 870. A fifth of
        // 720 is 144, so the minimum of 160 applies. On the upright 1080 by 1920 area a fifth
        // would be 384, but the height is held to 270, a quarter of the width.
        Assert.Equal((stripX, stripY, stripWidth, stripHeight), DeskStrip.Along((x, y, width, height)));
        // The cast keeps the fraction in the width to height ratio. The rows run from 4 (1080 /
        // 270) up to about 9.1 (1920 / 210), and the layout must take each of them for a desk.
        Assert.True(ScreenLayout.IsDesk((float)stripWidth / stripHeight));
    }

    /// <summary>A strip is remembered as the ordinary window it came from, with the mode beside it.</summary>
    [Fact]
    public void DeskModeIsKeptWithTheOrdinaryWindowsPlace()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("tollywick-place-").FullName, WindowPlacement.fileName);
        new WindowPlacement { hasPosition = true, x = 300, y = 40, width = 600, height = 900, desk = true }.Save(path);
        var fitted = WindowPlacement.Load(path, new MemoryLog())!.FitTo(twoScreens);
        // This place lies wholly on the first screen, so FitTo has nothing to correct, and the
        // desk flag has to survive the file as well as the fitting.
        Assert.Equal((true, 300, 40, 600, 900, true), (fitted.hasPosition, fitted.x, fitted.y, fitted.width, fitted.height, fitted.desk));
    }

    /// <summary>
    /// At 200 % the window wants 1080 by 1920. A room 1575 high allows a width of 1575 * 540 / 960
    /// = 885.9, which is cut to 885, not rounded up; a room 720 wide allows a height of 720 * 960 /
    /// 540 = 1280.
    /// </summary>
    public static TheoryData<string, float, int, int, int, int> FirstWindows => new()
    {
        // what, window units per point, room for the window, then its size
        { "unscaled", 1f, 1920, 1080, 540, 960 },
        { "at 150 %", 1.5f, 2560, 1600, 810, 1440 },
        { "at 200 %", 2f, 3840, 2160, 1080, 1920 },
        { "at 200 %, held by the room's height", 2f, 2560, 1575, 885, 1575 },
        { "at 200 %, held by the room's width", 2f, 720, 2160, 720, 1280 },
        { "a Mac's Retina screen, sized in points", 1f, 1512, 950, 534, 950 },
    };

    [Theory]
    [MemberData(nameof(FirstWindows))]
    public void TheFirstWindowIsItsPointsAtTheDisplaysScaleOrTheLargestOfItsShapeTheRoomHolds(string what, float unitsPerPoint, int roomWidth, int roomHeight, int width, int height) =>
        Assert.True((width, height) == PointSize.Fitted(SdlWindow.defaultWidth, SdlWindow.defaultHeight, unitsPerPoint, roomWidth, roomHeight), what);

    /// <summary>
    /// Windows and X11 size a window in pixels and keep them when the window moves to another
    /// display; macOS and Wayland size it in points and keep those, so only the units per point decide.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 2f, 1f, 1080, 1920)]
    [InlineData(2f, 1f, 1f, 1f, 540, 960)]
    [InlineData(1f, 1f, 1.5f, 1f, 810, 1440)]
    [InlineData(1f, 1f, 2f, 2f, 540, 960)]
    [InlineData(2f, 2f, 1f, 1f, 540, 960)]
    public void MovedToADisplayOfAnotherScaleTheWindowKeepsItsPoints(float fromScale, float fromDensity, float toScale, float toDensity, int width, int height)
    {
        // The rows fit scale divided by density: 2 over 1 gives two units per point, while 2 over
        // 2 gives one and leaves the window at 540 by 960.
        var from = PointSize.UnitsPerPoint(fromScale, fromDensity);
        var to = PointSize.UnitsPerPoint(toScale, toDensity);
        // The room of 8000 each way is far larger than the biggest start, 1080 by 1920, so only
        // the scale decides the starting size.
        var start = PointSize.Fitted(SdlWindow.defaultWidth, SdlWindow.defaultHeight, from, 8000, 8000);
        Assert.Equal((width, height), PointSize.Rescaled(start.Width, start.Height, from, to));
    }

    [Fact]
    public void ADamagedFileOpensTheFirstWindowWithOneLogLine()
    {
        var folder = Directory.CreateTempSubdirectory("tollywick-window-").FullName;
        try
        {
            var path = Path.Combine(folder, WindowPlacement.fileName);
            new WindowPlacement { hasPosition = true, x = 7, y = 8, width = 700, height = 1000, fullscreen = true, maximized = true }.Save(path);
            var log = new MemoryLog();
            var back = WindowPlacement.Load(path, log);
            Assert.NotNull(back);
            Assert.Equal((true, 7, 8, 700, 1000, true, true), (back.hasPosition, back.x, back.y, back.width, back.height, back.fullscreen, back.maximized));

            // Text stands where a number belongs and the closing brace is missing, so this cannot
            // be read as JSON.
            File.WriteAllText(path, "{\"width\": \"wide\"");
            Assert.Null(WindowPlacement.Load(path, log));
            // The log also served the good load above, so a single line shows that the good file
            // added none and the damaged one added exactly one.
            Assert.Single(log.Lines);
            Assert.Null(WindowPlacement.Load(Path.Combine(folder, "none.json"), log));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
