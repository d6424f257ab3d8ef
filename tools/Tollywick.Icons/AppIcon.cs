using SkiaSharp;
using Tollywick;
using Tollywick.Desktop;

namespace Tollywick.Icons;

/// <summary>
/// The game's icon: the first enemy a player meets, drawn by the game's own art at the icon's
/// size, so the menu shows the figure the window opens on and small sizes stay sharp.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes desktops look for in the hicolor theme.</summary>
    public static readonly int[] sizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>
    /// Share of the icon's side given to the enemy's square: its horns reach above that square
    /// and its shadow below it, and this keeps both inside the icon.
    /// </summary>
    private const float figureShare = 0.94f;

    public static byte[] Png(int size)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var side = size * figureShare;
        var inset = (size - side) / 2f;
        CoreArt.Enemy(canvas, new SKRect(inset, inset, inset + side, inset + side), SkiaConvert.Opaque(CoreColors.enemies[0]));
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
