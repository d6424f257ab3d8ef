/*
 * Builds a grandparent, parent and child chain in a headless scene, with a loose object and a
 * canvas element beside it, and checks that the child's world place follows a change made above
 * it. The child is read once so that its place is kept, the named change is made, and the child is
 * read again. The expected values come from Fresh and FreshMap, which climb the parents and
 * combine local values without using the transforms' kept ones, except at a canvas element.
 */
using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Platform.Scenes;

/// <summary>
/// World places are kept between moves; these change something above an object whose place
/// has just been read and check the next read against the place worked out afresh.
/// </summary>
public class WorldPlacementTests
{
    /// <summary>
    /// Each name must match a case of the switch below. The switch has no default, so a misspelt
    /// name would change nothing and still pass.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "grandparent moves", "parent scales", "grandparent turns", "child moves to another parent",
        "parent moves to another parent", "parent is placed in the world", "parent hangs under an element that then moves",
        "child moves along one axis",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeAboveAnObjectMovesItInTheWorld(string change)
    {
        Scene? scene = null;
        Transform? grandparent = null, parent = null, child = null, other = null;
        RectTransform? element = null;
        new HeadlessHost(s =>
        {
            scene = s;
            var canvas = Canvas.CreateRoot(s, "Canvas", GameScene.canvasSize).transform;
            element = (RectTransform)s.CreateUIObject("Element", canvas).transform;
            grandparent = s.CreateObject("Grandparent").transform;
            grandparent.localPosition = new Vector3(1f, 2f, 3f);
            parent = s.CreateObject("Parent", grandparent).transform;
            parent.localPosition = new Vector3(-0.5f, 4f, 1f);
            parent.localScale = new Vector3(2f, 0.5f, 1f);
            child = s.CreateObject("Child", parent).transform;
            child.localPosition = new Vector3(3f, -1f, 0.25f);
            other = s.CreateObject("Other").transform;
            other.localPosition = new Vector3(10f, 0f, -2f);
        }, FakeServices.All()).Start();
        Assert.NotNull(scene);
        Assert.NotNull(grandparent);
        Assert.NotNull(parent);
        Assert.NotNull(child);
        Assert.NotNull(other);
        Assert.NotNull(element);
        // This read is part of the setup as well as a check: it makes the child's place a kept one
        // before the change.
        Assert.Equal(Fresh(child), child.position);
        Assert.Equal(FreshMap(child).map, child.LocalToWorld());

        switch (change)
        {
            case "grandparent moves": grandparent.localPosition += new Vector3(5f, -3f, 1f); break;
            case "parent scales": parent.localScale = new Vector3(3f, 3f, 1f); break;
            case "grandparent turns": grandparent.localRotation = 30f; break;
            case "child moves to another parent": child.SetParent(other); break;
            case "parent moves to another parent": parent.SetParent(other, worldPositionStays: true); other.localPosition = Vector3.One; break;
            case "parent is placed in the world": parent.position = new Vector3(-7f, 8f, 0f); break;
            case "parent hangs under an element that then moves":
                parent.SetParent(element);
                // Reads the child under its new parent, so that the element's move has a freshly
                // kept place to outdate.
                _ = child.position;
                element.anchoredPosition += new Vector2(120f, -40f);
                break;
            case "child moves along one axis":
                // The parent then sits at world y 0 + 4 with a y scale of 0.5, so the child's
                // local y must become 4 to reach world y 6.
                grandparent.localPosition = new Vector3(-2f, 0f, 0f);
                scene.tweens.MoveY(child, 6f, 0f);
                scene.Frame(0.02f);
                scene.Frame(0.02f);
                Assert.Equal(6f, child.position.Y, 4);
                break;
        }

        Assert.Equal(Fresh(child), child.position);
        Assert.Equal(FreshMap(child).map, child.LocalToWorld());
    }

    /// <summary>The place worked out from every local value up the line, keeping nothing.</summary>
    private static Vector3 Fresh(Transform t)
    {
        // Only the parents' map is needed, as the child's own turn and scale do not move its
        // origin. At the start the parents give offset (0.5, 6) and scale (2, 0.5), so (3, -1)
        // lands on (6.5, 5.5); z is a plain sum, 3 + 1 + 0.25 = 4.25.
        var (map, z) = FreshMap(t.parent);
        var p = map.Apply(new Vector2(t.localPosition.X, t.localPosition.Y));
        return new Vector3(p.X, p.Y, z + t.localPosition.Z);
    }

    private static (Affine2 map, float z) FreshMap(Transform? t)
    {
        if (t == null)
        {
            return (Affine2.identity, 0f);
        }
        if (t is RectTransform rect)
        {
            // An element ends the climb: its own matrix stands for everything above it, and depth
            // starts again at 0.
            return (rect.LocalToWorld(), 0f);
        }
        var own = Affine2.TranslateRotateScale(new Vector2(t.localPosition.X, t.localPosition.Y), t.localRotation,
            new Vector2(t.localScale.X, t.localScale.Y));
        var (above, z) = FreshMap(t.parent);
        return (above.Then(own), z + t.localPosition.Z);
    }
}
