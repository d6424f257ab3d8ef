using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The keyboard's and the controller's way to the gift ball, which no focus ring can reach: G (or
/// the pad's back button) catches it while it flies in sight, as a tap on it would, and only where
/// a tap on it would land on the field, not through an overlay.
/// </summary>
public sealed class BallCatchKeys : Component
{
#nullable disable
    // GameScene's builders wire these before the first Awake.
    public FlyingBallController flyingBallController;

    /// <summary>The field's tap area: a tap at the ball's place must reach it, and nothing over it.</summary>
    public Graphic playField;
#nullable restore

    protected override void Update()
    {
        if (!(Input.GetKeyDown(Key.G) || Input.GetKeyDown(Key.PadBack)) || !flyingBallController.isActive)
        {
            return;
        }

        var world = flyingBallController.flyingBall.transform.position;
        var point = scene.RequireCamera().WorldToScreenAffine().Apply(new Vector2(world.X, world.Y));
        // The ball is drawn only inside the phone screen's sides; beyond them it is still coming in.
        var inSight = point.X > 0f && point.X < GameScene.canvasSize.X;
        if (inSight && scene.pointer.TopmostCatcher(point) == playField)
        {
            flyingBallController.Click();
        }
    }
}
