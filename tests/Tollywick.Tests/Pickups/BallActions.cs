using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Platform;

namespace Tollywick.Tests.Pickups;

/// <summary>The gift ball as a player meets it, through the real scene.</summary>
public static class BallActions
{
    public static FlyingBallController BallController(this HeadlessHost host) =>
        host.scene.Found("FlyingBallController").Part<FlyingBallController>();

    public static Transform Ball(this HeadlessHost host) => host.BallController().flyingBall.transform;

    /// <summary>A game with the development keys on, for launching and tapping the ball by key.</summary>
    public static HeadlessHost StartedInDevelopmentMode(int seed = 1) =>
        TestGame.Started(FakeServices.All() with { developmentMode = true }, seed);

    /// <summary>Taps the ball where it is on screen.</summary>
    public static void TapBall(this HeadlessHost host) => host.PressWorld(host.Ball().position);

    /// <summary>Whether any part of the ball's picture lies inside the window's canvas.</summary>
    public static bool BallSeen(this HeadlessHost host)
    {
        var ball = host.Ball();
        var half = ball.gameObject.Part<SpriteRenderer>().size / 2f;
        var toScreen = host.scene.RequireCamera().WorldToScreenAffine();
        var low = toScreen.Apply(new Vector2(ball.position.X - half.X, ball.position.Y - half.Y));
        var high = toScreen.Apply(new Vector2(ball.position.X + half.X, ball.position.Y + half.Y));
        return high.X > 0f && low.X < host.scene.RequireCanvas().referenceSize.X && high.Y > 0f && low.Y < host.scene.RequireCanvas().referenceSize.Y;
    }
}
