using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Hands a tap on the gift ball to its controller. Only a ball still on its course pays: once
/// tapped it rises out of view, and further taps on it on the way up must not pay again, nor
/// catch the taps meant for the pickups beneath it.
/// </summary>
public sealed class BallTap : Component
{
    private const float rayLength = 10000f;

#nullable disable
    // GameScene's builders wire these, and Awake finds the tap target, before anything reads them.
    public FlyingBallController flyingBallController;

    private CircleCollider2D tapTarget;
#nullable restore

    /// <summary>The swish of the tapped ball shooting up; the scene sets it.</summary>
    public OtherSounds? swishSounds;

    protected override void Awake()
    {
        tapTarget = gameObject.Require<CircleCollider2D>();
    }

    protected override void Update()
    {
        // A ball that has been caught gets out of the way of the gems it just spilled.
        tapTarget.enabled = flyingBallController.isActive;
        if (!Input.GetMouseButtonDown(0) || !tapTarget.enabled)
        {
            return;
        }
        var pointer = Input.mousePosition;
        // A wide window shows the world beside the field's column, but the ball is drawn only
        // inside it: a click on empty sky there must not catch a ball nobody can see.
        if (pointer.X < 0f || pointer.X > scene.RequireCanvas().referenceSize.X)
        {
            return;
        }
        var world = scene.RequireCamera().ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 10f));
        var hit = scene.physics.Raycast(new Vector2(world.X, world.Y), Vector2.Zero, rayLength);
        if (hit && hit.collider == tapTarget)
        {
            flyingBallController.Click();
            tapTarget.enabled = false;
            swishSounds?.PlayRandomArrowSound();
        }
    }
}
