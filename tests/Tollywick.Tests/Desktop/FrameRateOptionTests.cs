/*
 * Pins how DesktopOptions.Parse treats --frame-rate: an accepted value lands in frameRate, a
 * refused one gives null options and an error, and leaving the flag out gives a null rate.
 */
using Tollywick.Desktop;
using Xunit;

namespace Tollywick.Tests.Desktop;

public sealed class FrameRateOptionTests
{
    [Theory]
    [InlineData("30", 30)]
    [InlineData("60", 60)]
    [InlineData("144", 144)]
    [InlineData("display", 0)]
    public void TheFocusedFrameRateIsAWholeNumberOrTheDisplaysOwn(string given, int expected)
    {
        // The word "display" comes back as 0, a number that is refused when typed, as the next
        // test shows.
        var options = DesktopOptions.Parse(["--frame-rate", given], _ => null, out var error);
        Assert.True(options != null, error);
        Assert.Equal(expected, options.frameRate);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("241")]
    [InlineData("59.94")]
    [InlineData("-30")]
    [InlineData("fast")]
    public void AFrameRateThatCannotBePacedIsRefusedWithTheReason(string given)
    {
        // The error must repeat the given text, so the player sees which value was refused.
        Assert.Null(DesktopOptions.Parse(["--frame-rate", given], _ => null, out var error));
        Assert.Contains("frame rate", error);
        Assert.Contains(given, error);
    }

    [Fact]
    public void WithoutTheFlagTheGameKeepsItsOwnRate() =>
        Assert.Null(DesktopOptions.Parse([], _ => null, out _)!.frameRate);
}
