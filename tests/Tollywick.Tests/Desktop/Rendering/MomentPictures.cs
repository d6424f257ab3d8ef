using SkiaSharp;
using Tollywick.Hosting;

namespace Tollywick.Tests.Desktop.Rendering;

/// <summary>
/// Draws a moment of play with the desktop renderer. With TOLLYWICK_PICTURES naming a folder,
/// each picture is also kept there as a PNG, so the moments can be opened and looked at.
/// </summary>
public static class MomentPictures
{
    public static SKBitmap Draw(HeadlessHost host, string name)
    {
        using var frame = new RasterFrame();
        var picture = frame.Draw(host.scene);
        var folder = Environment.GetEnvironmentVariable("TOLLYWICK_PICTURES");
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
            using var data = picture.Encode(SKEncodedImageFormat.Png, 90);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), data.ToArray());
        }
        return picture;
    }
}
