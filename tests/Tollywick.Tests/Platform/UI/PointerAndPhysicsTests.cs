/*
 * Builds small headless scenes in code and checks where a press or a ray ends up: on a button, in
 * the world behind it, or on a collider. The pointer tests share one layout from NewFixture, two
 * buttons under a mask that starts out letting presses through; each test gets its own scene and
 * counters, alters or presses the layout, then compares button clicks with the presses the world
 * saw. The last test builds a separate scene of overlapping colliders and queries physics
 * directly.
 */
using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Platform.UI;

public class PointerAndPhysicsTests
{
    private sealed class WorldPressCounter : Component
    {
        public int presses;

        protected override void Update()
        {
            // Adds at most one per frame, so presses merged into a single frame would show up as a
            // lower count.
            if (Input.GetMouseButtonDown(0))
            {
                presses++;
            }
        }
    }

    private sealed class Fixture
    {
#nullable disable
        // NewFixture's builder wires these before the fixture is handed out.
        public HeadlessHost host;
        public Button under;
        public Button passThrough;
        public Image mask;
        public WorldPressCounter world;
#nullable restore
        public int underClicks;
        public int passClicks;
    }

    private static Fixture NewFixture()
    {
        var f = new Fixture();
        f.host = new HeadlessHost(scene =>
        {
            scene.CreateObject("Main Camera").AddComponent<Camera>().orthographicSize = GameScene.cameraOrthographicSize;
            f.world = scene.CreateObject("world").AddComponent<WorldPressCounter>();
            var root = Canvas.CreateRoot(scene, "Canvas", GameScene.canvasSize).transform;
            f.passThrough = UiFactory.Button(scene, "TapArea", root, 0f, 0f, 1080f, 1000f, null, SceneColors.invisible, () => f.passClicks++);
            // A press here both clicks the button and reaches the world, while Buy keeps its press
            // to itself.
            f.passThrough.passesPressToWorld = true;
            f.under = UiFactory.Button(scene, "Buy", root, 100f, 1200f, 300f, 120f, "button", SceneColors.button, () => f.underClicks++);
            // Created last under the root, so it lies over both buttons and blocks them once
            // raycastTarget is turned on.
            f.mask = UiFactory.Image(scene, "Mask", root, 0f, 0f, 1080f, 1920f, null, SceneColors.mask);
            f.mask.raycastTarget = false;
        }, FakeServices.All()).Start();
        return f;
    }

    [Fact]
    public void ButtonsTakePressesAndThePlayFieldPassesThemToTheWorld()
    {
        var f = NewFixture();
        Assert.True(f.host.PressButton("Buy"));
        Assert.True(f.host.PressButton("TapArea"));
        f.host.PressPointer(new Vector2(900f, 300f)); // on no element

        Assert.Equal(1, f.underClicks);
        Assert.Equal(1, f.passClicks);
        // TapArea's press and the one on no element; the press on Buy did not get through.
        Assert.Equal(2, f.world.presses);
    }

    [Fact]
    public void ARaisedMaskBlocksEverythingBeneathIt()
    {
        var f = NewFixture();
        f.mask.raycastTarget = true;

        Assert.False(f.host.PressButton("Buy"));
        Assert.False(f.host.PressButton("TapArea"));
        f.host.PressPointer(new Vector2(900f, 300f));

        // The counters only go up, so a sum of zero proves that each of them is zero.
        Assert.Equal(0, f.underClicks + f.passClicks + f.world.presses);
    }

    [Fact]
    public void ElementsMovedUnderAnotherParentCatchPressesThere()
    {
        var f = NewFixture();
        var root = f.under.transform.parent;
        // The panel joins the root after the mask, so a button moved into it lies above the mask.
        var panel = f.host.scene.CreateUIObject("Panel", root).transform;

        f.under.transform.SetParent(panel, worldPositionStays: true);
        Assert.True(f.host.PressButton("Buy"));
        // Inside the panel the mask now comes after the button and covers it again.
        f.mask.transform.SetParent(panel, worldPositionStays: true);
        f.mask.raycastTarget = true;
        Assert.False(f.host.PressButton("Buy"));
        f.mask.transform.SetParent(root, worldPositionStays: true);
        f.mask.raycastTarget = false;
        Assert.True(f.host.PressButton("Buy"));

        Assert.Equal(2, f.underClicks);
    }

    [Fact]
    public void ADisabledButtonSwallowsThePressWithoutClicking()
    {
        var f = NewFixture();
        f.under.interactable = false;
        Assert.False(f.host.PressButton("Buy"));
        // The button refuses the press, yet the press does not fall through to the world.
        Assert.Equal(0, f.world.presses);
    }

    /// <summary>
    /// Thirty presses are queued before any frame runs and thirty frames follow, so both counts
    /// match only if each frame takes one press from the queue.
    /// </summary>
    [Fact]
    public void PressesThatArriveTogetherAreEachDeliveredInTheirOwnFrame()
    {
        var f = NewFixture();
        var point = f.host.ScreenPointOf("TapArea");
        for (var i = 0; i < 30; i++)
        {
            f.host.scene.input.QueuePress(point);
        }
        f.host.AdvanceFrames(30);
        Assert.Equal(30, f.passClicks);
        Assert.Equal(30, f.world.presses);
    }

    [Fact]
    public void PointRayCastReportsTheColliderDrawnLast()
    {
        CircleCollider2D? back = null, front = null, off = null;
        var host = new HeadlessHost(scene =>
        {
            scene.CreateObject("Main Camera").AddComponent<Camera>().orthographicSize = GameScene.cameraOrthographicSize;
            back = scene.CreateObject("back").AddComponent<CircleCollider2D>();
            front = scene.CreateObject("front").AddComponent<CircleCollider2D>();
            off = scene.CreateObject("off").AddComponent<CircleCollider2D>();
            back.gameObject.tag = "Coin";
            front.gameObject.tag = "Gem";
            off.transform.position = new Vector3(3f, 0f, 0f);
            off.enabled = false;
        }, FakeServices.All()).Start();
        var physics = host.scene.physics;
        Assert.NotNull(back);
        Assert.NotNull(front);

        // A ray with no direction tests a single point. Both circles cover x = 0.2, and front,
        // created after back, is the one reported.
        Assert.Equal("Gem", physics.Raycast(new Vector2(0.2f, 0f), Vector2.Zero, 10000f).transform?.gameObject.tag);
        front.transform.SetAsFirstSibling();
        front.enabled = false;
        Assert.Same(back, physics.Raycast(Vector2.Zero, Vector2.Zero, 10000f).collider);
        // The disabled collider at x = 3 is not hit, and x = 0.6 lies outside back's circle.
        Assert.False(physics.Raycast(new Vector2(3f, 0f), Vector2.Zero, 10000f));
        Assert.False(physics.Raycast(new Vector2(0.6f, 0f), Vector2.Zero, 10000f));
    }
}
