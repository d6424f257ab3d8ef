/*
 * Drives the gift ball through its flight with the development keys, F to launch and C to tap, and
 * reads back the controller's course, the ball's position, its tweens and the log. The tests
 * follow a launch from its entry along the course and out of view, then the other ways a flight
 * can go: relaunched midway, tapped, or out of sight in a wide window. The last test shows that
 * the keys do nothing outside development mode. Payment is recognised by the log line "GEm".
 */
using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Xunit;

namespace Tollywick.Tests.Pickups;

public sealed class GiftBallFlightTests
{
    private static readonly Vector3 leftEntry = new(-5f, 3f, 0f);
    private static readonly Vector3 rightEntry = new(5f, 3f, 0f);

    [Fact]
    public void EveryLaunchCarriesGemsOnACourseThatLoopsOverThePlayFieldAndComesHome()
    {
        var game = BallActions.StartedInDevelopmentMode();
        var ball = game.BallController();
        var entries = new HashSet<Vector3>();
        var lengths = new HashSet<int>();

        for (var launch = 0; launch < 60; launch++)
        {
            // Each round first puts in another gift, so the check below shows that the launch
            // itself sets ExtraGem and does not just keep an old value.
            ball.currentGift = (BallGift)(launch % 5);
            game.SendKey(Key.F);

            Assert.True(ball.isActive);
            Assert.Equal(BallGift.ExtraGem, ball.currentGift);
            var course = ball.targetPositions;
            Assert.InRange(course.Length, 5, 9);
            Assert.Contains(ball.startPosition, new[] { leftEntry, rightEntry });
            Assert.Equal(ball.startPosition, course[0]);
            Assert.Equal(ball.startPosition, course[^1]);
            // The first and last points are the entry, which lies outside these ranges at x -5 or
            // 5, so only the inner points are checked.
            for (var i = 1; i < course.Length - 1; i++)
            {
                Assert.InRange(course[i].X, -3f, 3f);
                Assert.InRange(course[i].Y, 3f, 4f);
                Assert.Equal(0f, course[i].Z);
            }
            entries.Add(ball.startPosition);
            lengths.Add(course.Length);
        }

        Assert.Equal(2, entries.Count);
        // A set promises no order, so the lengths are sorted first. Sixty launches must between
        // them produce each length from 5 to 9.
        Assert.Equal(new[] { 5, 6, 7, 8, 9 }, lengths.Order());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheBallFliesItsCourseAtOnePointTwoUnitsASecondAndLeavesThroughItsEntry(int seed)
    {
        var game = BallActions.StartedInDevelopmentMode(seed);
        var ball = game.Ball();
        game.SendKey(Key.F);
        var controller = game.BallController();
        // Flight time is path length over speed: a course 12 units long would take 10 s. It is
        // worked out from the actual course because each seed gives its own.
        var seconds = new CatmullRomPath(controller.targetPositions, 10).length / 1.2f;

        game.AdvanceSeconds(seconds / 2f);
        Assert.True(Vector3.Distance(controller.startPosition, ball.position) > 1f);
        Assert.True(game.BallSeen());
        game.AdvanceSeconds(seconds / 2f - 0.05f);
        Assert.Equal(1, game.scene.tweens.CountOn(ball));
        // With 0.05 s left at 1.2 units a second, the ball is about 0.06 units short of its entry.
        Assert.InRange(Vector3.Distance(controller.startPosition, ball.position), 0.01f, 0.12f);

        // Home again it does not stop on the screen's edge, half seen, but glides on out of view.
        game.AdvanceSeconds(0.1f + 0.5f / 1.2f);
        Assert.Equal(controller.startPosition.Y, ball.position.Y, 4);
        // The course ends 0.05 s into this stretch. The remaining 0.47 s or so at 1.2 units a
        // second carries the ball about 0.56 units past x = 5, on its way to rest at 6.
        Assert.InRange(MathF.Abs(ball.position.X), 5.3f, 5.6f);
        Assert.Equal(MathF.Sign(controller.startPosition.X), MathF.Sign(ball.position.X));
        game.AdvanceSeconds(5f);
        Assert.Equal(0, game.scene.tweens.CountOn(ball));
        Assert.Equal(new Vector3(6f * MathF.Sign(controller.startPosition.X), 3f, 0f), ball.position);
        Assert.False(game.BallSeen());
        // Leaving untapped does not clear isActive; in the tests here it is a tap that does.
        Assert.True(controller.isActive);
    }

    [Fact]
    public void ANewLaunchDuringAFlightStartsAFreshCourseFromItsNewEntry()
    {
        var game = BallActions.StartedInDevelopmentMode();
        var controller = game.BallController();
        game.SendKey(Key.F);
        game.AdvanceSeconds(4f);

        game.SendKey(Key.F);

        Assert.Equal(controller.startPosition, game.Ball().position);
        // A count of one shows that the new flight replaced the old tween; two would pull the ball
        // along both courses.
        Assert.Equal(1, game.scene.tweens.CountOn(game.Ball()));
    }

    [Fact]
    public void ATappedBallRisesStraightUpOutOfViewAndPaysOnlyOnce()
    {
        var game = BallActions.StartedInDevelopmentMode();
        var controller = game.BallController();
        var ball = game.Ball();
        game.SendKey(Key.F);
        game.AdvanceSeconds(6f);
        // Kept before the tap, because the rise is measured from here and x must not change during
        // it.
        var caught = ball.position;

        game.TapBall();

        Assert.False(controller.isActive);
        Assert.Single(game.LogLines, "GEm");
        Assert.Equal(3, game.VisibleGems().Count);
        // The gems spilled right under the rising ball can be caught at once.
        game.PressWorld(game.VisibleGems()[0].transform.position);
        // The tapped gem loses its collider at once, leaving two that can still be caught.
        Assert.Equal(2, game.VisibleGems().Count(g => g.Part<CircleCollider2D>().enabled));
        game.AdvanceSeconds(1f);
        Assert.Equal(caught.X, ball.position.X, 3);
        Assert.InRange(ball.position.Y, caught.Y + 1.4f, caught.Y + 1.6f);

        // The ball is still in view, so this second tap tests that a caught ball does not pay
        // again.
        game.TapBall();
        game.AdvanceSeconds(10f);

        Assert.Single(game.LogLines, "GEm");
        Assert.Equal(new Vector3(caught.X, 10f, 0f), ball.position);
        // Only one gem was tapped; the other two came in by themselves during the wait.
        Assert.Equal(3, game.Hub().gemCount);
    }

    [Fact]
    public void InAWideWindowTheBallBesideTheFieldsColumnIsOutOfSightAndCannotBeCaught()
    {
        var game = BallActions.StartedInDevelopmentMode();
        game.SetWindowShape(2100f, 900f);
        game.Frame();
        var ball = game.Ball();
        game.SendKey(Key.F);
        // Just launched, the ball is at its entry, beyond the column's edge.
        Assert.True(MathF.Abs(ball.position.X) >= 4.9f);
        var screen = game.scene.WorldToScreen(ball.position);
        // The position is off the canvas to one side, so a tap aimed at the ball has nothing
        // visible to hit.
        Assert.True(screen.X < 0f || screen.X > game.scene.RequireCanvas().referenceSize.X);

        game.TapBall();

        Assert.True(game.BallController().isActive);
        Assert.DoesNotContain("GEm", game.LogLines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLaunchAndTapKeysActOnlyInDevelopmentMode(bool developmentMode)
    {
        var game = TestGame.Started(FakeServices.All() with { developmentMode = developmentMode });
        var ball = game.Ball();
        var before = ball.position;

        game.SendKey(Key.F);
        // Three seconds is far below the 60 s minimum wait for a launch of the game's own, so any
        // movement must come from the key.
        game.AdvanceSeconds(3f);
        game.SendKey(Key.C);

        Assert.Equal(developmentMode, ball.position != before);
        Assert.Equal(developmentMode, game.LogLines.Contains("GEm"));
    }
}
