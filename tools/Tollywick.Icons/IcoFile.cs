namespace Tollywick.Icons;

/// <summary>
/// The icon as a Windows .ico: one directory entry per size, each holding the PNG the hicolor
/// tree gets, which Windows has read inside icons since Vista. The executable carries it, so
/// Explorer, the task bar and the Alt+Tab list show the game's own figure.
/// </summary>
public static class IcoFile
{
    private const int headerSize = 6;
    private const int entrySize = 16;

    /// <summary>The file's bytes, with <paramref name="png"/> drawing each of the <paramref name="sizes"/>.</summary>
    public static byte[] Bytes(IReadOnlyList<int> sizes, Func<int, byte[]> png)
    {
        var images = sizes.Select(size => (Size: size, Image: png(size))).ToList();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1); // an icon, not a cursor
        writer.Write((ushort)images.Count);
        var offset = headerSize + (entrySize * images.Count);
        foreach (var (size, image) in images)
        {
            // A side of 256 does not fit the byte, and is written as 0.
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits a pixel
            writer.Write(image.Length);
            writer.Write(offset);
            offset += image.Length;
        }
        foreach (var (_, image) in images)
        {
            writer.Write(image);
        }
        writer.Flush();
        return file.ToArray();
    }
}
