using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// The game's icon: the first enemy a player meets, drawn by the game's own art at the icon's
/// size, so the window, the task bar and the menu show the figure the window opens on, and small
/// sizes stay sharp.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes desktops look for in the hicolor theme; the window carries them all.</summary>
    public static readonly int[] sizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>
    /// Share of the icon's side given to the enemy's square: its horns reach above that square
    /// and its shadow below it, and this keeps both inside the icon.
    /// </summary>
    private const float figureShare = 0.94f;

    /// <summary>The icon at one size, as non-premultiplied RGBA bytes, row by row (what window systems take).</summary>
    public static SKBitmap Bitmap(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var side = size * figureShare;
        var inset = (size - side) / 2f;
        CoreArt.Enemy(canvas, new SKRect(inset, inset, inset + side, inset + side), SkiaConvert.Opaque(CoreColors.enemies[0]));
        canvas.Flush();
        return bitmap;
    }

    public static byte[] Png(int size)
    {
        using var bitmap = Bitmap(size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
