namespace Tollywick.Platform;

/// <summary>A sprite in a rectangle, tinted by its colour, optionally only partly filled.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;

    /// <summary>Shows only this fraction of the image when <see cref="filled"/> is set (0..1).</summary>
    public float fillAmount = 1f;

    public bool filled;

    public FillMethod fillMethod = FillMethod.Horizontal;

    public int fillOrigin;
}
