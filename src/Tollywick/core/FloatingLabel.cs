using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// A pooled "+" label: out for as long as its fade, its rise, its pop or its spark is running.
/// Each number comes in large and shrinks as it rises, so in a burst of taps at one spot the
/// newest is the biggest and on top and the older ones taper off behind it; a critical hit's
/// number is bigger, gold, and bursts out of a spark.
/// </summary>
public sealed class FloatingLabel : Component, IPoolable
{
    private const float plainSize = 58f;
    private const float criticalSize = 88f;
    private const float popFrom = 1.5f;
    private const float settleTo = 0.7f;
    private const float settleSeconds = 1f;
    private const float sparkSeconds = 0.16f;

#nullable disable
    // Awake sets these from the object's own parts before anything reads them.
    private Transform spark;

    public Label label { get; private set; }
#nullable restore

    public bool inUse => tweens.CountOn(label) > 0 || tweens.CountOn(transform) > 0 || tweens.CountOn(spark) > 0;

    protected override void Awake()
    {
        label = GetComponent<Label>();
        spark = transform.GetChild(0);
    }

    /// <summary>Dresses a tap's number as a plain or a critical hit; its fade and rise are the caller's.</summary>
    public void Dress(bool critical)
    {
        Tint(critical);
        transform.localScale = new Vector3(popFrom, popFrom, 1f);
        tweens.Scale(transform, new Vector3(settleTo, settleTo, 1f), settleSeconds).SetEase(Ease.OutQuad).SetRecyclable();
        if (critical)
        {
            spark.localScale = Vector3.Zero;
            tweens.Scale(spark, Vector3.One, sparkSeconds).SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutQuad).SetRecyclable();
        }
    }

    /// <summary>
    /// A ruffkin's number: plain and steady. Each ruffkin's numbers rise from its own place, so
    /// they never pile up at one spot, and many hits a second stay without a tween of their own.
    /// </summary>
    public void DressSteady()
    {
        Tint(false);
        transform.localScale = Vector3.One;
    }

    private void Tint(bool critical)
    {
        label.fontSize = critical ? criticalSize : plainSize;
        var tint = critical ? CoreColors.criticalLabel : CoreColors.floatingLabel;
        label.color = tint with { a = label.color.a };
    }
}
