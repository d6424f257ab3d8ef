using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// A pooled "+" label: out for as long as its fade, its rise, its pop or its spark is running.
/// Each number comes in large and shrinks as it rises, and takes the place of the plain numbers
/// it covers (see <see cref="NumberRoom"/>); a critical hit's number is bigger, gold, drawn over
/// the plain ones, and bursts out of a spark.
/// </summary>
public sealed class FloatingLabel : Component, IPoolable
{
    private const float plainSize = 58f;
    private const float criticalSize = 88f;
    private const float popFrom = 1.5f;
    private const float settleTo = 0.7f;
    private const float settleSeconds = 1f;
    private const float sparkSeconds = 0.16f;

    /// <summary>Numbers stand over every picture of the world and over the play field's own interface, crits over the rest.</summary>
    private const int plainOrder = 30;
    private const int criticalOrder = 31;

    /// <summary>The box a number's letters cover, in ems: about a bold digit's advance wide per character, its cap height and outline high.</summary>
    private const float characterEms = 0.7f;
    private const float heightEms = 0.8f;
    private static readonly float worldPerCanvas = 2f * GameScene.cameraOrthographicSize / GameScene.canvasSize.Y;

    /// <summary>A number that takes another's place is drawn whole from its fade's first step, and goes out as briskly.</summary>
    private const float takeOverGain = 30f;

#nullable disable
    // Awake sets these from the object's own parts before anything reads them.
    private Transform spark;
    private SpriteRenderer sparkPicture;
    private float fadeGain;
    private Action putOut;

    public Label label { get; private set; }
#nullable restore

    public bool critical { get; private set; }

    /// <summary>Whether a newer number covered it and it was put out ahead of its time.</summary>
    public bool givingWay { get; private set; }

    public bool inUse => tweens.CountOn(label) > 0 || tweens.CountOn(transform) > 0 || tweens.CountOn(spark) > 0;

    protected override void Awake()
    {
        label = this.Require<Label>();
        spark = transform.GetChild(0);
        sparkPicture = spark.gameObject.Require<SpriteRenderer>();
        fadeGain = label.fadeGain;
        putOut = PutOut;
        label.drawnOverHud = true;
        sparkPicture.drawnOverHud = true;
    }

    /// <summary>Where its letters are now, in world units: the smallest and the largest corner.</summary>
    public (Vector2 min, Vector2 max) Box()
    {
        var scale = transform.localScale.X * label.fontSize * worldPerCanvas;
        var half = new Vector2(label.characters.Length * characterEms, heightEms) * (scale / 2f);
        var at = new Vector2(transform.position.X, transform.position.Y);
        return (at - half, at + half);
    }

    /// <summary>
    /// Goes out at the tweens' next step, as the newer number that covers it comes in, and rises
    /// on unseen; the newer one shows whole from its first step. At one spot the number seems to
    /// count on instead of piling up, and however fast the taps come one of them always shows.
    /// </summary>
    public void GiveWay(FloatingLabel newer)
    {
        givingWay = true;
        tweens.Fade(label, 0f, 0f).OnComplete(putOut).SetRecyclable();
        newer.label.fadeGain = takeOverGain;
    }

    private void PutOut()
    {
        tweens.Kill(label);
        label.color = label.color with { a = 0f };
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
        this.critical = critical;
        givingWay = false;
        label.fadeGain = fadeGain;
        label.sortingOrder = critical ? criticalOrder : plainOrder;
        sparkPicture.sortingOrder = label.sortingOrder;
        label.fontSize = critical ? criticalSize : plainSize;
        var tint = critical ? CoreColors.criticalLabel : CoreColors.floatingLabel;
        label.color = tint with { a = label.color.a };
    }
}
