using Tollywick.Desktop;
using Xunit;

namespace Tollywick.Tests.Desktop.Window;

public sealed class LetterboxTests
{
    public static TheoryData<int, int, float, float, float, float, float> Points => new()
    {
        // window pixels, pixels per window unit, mouse (window units) -> game screen point (y up)
        { 540, 960, 1f, 0f, 0f, 0f, 1920f },
        { 540, 960, 1f, 270f, 480f, 540f, 960f },
        // Taller than the phone's screen: bars above and below.
        { 540, 1160, 1f, 270f, 100f, 540f, 1920f },
        // Portrait but wider: the view widens at both sides round the canvas.
        { 1200, 1000, 1f, 0f, 1000f, -612f, 0f },
        { 1200, 1000, 1f, 600f, 500f, 540f, 960f },
        // Landscape: the field and the side column, 1530 high from the top, widened at both sides.
        { 2000, 1000, 1f, 1000f, 500f, 1080f, 1155f },
        { 2000, 1000, 1f, 0f, 0f, -450f, 1920f },
        // A Mac's Retina screen: twice the pixels for the same window units.
        { 1080, 1920, 2f, 270f, 480f, 540f, 960f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void MousePositionsMapToTheGameScreen(int width, int height, float pixelDensity, float mouseX, float mouseY, float x, float y)
    {
        var letterbox = new Letterbox();
        var (viewMin, viewSize) = ScreenLayout.View((float)width / height);
        letterbox.Fit(GameScene.canvasSize, viewMin, viewSize, width, height, pixelDensity);
        var point = letterbox.ToScreen(mouseX, mouseY);
        Assert.Equal(x, point.X, 2);
        Assert.Equal(y, point.Y, 2);
    }

    [Theory]
    [InlineData(new[] { "--data-dir", "/x", "--dev" }, "", "/x", true)]
    [InlineData(new string[0], "1", "/from-env", true)]
    [InlineData(new string[0], "yes", "/from-env", false)]
    [InlineData(new[] { "--data-dir", "/flag" }, "0", "/flag", false)]
    public void FlagsWinOverTheEnvironment(string[] args, string dev, string dataDir, bool development)
    {
        var env = new Dictionary<string, string?> { ["TOLLYWICK_DEV"] = dev, ["TOLLYWICK_DATA_DIR"] = "/from-env" };
        var options = DesktopOptions.Parse(args, k => env.GetValueOrDefault(k), out var error);
        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal(dataDir, options.dataDirectory);
        Assert.Equal(development, options.developmentMode);
    }

    [Theory]
    [InlineData("--screenshot-frame", "0")]
    [InlineData("--bogus", "")]
    [InlineData("--autosave-seconds", "1e-30")]
    public void NonsenseArgumentsAreRefusedWithAReason(string flag, string value)
    {
        var options = DesktopOptions.Parse(value.Length == 0 ? [flag] : [flag, value], _ => null, out var error);
        Assert.Null(options);
        Assert.False(string.IsNullOrEmpty(error));
    }
}
