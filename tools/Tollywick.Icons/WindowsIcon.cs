using Tollywick.Desktop;

namespace Tollywick.Icons;

/// <summary>
/// The icon as a Windows .ico: one directory entry per size, each holding the PNG the hicolor
/// tree gets, which Windows has read inside icons since Vista. The executable carries it, so
/// Explorer, the task bar and the Alt+Tab list show the game's own figure.
/// </summary>
public static class WindowsIcon
{
    private const int headerSize = 6;
    private const int entrySize = 16;

    public static byte[] Build()
    {
        var images = AppIcon.sizes.Select(size => (Size: size, Png: AppIcon.Png(size))).ToList();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1); // an icon, not a cursor
        writer.Write((ushort)images.Count);
        var offset = headerSize + (entrySize * images.Count);
        foreach (var (size, png) in images)
        {
            // A side of 256 does not fit the byte, and is written as 0.
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits a pixel
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images)
        {
            writer.Write(png);
        }
        writer.Flush();
        return file.ToArray();
    }
}
