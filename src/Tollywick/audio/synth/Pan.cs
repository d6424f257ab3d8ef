namespace Tollywick.Synth;

/// <summary>Equal-power stereo placement: -1 is hard left, 0 the middle, 1 hard right.</summary>
internal readonly struct Pan
{
    public Pan(float position)
    {
        var angle = (Math.Clamp(position, -1f, 1f) + 1f) * MathF.PI / 4f;
        left = MathF.Cos(angle);
        right = MathF.Sin(angle);
    }

    public readonly float left;

    public readonly float right;

    public static readonly Pan centre = new(0f);
}
