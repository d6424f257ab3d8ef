using System.Numerics;

namespace Tollywick.Platform;

/// <summary>
/// A 2D affine map (x' = m11 x + m21 y + dx, y' = m12 x + m22 y + dy). Both the world and the
/// canvas are flat, so z never takes part in placement.
/// </summary>
public readonly record struct Affine2(float m11, float m12, float m21, float m22, float dx, float dy)
{
    public static readonly Affine2 identity = new(1f, 0f, 0f, 1f, 0f, 0f);

    public static Affine2 TranslateRotateScale(Vector2 translation, float degrees, Vector2 scale)
    {
        // Nearly every object is unrotated, and world positions are walked up the hierarchy
        // many times a frame: the sine and cosine of nothing are not worth working out.
        if (degrees == 0f)
        {
            return new Affine2(scale.X, 0f, 0f, scale.Y, translation.X, translation.Y);
        }
        var radians = degrees * MathF.PI / 180f;
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        return new Affine2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, translation.X, translation.Y);
    }

    /// <summary>Applies <paramref name="inner"/> first, then this map.</summary>
    public Affine2 Then(Affine2 inner) => new(
        m11 * inner.m11 + m21 * inner.m12,
        m12 * inner.m11 + m22 * inner.m12,
        m11 * inner.m21 + m21 * inner.m22,
        m12 * inner.m21 + m22 * inner.m22,
        m11 * inner.dx + m21 * inner.dy + dx,
        m12 * inner.dx + m22 * inner.dy + dy);

    public Vector2 Apply(Vector2 p) => new(m11 * p.X + m21 * p.Y + dx, m12 * p.X + m22 * p.Y + dy);

    public float Determinant => m11 * m22 - m12 * m21;

    public Affine2 Inverse()
    {
        var det = Determinant;
        if (det == 0f)
        {
            return new Affine2(0f, 0f, 0f, 0f, float.NaN, float.NaN);
        }
        var i11 = m22 / det;
        var i12 = -m12 / det;
        var i21 = -m21 / det;
        var i22 = m11 / det;
        return new Affine2(i11, i12, i21, i22, -(i11 * dx + i21 * dy), -(i12 * dx + i22 * dy));
    }
}
