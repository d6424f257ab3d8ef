using System.Buffers.Binary;
using System.Text;

namespace Tollywick.Icons;

/// <summary>
/// The icon as a Mac app carries it in its Resources: an ICNS file whose entries are PNG images,
/// the same set an iconset of 16 to 512 points at 1x and 2x compiles to, so the Finder, the Dock
/// and the app switcher each find a drawing made at the pixels they show.
/// </summary>
public static class IcnsFile
{
    /// <summary>Each entry's type and its side in pixels; a 2x type holds twice its points' pixels.</summary>
    private static readonly (string type, int pixels)[] entries =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("ic07", 128),
        ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    /// <summary>The file's bytes, with <paramref name="png"/> drawing each side once.</summary>
    public static byte[] Bytes(Func<int, byte[]> png)
    {
        var images = entries.Select(entry => entry.pixels).Distinct().ToDictionary(pixels => pixels, png);
        // Every length in the file counts its own 8-byte header: the file's, then each entry's.
        var file = new byte[8 + entries.Sum(entry => 8 + images[entry.pixels].Length)];
        Write(file, 0, "icns", file.Length);
        var at = 8;
        foreach (var (type, pixels) in entries)
        {
            var image = images[pixels];
            Write(file, at, type, 8 + image.Length);
            image.CopyTo(file, at + 8);
            at += 8 + image.Length;
        }
        return file;
    }

    private static void Write(byte[] file, int at, string type, int length)
    {
        Encoding.ASCII.GetBytes(type, file.AsSpan(at, 4));
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4, 4), length);
    }
}
