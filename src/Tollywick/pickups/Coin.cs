using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// A coin pickup: bursts out of the health bar or drops from a tap, waits on the floor line, and
/// flies to the coin counter when tapped or when its wait runs out. Its value is credited on arrival.
/// </summary>
public sealed class Coin : Pickup
{
    public const string pickupTag = "Coin";
    private const float burstAutoCollectSeconds = 3.5f;
    private const float dropAutoCollectSeconds = 2.5f;
    private const float dropSpeed = 1.3f;

    public bool state;
    public int prize;
#nullable disable
    // GameScene's builders wire these before the first Awake.
    public Transform targetPositionDown;
    public Transform targetPositionUp;
#nullable restore

    /// <summary>Rings when the coin's value is credited; the scene sets it.</summary>
    public OtherSounds? creditSounds;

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
        tweens.Path(transform, transform.position, middle, landing, 1.3f - shorten).SetEase(Ease.OutBounce).SetRecyclable();
    }

    /// <summary>Falls from <paramref name="referancePosition"/> and can be tapped only once it has landed.</summary>
    public void DropEvent(Vector3 referancePosition)
    {
        BeginDrop(referancePosition, dropAutoCollectSeconds);
        var drift = Random.Range(-1f, 1f);
        var floor = targetPositionDown.position;
        var landing = new Vector3(referancePosition.X + drift, floor.Y, 0f);
        var middle = (floor + transform.position) / 2f;
        middle.X += 0.5f * drift;
        Fall(transform.position, middle, landing, dropSpeed);
    }

    public override void ClickEvent() => FlyToCounter(targetPositionUp.position);

    public override void FinishEvent()
    {
        GameManager.instance.AddExtraCoin(prize);
        Rest(creditSounds);
    }
}
