using Tollywick.Desktop;
using Xunit;

namespace Tollywick.Tests.Desktop.Art;

public sealed class AppIconTests
{
    public static TheoryData<int> Sizes => new(AppIcon.sizes);

    /// <summary>The window takes the icon's bytes as they are: the figure opaque in the middle, the corners clear.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void EverySizeShowsTheFigureOnAClearGround(int size)
    {
        using var icon = AppIcon.Bitmap(size);
        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(255, icon.GetPixel(size / 2, size / 2).Alpha);
        Assert.Equal(0, icon.GetPixel(0, 0).Alpha);
        Assert.Equal(0, icon.GetPixel(size - 1, 0).Alpha);
    }
}
