/*
 * Fixes the interface's shared colours as read-only static values, which scene-building code
 * passes to UiFactory for images, labels and buttons, so changing one here recolours each element
 * built with it.
 */
using Tollywick.Platform;

namespace Tollywick;

/// <summary>The palette of the interface, so every area draws in the same bright cartoon colours.</summary>
public static class SceneColors
{
    public static readonly Color text = Color.white;
    public static readonly Color darkText = Color.FromRgb(0x3A2A1A);
    public static readonly Color panel = Color.FromRgb(0x2E3A59);
    public static readonly Color panelLight = Color.FromRgb(0x46598A);
    public static readonly Color columnBackdrop = Color.FromRgb(0x222B44);
    public static readonly Color button = Color.FromRgb(0x4CAF50);
    public static readonly Color buttonBlue = Color.FromRgb(0x3D8BFD);
    public static readonly Color buttonOrange = Color.FromRgb(0xFF9F1C);
    public static readonly Color buttonRed = Color.FromRgb(0xE5484D);
    public static readonly Color coin = Color.FromRgb(0xFFC83D);
    public static readonly Color gem = Color.FromRgb(0x44D7F0);
    /// <summary>
    /// The same red as buttonRed, kept as its own field so that either can change without the
    /// other.
    /// </summary>
    public static readonly Color health = Color.FromRgb(0xE5484D);
    public static readonly Color mask = Color.FromRgb(0x000000, 0f);
    public static readonly Color invisible = new(1f, 1f, 1f, 0f);
}
