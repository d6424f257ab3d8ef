using System.Numerics;

namespace Tollywick.Platform;

/// <summary>
/// The orthographic world camera. The screen is the 1080 x 1920 virtual canvas (y up); the
/// camera's position is shown at the screen's centre and <see cref="orthographicSize"/> is half
/// the visible height in world units.
/// </summary>
public sealed class Camera : Component
{
    public const float screenWidth = 1080f;
    public const float screenHeight = 1920f;

    public float orthographicSize = 8.533334f;

    public Color backgroundColor = Color.FromRgb(0x87CEEB);

    /// <summary>Canvas units per world unit.</summary>
    public float pixelsPerUnit => screenHeight / (2f * orthographicSize);

    public Affine2 WorldToScreenAffine()
    {
        var ppu = pixelsPerUnit;
        var c = transform.position;
        return new Affine2(ppu, 0f, 0f, ppu, screenWidth / 2f - c.X * ppu, screenHeight / 2f - c.Y * ppu);
    }

    public Affine2 ScreenToWorldAffine() => WorldToScreenAffine().Inverse();

    /// <summary>A screen point (x, y, depth in front of the camera) as a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var w = ScreenToWorldAffine().Apply(new Vector2(screenPoint.X, screenPoint.Y));
        return new Vector3(w.X, w.Y, transform.position.Z + screenPoint.Z);
    }
}
