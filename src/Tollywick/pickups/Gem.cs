using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>A gem pickup: drops from a beaten boss, waits on the floor line and flies to the gem counter.</summary>
public sealed class Gem : Component, IPoolable
{
    public const string pickupTag = "Gem";
    private const float autoCollectSeconds = 2.5f;
    private const float dropSpeed = 4.3f;
    private const float collectSeconds = 0.5f;

    public bool state;
    public int prize;
    public Transform targetTransformUp;
    public Transform targetTransformDown;

    /// <summary>Rings when the gem is credited, like a coin; the scene sets it.</summary>
    public OtherSounds creditSounds;

    private SpriteRenderer sprite;
    private CircleCollider2D tapTarget;
    private Action finishCall;
    private Action landedCall;

    public bool inUse => sprite.enabled || IsInvoking(nameof(AutoCollect)) || DOTween.CountOn(transform) > 0;

    protected internal override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        tapTarget = GetComponent<CircleCollider2D>();
        finishCall = FinishEvent;
        landedCall = Landed;
    }

    public void SetState(bool isActive)
    {
        tapTarget.enabled = isActive;
        sprite.enabled = isActive;
        sprite.drawnOverInterface = false;
        if (!isActive)
        {
            transform.localPosition = Vector3.Zero;
        }
    }

    public void SetStateWithoutCollider()
    {
        sprite.enabled = true;
    }

    public void DropEvent(Vector3 referancePosition)
    {
        Invoke(nameof(AutoCollect), autoCollectSeconds);
        tapTarget.enabled = false;
        transform.position = new Vector3(referancePosition.X, referancePosition.Y, 0f);
        var drift = Random.Range(-1f, 1f);
        var landing = new Vector3(referancePosition.X + drift, targetTransformDown.position.Y, 0f);
        var start = transform.position;
        var middle = (landing + start) / 2f;
        middle.X += 0.5f * drift;
        middle.Z = 0f;
        DOTween.Path(transform, new Vector3(start.X, start.Y, 0f), middle, landing, dropSpeed)
            .SetRecyclable()
            .SetSpeedBased()
            .SetEase(Ease.OutBounce)
            .OnComplete(landedCall);
    }

    /// <summary>Collect: the gem panel slides in at once; the drop still under way is stopped so the gem is credited once.</summary>
    public void ClickEvent()
    {
        GameManager.instance.SetGemPanelState(true);
        CancelInvoke(nameof(AutoCollect));
        DOTween.Kill(transform);
        tapTarget.enabled = false;
        // On its way up it crosses the health bar and the level row; over them it reads as flying to the counter.
        sprite.drawnOverInterface = true;
        var target = targetTransformUp.position;
        var middle = (target + transform.position) / 2f;
        var side = Random.Range(0, 100);
        var bow = Random.Range(1.2f, 2f);
        middle.X += side < 50 ? bow : -bow;
        DOTween.Path(transform, transform.position, middle, target, collectSeconds)
            .SetRecyclable()
            .SetEase(Ease.Linear)
            .OnComplete(finishCall);
    }

    public void AutoCollect() => ClickEvent();

    public void FinishEvent()
    {
        GameManager.instance.AddExtraGem(prize);
        creditSounds?.PlayRandomCoinSound();
        SetState(false);
    }

    private void Landed() => tapTarget.enabled = true;
}
