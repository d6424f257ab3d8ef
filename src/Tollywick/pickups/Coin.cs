using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// A coin pickup: bursts out of the health bar or drops from a tap, waits on the floor line, and
/// flies to the coin counter when tapped or when its wait runs out. Its value is credited on arrival.
/// </summary>
public sealed class Coin : Component, IPoolable
{
    public const string pickupTag = "Coin";
    private const float burstAutoCollectSeconds = 3.5f;
    private const float dropAutoCollectSeconds = 2.5f;
    private const float dropSpeed = 1.3f;
    private const float collectSeconds = 0.5f;

    public bool state;
    public int prize;
    public Transform targetPositionDown;
    public Transform targetPositionUp;

    /// <summary>Rings when the coin's value is credited; the scene sets it.</summary>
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

    /// <summary>Bursts out of <paramref name="position"/> and lands somewhere on the floor line between x -2 and 2.</summary>
    public void SpawnEvent(Vector3 position)
    {
        Invoke(nameof(AutoCollect), burstAutoCollectSeconds);
        transform.position = position;
        var shorten = Random.Range(0f, 0.2f);
        var landingX = Random.Range(-2f, 2f);
        var floor = targetPositionDown.position;
        var landing = new Vector3(landingX, floor.Y, 0f);
        var middle = (floor + transform.position) / 2f;
        var bow = Random.Range(0.2f, 0.5f);
        middle.X += landingX > 0f ? bow : -bow;
        DOTween.Path(transform, transform.position, middle, landing, 1.3f - shorten).SetEase(Ease.OutBounce).SetRecyclable();
    }

    /// <summary>Falls from <paramref name="referancePosition"/> and can be tapped only once it has landed.</summary>
    public void DropEvent(Vector3 referancePosition)
    {
        Invoke(nameof(AutoCollect), dropAutoCollectSeconds);
        tapTarget.enabled = false;
        transform.position = referancePosition;
        var drift = Random.Range(-1f, 1f);
        var floor = targetPositionDown.position;
        var landing = new Vector3(referancePosition.X + drift, floor.Y, 0f);
        var middle = (floor + transform.position) / 2f;
        middle.X += 0.5f * drift;
        DOTween.Path(transform, transform.position, middle, landing, dropSpeed)
            .SetRecyclable()
            .SetSpeedBased()
            .SetEase(Ease.OutBounce)
            .OnComplete(landedCall);
    }

    /// <summary>
    /// Collect: the burst or drop still under way is stopped first, so its landing can never switch
    /// a credited coin back on to be tapped and credited again.
    /// </summary>
    public void ClickEvent()
    {
        CancelInvoke(nameof(AutoCollect));
        DOTween.Kill(transform);
        tapTarget.enabled = false;
        // On its way up it crosses the health bar and the level row; over them it reads as flying to the counter.
        sprite.drawnOverInterface = true;
        var target = targetPositionUp.position;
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
        GameManager.instance.AddExtraCoin(prize);
        creditSounds?.PlayRandomCoinSound();
        SetState(false);
    }

    private void Landed() => tapTarget.enabled = true;
}
