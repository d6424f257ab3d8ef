using System.Numerics;

namespace Tollywick.Platform;

/// <summary>
/// The orthographic world camera. It shows the world on the scene's canvas (y up): the camera's
/// position at the canvas's centre, and <see cref="orthographicSize"/>, set by whoever builds the
/// scene, is half the visible height in world units.
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize;

    public Color backgroundColor = Color.FromRgb(0x87CEEB);

    /// <summary>
    /// The world's parent drawn across the whole view, however wide the window; the rest of the
    /// world is shown only over the canvas's reference width, so what enters at its sides still
    /// enters out of sight.
    /// </summary>
    public Transform? backdrop;

    /// <summary>The screen the world is shown on, in canvas units: the scene's canvas.</summary>
    public Vector2 screenSize =>
        scene.RequireCanvas().referenceSize;

    /// <summary>Canvas units per world unit.</summary>
    public float pixelsPerUnit => screenSize.Y / (2f * orthographicSize);

    public Affine2 WorldToScreenAffine()
    {
        var screen = screenSize;
        var ppu = screen.Y / (2f * orthographicSize);
        var c = transform.position;
        return new Affine2(ppu, 0f, 0f, ppu, screen.X / 2f - c.X * ppu, screen.Y / 2f - c.Y * ppu);
    }

    public Affine2 ScreenToWorldAffine() => WorldToScreenAffine().Inverse();

    /// <summary>A screen point (x, y, depth in front of the camera) as a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var w = ScreenToWorldAffine().Apply(new Vector2(screenPoint.X, screenPoint.Y));
        return new Vector3(w.X, w.Y, transform.position.Z + screenPoint.Z);
    }
}
