using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// What coin and gem pickups share: the sprite and tap target they switch, the wait after which they
/// collect themselves, the drop that makes them tappable once landed, and the flight to their counter.
/// </summary>
public abstract class Pickup : Component, IPoolable
{
    private const float collectSeconds = 0.5f;

#nullable disable
    // Awake sets these from the object's own parts before anything reads them.
    private SpriteRenderer sprite;
    private CircleCollider2D tapTarget;
    private Action finishCall;
    private Action landedCall;
#nullable restore

    public bool inUse => sprite.enabled || IsInvoking(nameof(AutoCollect)) || tweens.CountOn(transform) > 0;

    protected override void Awake()
    {
        sprite = gameObject.Require<SpriteRenderer>();
        tapTarget = gameObject.Require<CircleCollider2D>();
        finishCall = FinishEvent;
        landedCall = Landed;
    }

    public void SetState(bool isActive)
    {
        tapTarget.enabled = isActive;
        sprite.enabled = isActive;
        sprite.drawnOverHud = false;
        if (!isActive)
        {
            transform.localPosition = Vector3.Zero;
        }
    }

    public void SetStateWithoutCollider()
    {
        sprite.enabled = true;
    }

    /// <summary>Collect: fly to the counter; the value is credited on arrival.</summary>
    public abstract void ClickEvent();

    public void AutoCollect() => ClickEvent();

    /// <summary>Credit the value and go back to rest.</summary>
    public abstract void FinishEvent();

    /// <summary>A drop starts: it collects itself after its wait and cannot be tapped until it lands.</summary>
    protected void BeginDrop(Vector3 start, float autoCollectSeconds)
    {
        Invoke(nameof(AutoCollect), autoCollectSeconds);
        tapTarget.enabled = false;
        transform.position = start;
    }

    protected void Fall(Vector3 start, Vector3 middle, Vector3 landing, float speed)
    {
        tweens.Path(transform, start, middle, landing, speed)
            .SetRecyclable()
            .SetSpeedBased()
            .SetEase(Ease.OutBounce)
            .OnComplete(landedCall);
    }

    /// <summary>
    /// The burst or drop still under way is stopped first, so its landing can never switch a
    /// credited pickup back on to be tapped and credited again.
    /// </summary>
    protected void FlyToCounter(Vector3 target)
    {
        CancelInvoke(nameof(AutoCollect));
        tweens.Kill(transform);
        tapTarget.enabled = false;
        // On its way up it crosses the health bar and the level row; over them it reads as flying to the counter.
        sprite.drawnOverHud = true;
        var middle = (target + transform.position) / 2f;
        var side = Random.Range(0, 100);
        var bow = Random.Range(1.2f, 2f);
        middle.X += side < 50 ? bow : -bow;
        tweens.Path(transform, transform.position, middle, target, collectSeconds)
            .SetRecyclable()
            .SetEase(Ease.Linear)
            .OnComplete(finishCall);
    }

    /// <summary>After the credit: the pickup rings and goes back to rest.</summary>
    protected void Rest(OtherSounds? creditSounds)
    {
        creditSounds?.PlayRandomCoinSound();
        SetState(false);
    }

    private void Landed() => tapTarget.enabled = true;
}
