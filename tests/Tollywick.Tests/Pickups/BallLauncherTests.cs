/*
 * Steps a started game in 0.1 s frames and watches its ball controller to check when launches
 * happen. One test collects launch times over ten minutes of scene time by noticing when the
 * controller's course array is replaced. The other lays a panel over the scene and checks that an
 * overdue launch is held until the panel goes.
 */
using System.Numerics;
using Xunit;

namespace Tollywick.Tests.Pickups;

public sealed class BallLauncherTests
{
    private const float step = 0.1f;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void TheBallComesOutEveryOneToTwoMinutes(int seed)
    {
        var game = TestGame.Started(seed: seed);
        var controller = game.BallController();
        var launches = new List<float>();
        Vector3[]? course = null;

        while (game.scene.clock.time < 600f)
        {
            game.AdvanceFrames(1, step);
            // Arrays compare by reference, so a new array counts as a launch even if its points
            // were equal.
            if (controller.targetPositions != course)
            {
                course = controller.targetPositions;
                launches.Add(game.scene.clock.time);
            }
        }

        Assert.InRange(launches.Count, 5, 10);
        // A launch is noticed only after its frame has run, hence one step of slack.
        Assert.InRange(launches[0], 60f, 120f + step);
        for (var i = 1; i < launches.Count; i++)
        {
            Assert.InRange(launches[i] - launches[i - 1], 60f - step, 120f + step);
        }
        Assert.True(launches.Zip(launches.Skip(1), (a, b) => b - a).Distinct().Count() > 1, "the waits should vary");
    }

    [Fact]
    public void ALaunchThatFallsDueUnderAPanelWaitsUntilTheSkyIsClear()
    {
        var game = TestGame.Started();
        var controller = game.BallController();
        var panel = UiFactory.Fill(game.scene, "CoveringPanel", game.scene.Found("OverlayLayer").transform);
        UiFactory.AddImage(panel, "panel", SceneColors.panel, catchesPointer: true);

        // 180 s is past the longest wait of 120 s, so a launch is certainly overdue by now.
        game.AdvanceSeconds(180f, step);
        Assert.False(controller.isActive);

        panel.SetActive(false);
        game.AdvanceSeconds(5f + step, step);
        Assert.True(controller.isActive);
    }
}
