using SkiaSharp;
using Tollywick.Desktop;
using Tollywick.Icons;
using Xunit;

namespace Tollywick.Tests.Tools.Icons;

public sealed class IcoFileTests
{
    /// <summary>
    /// Read back as Windows reads it: the directory names every size (256 as 0) and points at a
    /// PNG of that size, so Explorer picks a sharp image for each place it shows the game.
    /// </summary>
    [Fact]
    public void TheDirectoryPointsAtAPngOfEverySize()
    {
        var icon = IcoFile.Bytes(AppIcon.sizes, AppIcon.Png);
        using var reader = new BinaryReader(new MemoryStream(icon));
        Assert.Equal((0, 1, AppIcon.sizes.Length), (reader.ReadUInt16(), reader.ReadUInt16(), (int)reader.ReadUInt16()));
        foreach (var size in AppIcon.sizes)
        {
            var (width, height) = (reader.ReadByte(), reader.ReadByte());
            reader.ReadBytes(6);
            var (length, offset) = (reader.ReadInt32(), reader.ReadInt32());
            Assert.Equal((size % 256, size % 256), (width, height));
            using var image = SKBitmap.Decode(icon.AsSpan(offset, length));
            Assert.Equal((size, size), (image.Width, image.Height));
        }
    }
}
