using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>A gem pickup: drops from a beaten boss, waits on the floor line and flies to the gem counter.</summary>
public sealed class Gem : Pickup
{
    public const string pickupTag = "Gem";
    private const float autoCollectSeconds = 2.5f;
    private const float dropSpeed = 4.3f;

    public bool state;
    public int prize;
#nullable disable
    // GameScene's builders wire these before the first Awake.
    public Transform targetTransformUp;
    public Transform targetTransformDown;
#nullable restore

    /// <summary>Rings when the gem is credited, like a coin; the scene sets it.</summary>
    public OtherSounds? creditSounds;

    public void DropEvent(Vector3 referancePosition)
    {
        BeginDrop(new Vector3(referancePosition.X, referancePosition.Y, 0f), autoCollectSeconds);
        var drift = Random.Range(-1f, 1f);
        var landing = new Vector3(referancePosition.X + drift, targetTransformDown.position.Y, 0f);
        var start = transform.position;
        var middle = (landing + start) / 2f;
        middle.X += 0.5f * drift;
        middle.Z = 0f;
        Fall(new Vector3(start.X, start.Y, 0f), middle, landing, dropSpeed);
    }

    /// <summary>The gem panel slides in at once, before the gem is on its way.</summary>
    public override void ClickEvent()
    {
        GameManager.instance.SetGemPanelState(true);
        FlyToCounter(targetTransformUp.position);
    }

    public override void FinishEvent()
    {
        GameManager.instance.AddExtraGem(prize);
        Rest(creditSounds);
    }
}
