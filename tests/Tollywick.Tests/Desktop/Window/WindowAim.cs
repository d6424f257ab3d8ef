using System.Globalization;
using System.Numerics;
using Tollywick.Desktop;

namespace Tollywick.Tests.Desktop.Window;

/// <summary>
/// Where points of the game's canvas show in the real window, for the size the window has now: the
/// headless game is given the same shape and the window's letterbox is fitted to it, so a click
/// aims at the same place in the game however big the screen let the window be.
/// </summary>
public sealed class WindowAim
{
    /// <summary>Over the first enemy, below its health bar: the field never moves on the canvas, whatever the window's shape.</summary>
    public static readonly Vector2 enemy = new(540f, 980f);

    private readonly Letterbox letterbox = new();

    public WindowAim(string window)
    {
        var (_, _, width, height) = DesktopScreen.Inside(window);
        var host = TestGame.Started();
        host.SetWindowShape(width, height);
        host.Frame();
        var canvas = host.scene.RequireCanvas();
        letterbox.Fit(canvas.referenceSize, canvas.viewMin, canvas.viewSize, width, height, 1f);
    }

    /// <summary>The canvas's left edge as far as the window shows it; below 0 where the world is widened beside the field.</summary>
    public float ViewLeft => letterbox.ViewMin.X;

    public float ViewRight => letterbox.ViewMin.X + letterbox.ViewSize.X;

    /// <summary>The window point, in whole pixels from its top left, as xdotool takes it.</summary>
    public (string X, string Y) At(Vector2 canvasPoint) =>
        (Text(canvasPoint.X * letterbox.Scale + letterbox.OffsetX), Text((letterbox.CanvasSize.Y - canvasPoint.Y) * letterbox.Scale + letterbox.OffsetY));

    private static string Text(float pixels) => ((int)MathF.Round(pixels)).ToString(CultureInfo.InvariantCulture);
}
