using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// Draws one look into <paramref name="bounds"/> (canvas units, y down, origin at the top-left
/// corner) in <paramref name="color"/>. It runs once per size and colour: the result is recorded,
/// rasterised once into an image and the image drawn every frame, so a drawer may create paints
/// and shaders freely.
/// </summary>
public delegate void SpriteDrawer(SKCanvas canvas, SKRect bounds, SKColor color);
