/*
 * Sets a world rotation on a child of a turned parent and checks it three ways: as the local
 * rotation left over, as the world rotation read back, and as the direction in which the child's x
 * axis lands on the canvas.
 */
using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Platform.Scenes;

public class TransformRotationTests
{
    [Theory]
    [InlineData(0f, 190f)]
    [InlineData(30f, 190f)]
    [InlineData(-45f, 0f)]
    public void AWorldTurnSetUnderATurnedParentIsTheTurnSeenInTheWorld(float parentTurn, float worldTurn)
    {
        Transform? child = null;
        new HeadlessHost(scene =>
        {
            var root = Canvas.CreateRoot(scene, "Canvas", GameScene.canvasSize).transform;
            var parent = scene.CreateUIObject("Parent", root);
            parent.transform.localRotation = parentTurn;
            child = scene.CreateUIObject("Child", parent.transform).transform;
        }, FakeServices.All()).Start();
        Assert.NotNull(child);

        child.rotation = worldTurn;

        // With the parent at 30 degrees and a world turn of 190, the local turn is 160.
        Assert.Equal(worldTurn - parentTurn, child.localRotation, 3);
        Assert.Equal(worldTurn, child.rotation, 3);
        // A unit step along the child's own x points along the world turn.
        var map = ((RectTransform)child).LocalToCanvas();
        // Subtracting the mapped origin removes the child's position and leaves the direction
        // alone.
        var step = map.Apply(Vector2.UnitX) - map.Apply(Vector2.Zero);
        var radians = worldTurn * MathF.PI / 180f;
        Assert.Equal(MathF.Cos(radians), step.X, 3);
        Assert.Equal(MathF.Sin(radians), step.Y, 3);
    }
}
