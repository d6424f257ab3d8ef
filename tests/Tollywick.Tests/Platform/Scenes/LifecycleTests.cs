/*
 * Pins down the order in which a scene calls its components' lifecycle methods and how many fixed
 * steps each frame runs. Recorder components write their calls to one shared list, which the tests
 * clear, fill by driving the host and compare whole, so an extra call fails as surely as a missing
 * one. FixedCounter does the same for fixed steps, counting them and keeping the delta time seen
 * in each.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Platform.Scenes;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so that calls of different objects fall into one sequence. It outlives a test,
        /// so each test must clear it before use.
        /// </summary>
        public static readonly List<string> calls = new();
        public string id = "";

        protected override void Awake() => calls.Add(id + ".Awake");

        protected override void OnEnable() => calls.Add(id + ".OnEnable");

        protected override void Start() => calls.Add(id + ".Start");

        protected override void Update() => calls.Add(id + ".Update");

        protected override void FixedUpdate() => calls.Add(id + ".FixedUpdate");

        protected override void OnDisable() => calls.Add(id + ".OnDisable");

        protected override void OnApplicationPause(bool pauseStatus) => calls.Add(id + ".Pause " + pauseStatus);

        protected override void OnApplicationQuit() => calls.Add(id + ".Quit");
    }

    /// <summary>
    /// The id is set only after AddComponent, yet Awake is expected to log it. That works because
    /// Awake waits until the scene has been built; the enabled and active flags set here likewise
    /// count from the start.
    /// </summary>
    private static Recorder Add(Scene scene, string id, bool active = true, bool enabled = true)
    {
        var go = scene.CreateObject(id);
        var r = go.AddComponent<Recorder>();
        r.id = id;
        r.enabled = enabled;
        go.SetActive(active);
        return r;
    }

    [Fact]
    public void CreationPhaseFinishesForEveryObjectBeforeAnyStart()
    {
        Recorder.calls.Clear();
        Recorder? late = null;
        var host = new HeadlessHost(scene =>
        {
            Add(scene, "a");
            Add(scene, "b", enabled: false);
            late = Add(scene, "late", active: false);
        }, FakeServices.All());
        host.Start();

        // Waking and enabling finish for all objects before the first pause call, and those before
        // any Start. The disabled b is woken and told of the pause but never enabled, started or
        // updated; the inactive late gets nothing.
        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "b.Awake",
            "a.Pause False", "b.Pause False",
            "a.Start", "a.Update",
        }, Recorder.calls);

        Recorder.calls.Clear();
        Assert.NotNull(late);
        late.gameObject.SetActive(true);
        // Switching the object on wakes and enables it at once, inside SetActive, while Start
        // waits for the next frame.
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, Recorder.calls);
        host.AdvanceFrames(1, 0.01f);
        // The list was not cleared, so it still begins with the two earlier calls. Start of late
        // comes before even a's Update: a frame starts new components before updating any.
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "a.Update", "late.Update" }, Recorder.calls);
    }

    [Fact]
    public void PauseAndQuitReachDisabledComponentsOfActiveObjectsOnly()
    {
        Recorder.calls.Clear();
        var host = new HeadlessHost(scene =>
        {
            Add(scene, "on");
            Add(scene, "off", enabled: false);
            Add(scene, "hidden", active: false);
        }, FakeServices.All()).Start();
        // Drops the calls made while starting, which include a pause call of their own.
        Recorder.calls.Clear();

        host.Background();
        host.Return();
        host.Quit();

        Assert.Equal(new[]
        {
            "on.Pause True", "off.Pause True", "on.Pause False", "off.Pause False", "on.Quit", "off.Quit",
        }, Recorder.calls);
    }

    [Fact]
    public void DeactivatingAParentDisablesItsChildrenAndReactivatingDoesNotAwakeAgain()
    {
        Recorder.calls.Clear();
        Recorder? child = null;
        GameObject? parent = null;
        var host = new HeadlessHost(scene =>
        {
            parent = scene.CreateObject("parent");
            child = Add(scene, "child");
            child.transform.SetParent(parent.transform);
        }, FakeServices.All()).Start();
        Recorder.calls.Clear();
        Assert.NotNull(parent);
        Assert.NotNull(child);

        parent.SetActive(false);
        // A frame with the parent off; a child still running would add an Update to the list.
        host.AdvanceFrames(1, 0.01f);
        parent.SetActive(true);

        // No Awake or Start appears the second time, as both ran when the scene started.
        Assert.Equal(new[] { "child.OnDisable", "child.OnEnable" }, Recorder.calls);
        Assert.True(child.isActiveAndEnabled);
    }

    // Frame times in, fixed steps out: 0.02 s each, the owed time carried over, a stall capped at 1/3 s.
    public static TheoryData<float[], int[]> FrameRuns => new()
    {
        { new[] { 0.016f, 0.016f, 0.016f, 0.016f, 0.016f, 0.016f }, new[] { 0, 1, 1, 1, 1, 0 } },
        { new[] { 0.05f, 0.01f, 0.01f }, new[] { 2, 1, 0 } },
        { new[] { 0.02f, 0.02f }, new[] { 1, 1 } },
        { new[] { 5f }, new[] { 16 } },
        { new[] { 0f }, new[] { 0 } },
    };

    [Theory]
    [MemberData(nameof(FrameRuns))]
    public void FixedStepsFollowTheOwedTime(float[] frameTimes, int[] expectedSteps)
    {
        FixedCounter? counter = null;
        var host = new HeadlessHost(scene => counter = scene.CreateObject("c").AddComponent<FixedCounter>(), FakeServices.All());
        // The scene is loaded directly because the host's Start also runs a frame, which could add
        // owed time before the first measured one.
        host.scene.Load();
        Assert.NotNull(counter);
        for (var i = 0; i < frameTimes.Length; i++)
        {
            var before = counter.steps;
            host.scene.Frame(frameTimes[i]);
            Assert.Equal(expectedSteps[i], counter.steps - before);
        }
        // Within a fixed step deltaTime must be the step's length, whatever the frame time was.
        Assert.All(counter.seenDeltas, d => Assert.Equal(SceneClock.fixedStep, d));
    }

    private sealed class FixedCounter : Component
    {
        public int steps;
        public readonly List<float> seenDeltas = new();

        protected override void FixedUpdate()
        {
            steps++;
            seenDeltas.Add(Time.deltaTime);
        }
    }
}
