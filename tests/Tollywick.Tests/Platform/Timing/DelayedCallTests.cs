/*
 * Checks calls scheduled by method name and coroutines against a clock that the test moves itself.
 * NewScene starts a headless host with one Caller, whose Ping and Pong note the time at which they
 * run. A test schedules calls, advances the host by frames of known length and compares the noted
 * times or counts. Scheduled delays count from the scene time at which the call is made.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Platform.Timing;

public class DelayedCallTests
{
    /// <summary>
    /// The tests reach Ping and Pong through strings, so renaming either method means changing
    /// those strings as well.
    /// </summary>
    private sealed class Caller : Component
    {
        public readonly List<float> pings = new();
        public readonly List<float> pongs = new();

        public void Ping() => pings.Add(Time.time);

        public void Pong() => pongs.Add(Time.time);
    }

    private static (HeadlessHost host, Caller caller) NewScene()
    {
        Caller? caller = null;
        var host = new HeadlessHost(scene => caller = scene.CreateObject("caller").AddComponent<Caller>(), FakeServices.All()).Start();
        Assert.NotNull(caller);
        return (host, caller);
    }

    [Fact]
    public void InvokeRunsOnceAtTheFirstFrameAtOrAfterItsDelay()
    {
        var (host, caller) = NewScene();
        caller.Invoke("Ping", 0.2f);

        // frames of 0.05 s:  0.05 0.10 0.15 | 0.20 -> call | 0.25 ...
        host.AdvanceFrames(3, 0.05f);
        Assert.Empty(caller.pings);
        host.AdvanceFrames(1, 0.05f);
        Assert.Single(caller.pings);
        Assert.Equal(0.2f, caller.pings[0], 3);
        host.AdvanceFrames(10, 0.05f);
        Assert.Single(caller.pings);
    }

    [Fact]
    public void RepeatingCallRunsEveryDuePeriodEvenWhenOneFrameCoversSeveral()
    {
        var (host, caller) = NewScene();
        // Due at 0.1, 0.225, 0.35 and 0.475. The first frame ends at 0.1 and the second at 0.4,
        // which makes three calls in all.
        caller.InvokeRepeating("Ping", 0.1f, 0.125f);

        host.AdvanceFrames(1, 0.1f);
        Assert.Single(caller.pings);
        // One long frame of 0.3 s (capped at 1/3 s) covers 0.225 and 0.35.
        host.AdvanceFrames(1, 0.3f);
        Assert.Equal(3, caller.pings.Count);
    }

    [Fact]
    public void ACallAddedOrMovedLaterRunsWhenDueEvenBeforeOneAlreadyWaiting()
    {
        var (host, caller) = NewScene();
        caller.Invoke("Ping", 0.5f);
        // The time is now 0.10, so a delay of 0.05 falls due at 0.15.
        host.AdvanceFrames(2, 0.05f);
        // Due at 0.15, before the call already waiting.
        caller.Invoke("Pong", 0.05f);
        host.AdvanceFrames(2, 0.05f);
        // The ping moves from 0.5 to 0.3.
        caller.CancelInvoke("Ping");
        // The time is now 0.20, which gives 0.30. Without the cancel, the first ping would also
        // run at 0.5, within the ten frames that follow.
        caller.Invoke("Ping", 0.1f);

        host.AdvanceFrames(10, 0.05f);

        // Frame times are sums of 0.05 in floating point, so they are rounded before the exact
        // comparison.
        Assert.Equal([0.15f], caller.pongs.Select(t => MathF.Round(t, 3)));
        Assert.Equal([0.3f], caller.pings.Select(t => MathF.Round(t, 3)));
    }

    [Fact]
    public void CancelByNameStopsOnlyThatNameAndKeepsRunningWhileDisabled()
    {
        var (host, caller) = NewScene();
        caller.InvokeRepeating("Ping", 0f, 0.1f);
        caller.InvokeRepeating("Pong", 0f, 0.1f);
        // Disabling the component must not hold back its scheduled calls; only a cancel does.
        caller.enabled = false;

        host.AdvanceSeconds(0.5f, 0.05f);
        caller.CancelInvoke("Ping");
        Assert.False(caller.IsInvoking("Ping"));
        Assert.True(caller.IsInvoking("Pong"));
        var pings = caller.pings.Count;
        var pongs = caller.pongs.Count;
        host.AdvanceSeconds(0.5f, 0.05f);

        Assert.Equal(pings, caller.pings.Count);
        // Half a second holds five periods of 0.1. Asking for four leaves room for one that
        // rounding pushes past the last frame.
        Assert.True(caller.pongs.Count >= pongs + 4);
        caller.CancelInvoke();
        Assert.False(caller.IsInvoking("Pong"));
    }

    [Fact]
    public void RoutinesWaitSecondsOrOneFrameAndStopByHandle()
    {
        var (host, caller) = NewScene();
        var steps = new List<string>();
        System.Collections.IEnumerator Body()
        {
            steps.Add("begin");
            yield return null;
            steps.Add("next frame");
            yield return new WaitForSeconds(0.5f);
            steps.Add("after wait");
            yield return new WaitForSeconds(10f);
            steps.Add("never");
        }

        // The body runs up to its first yield inside StartCoroutine, so "begin" is there before
        // any frame.
        var routine = caller.StartCoroutine(Body());
        Assert.Equal(new[] { "begin" }, steps);
        host.AdvanceFrames(1, 0.1f);
        Assert.Equal(new[] { "begin", "next frame" }, steps);
        // The wait starts at 0.1 and ends at 0.6. Four frames reach 0.5, where nothing may happen
        // yet, and the fifth reaches 0.6.
        host.AdvanceFrames(4, 0.1f);
        Assert.Equal(2, steps.Count);
        host.AdvanceFrames(1, 0.1f);
        Assert.Equal("after wait", steps[^1]);
        caller.StopCoroutine(routine);
        // Eleven seconds outlast the wait of ten, so a routine that had not been stopped would
        // have added "never".
        host.AdvanceSeconds(11f, 0.25f);
        Assert.DoesNotContain("never", steps);
    }
}
