using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>The gift ball that loops over the upper play field now and then, and its launcher.</summary>
public sealed partial class GameScene
{
    /// <summary>Where the ball waits before its first flight: above the screen, out of sight.</summary>
    public static readonly Vector3 ballRestWorldPosition = new(0f, 10f, 0f);

    /// <summary>Over the pickups, so a tap where the ball crosses a coin goes to the ball.</summary>
    public const int ballSortingOrder = 25;

    public const string ballTag = "GiftBall";

    /// <summary>Middle of the ball's loop, in world units.</summary>
    private static readonly Vector3 ballLoopCentreWorld = new(0f, 3.5f, 0f);

#nullable disable
    // Build fills these in, area by area, before it hands the scene out.
    public FlyingBallController flyingBallController { get; private set; }

    public BallLauncher ballLauncher { get; private set; }
#nullable restore

    private void BuildBall()
    {
        var ball = scene.CreateObject("FlyingBall", world);
        ball.tag = ballTag;
        // The ball comes in and goes out at the phone screen's very edges, however much more of the world a window shows.
        ball.AddComponent<ClipsSides>();
        var size = balance.ballSizeWorld;
        // Its loop crosses the health bar: it flies over the bar, as a thing to catch must.
        AddSprite(ball, "giftBall", LevelColors.giftBall, new Vector2(size, size), ballRestWorldPosition, ballSortingOrder).drawnOverHud = true;
        ball.AddComponent<CircleCollider2D>().radius = balance.ballTapRadiusWorld;
        var tap = ball.AddComponent<BallTap>();

        var host = scene.CreateObject("FlyingBallController");
        flyingBallController = host.AddComponent<FlyingBallController>();
        flyingBallController.flyingBall = ball;
        flyingBallController.gemPool = gemPool;
        flyingBallController.extraGemValue = balance.ballGiftGems;
        tap.flyingBallController = flyingBallController;

        host.AddComponent<BallCatchKeys>().flyingBallController = flyingBallController;

        ballLauncher = host.AddComponent<BallLauncher>();
        ballLauncher.flyingBallController = flyingBallController;
        ballLauncher.minimumIntervalSeconds = balance.ballMinimumIntervalSeconds;
        ballLauncher.maximumIntervalSeconds = balance.ballMaximumIntervalSeconds;
        ballLauncher.blockedRetrySeconds = balance.ballBlockedRetrySeconds;
    }

    private void WireBall()
    {
        gameManager.flyingBallController = flyingBallController;
        ballLauncher.playField = tapArea.GetComponent<Image>();
        flyingBallController.gameObject.Require<BallCatchKeys>().playField = ballLauncher.playField;
        ballLauncher.loopScreenPoint = camera.WorldToScreenAffine().Apply(new Vector2(ballLoopCentreWorld.X, ballLoopCentreWorld.Y));
    }
}
