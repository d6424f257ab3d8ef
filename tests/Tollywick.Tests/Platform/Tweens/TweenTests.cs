/*
 * Checks tween results against values worked out by hand, mostly with linear easing so that
 * position is a plain share of time. A tween reads its start on its first update, so many tests
 * first run a frame of 0 s to fix the start and then advance by an exact time. The tests of
 * CatmullRomPath and EaseCurves call them directly and need no scene.
 */
using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Platform.Tweens;

public class TweenTests
{
    private static (HeadlessHost host, Transform box) NewScene()
    {
        Transform? box = null;
        var host = new HeadlessHost(scene => box = scene.CreateObject("box").transform, FakeServices.All()).Start();
        Assert.NotNull(box);
        return (host, box);
    }

    [Fact]
    public void StartValueIsReadOnTheFirstUpdateNotAtCreation()
    {
        var (host, box) = NewScene();
        var tween = host.scene.tweens.Move(box, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        // Moved after the tween was made: the first update starts from 4, so a quarter of the way
        // to 10 is 4 + 0.25 * 6 = 5.5. A start read at creation would give 2.5.
        box.position = new Vector3(4f, 0f, 0f);

        host.AdvanceFrames(1, 0.25f);
        Assert.Equal(5.5f, box.position.X, 4);
        host.AdvanceSeconds(0.75f, 0.25f);
        Assert.Equal(10f, box.position.X, 4);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void RelativeEndIsAddedToTheStartReadThen()
    {
        var (host, box) = NewScene();
        host.scene.tweens.MoveY(box, 2f, 1f).SetRelative().SetEase(Ease.Linear);
        // The start read later is y 3, so the end is 3 + 2 = 5. X stays at 1 because the tween
        // drives y alone.
        box.position = new Vector3(1f, 3f, 0f);

        host.AdvanceSeconds(1f, 0.25f);
        Assert.Equal(new Vector3(1f, 5f, 0f), box.position);
    }

    /// <summary>
    /// An even number of loops ends back at 0, an odd one at 1. In the last row 10.25 s are 20.5
    /// loops: twenty bring it back to 0 and half a loop out gives 0.5.
    /// </summary>
    public static TheoryData<int, float, float> YoyoRuns => new()
    {
        // loops, seconds run, expected x (start 0, end 1, duration 0.5, linear)
        { 2, 1.0f, 0f },
        { 3, 1.5f, 1f },
        { 2, 0.75f, 0.5f },
        { -1, 10.25f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(YoyoRuns))]
    public void YoyoGoesOutAndBackEachDirectionOneLoop(int loops, float seconds, float expectedX)
    {
        var (host, box) = NewScene();
        var tween = host.scene.tweens.MoveX(box, 1f, 0.5f).SetLoops(loops, LoopType.Yoyo).SetEase(Ease.Linear);
        host.AdvanceFrames(1, 0f);
        // Steps of 0.125 add up exactly in binary, so the run ends right on the loop borders.
        host.AdvanceSeconds(seconds, 0.125f);
        Assert.Equal(expectedX, box.position.X, 4);
        // A tween is over only if its loops are counted and their time has passed; with -1 it must
        // still be active.
        Assert.Equal(loops > 0 && seconds >= loops * 0.5f, !tween.IsActive());
    }

    [Fact]
    public void YoyoWayBackReplaysTheCurveBackwardsInTime()
    {
        var (host, box) = NewScene();
        host.scene.tweens.MoveX(box, 1f, 1f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutQuad);
        host.AdvanceFrames(1, 0f);
        // OutQuad at 0.75 is 0.9375. Easing the way back as a new movement from 1 to 0 would give
        // 1 - 0.4375 = 0.5625 instead.
        host.AdvanceSeconds(1.25f, 0.25f);
        // 0.25 s into the way back shows what the way out showed at 0.75 s.
        Assert.Equal(EaseCurves.Evaluate(Ease.OutQuad, 0.75f), box.position.X, 4);
    }

    [Fact]
    public void SpeedBasedDurationIsDistanceOverSpeedAtStart()
    {
        var (host, box) = NewScene();
        // With SetSpeedBased the 2 is units per second, not seconds. The distance is 5, so the
        // tween lasts 2.5 s, and 0.25 s cover 0.5 units, or (0.3, 0.4).
        var tween = host.scene.tweens.Move(box, new Vector3(3f, 4f, 0f), 2f).SetSpeedBased().SetEase(Ease.Linear);
        host.AdvanceFrames(1, 0.25f);
        Assert.Equal(2.5f, tween.Duration, 4);
        Assert.Equal(0.3f, box.position.X, 4);
        Assert.Equal(0.4f, box.position.Y, 4);
    }

    [Fact]
    public void PathPassesThroughItsPointsAtEvenSpeedAndPrependsTheCurrentPosition()
    {
        var (host, box) = NewScene();
        // The current position becomes the first point, so the path runs from -2 through 0 to 2.
        // Its length of 4 at speed 1 takes 4 s, and x should be -1 after 1 s and 0 after 2 s.
        box.position = new Vector3(-2f, 0f, 0f);
        var points = new[] { new Vector3(0f, 0f, 0f), new Vector3(2f, 0f, 0f) };
        var tween = host.scene.tweens.Path(box, points, 1f).SetSpeedBased().SetEase(Ease.Linear);

        host.AdvanceFrames(1, 0.25f);
        Assert.Equal(4f, tween.Duration, 2);
        host.AdvanceSeconds(0.75f, 0.25f);
        Assert.Equal(-1f, box.position.X, 2);
        host.AdvanceSeconds(1f, 0.25f);
        Assert.Equal(0f, box.position.X, 2);
        host.AdvanceSeconds(2f, 0.1f);
        Assert.Equal(2f, box.position.X, 4);
    }

    [Fact]
    public void CatmullRomEndsUseTheSecondPointAndTheMirroredLast()
    {
        var path = new CatmullRomPath(new[] { Vector3.Zero, new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f) }, 10);
        Assert.Equal(Vector3.Zero, path.PointAtFraction(0f));
        Assert.Equal(new Vector3(2f, 0f, 0f), path.PointAtFraction(1f));
        var middle = path.PointAtFraction(0.5f);
        Assert.Equal(1f, middle.X, 2);
        Assert.Equal(1f, middle.Y, 2);
        // The two straight legs measure the square root of 2 each, and a curve through the same
        // points must be longer.
        Assert.True(path.length > 2f * MathF.Sqrt(2f));
    }

    [Fact]
    public void APathAskedInAnyOrderGivesThePointsOfAPathAskedOnce()
    {
        // A repeated point makes a stretch of no length, where several samples share one length.
        Vector3[] points = [Vector3.Zero, new(1f, 2f, 0f), new(1f, 2f, 0f), new(-3f, 0.5f, 1f), new(4f, -1f, 0f)];
        // One path answers all 400 questions, while each expected value comes from a new path
        // asked once. Anything the reused path remembers from an earlier question must therefore
        // not alter a later answer. The fixed seed repeats the same order in each run.
        var reused = new CatmullRomPath(points, 10);
        var random = new Random(5);
        for (var i = 0; i < 400; i++)
        {
            // Every fiftieth question lies almost at the end, so the next one usually has to go
            // back along the path.
            var fraction = i % 50 == 0 ? 0.999999f : (float)random.NextDouble();
            Assert.Equal(new CatmullRomPath(points, 10).PointAtFraction(fraction), reused.PointAtFraction(fraction));
        }
    }

    [Fact]
    public void KillByTargetStopsWhereItIsWithoutCompletingAndSparesOtherTargets()
    {
        var (host, box) = NewScene();
        var label = host.scene.CreateObject("label").AddComponent<Label>();
        var completed = 0;
        host.scene.tweens.MoveX(box, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        host.scene.tweens.Scale(box, new Vector3(2f, 2f, 1f), 1f).OnComplete(() => completed++);
        host.scene.tweens.Fade(label, 0f, 1f).SetEase(Ease.Linear);
        host.AdvanceFrames(1, 0f);
        host.AdvanceSeconds(0.5f, 0.25f);

        // The tweens were made on the transform, so its game object is a different target and
        // matches none.
        Assert.Equal(0, host.scene.tweens.Kill(box.gameObject));
        Assert.Equal(2, host.scene.tweens.Kill(box));
        host.AdvanceSeconds(1f, 0.25f);

        // The x reached at half time is 5 and must not move in the second that follows, while the
        // label's fade runs on to 0.
        Assert.Equal(5f, box.position.X, 4);
        Assert.Equal(0, completed);
        Assert.Equal(0f, label.alpha, 4);
    }

    [Fact]
    public void PlaybackSpeedTweenMakesAnotherTweenRunFaster()
    {
        var (host, box) = NewScene();
        var bounce = host.scene.tweens.MoveX(box, 1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // The tween being driven is itself the target: its timeScale goes to 2, in no time. A
        // frame of 0.25 s then counts as 0.5 s, which is half of the one-second move.
        host.scene.tweens.PlaybackSpeed(bounce, 2f, 0f);
        host.AdvanceFrames(1, 0f);
        host.AdvanceFrames(1, 0.25f);
        Assert.Equal(2f, bounce.timeScale);
        Assert.Equal(0.5f, box.position.X, 4);
    }

    [Fact]
    public void TweensOnInactiveObjectsStillRun()
    {
        var (host, box) = NewScene();
        // Only the object is switched off; the tween belongs to the scene and goes on moving it.
        box.gameObject.SetActive(false);
        host.scene.tweens.MoveX(box, 1f, 0.5f);
        host.AdvanceSeconds(1f);
        Assert.Equal(1f, box.position.X, 4);
    }

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Goes through the enum itself, so an ease added later is tested without a change here.
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 4);
    }

    /// <summary>
    /// OutQuad gives 0.5 * (2 - 0.5) = 0.75, and OutBack passes 1 before it settles. OutBounce is
    /// made of four arcs with borders near 0.364, 0.727 and 0.909, and its four rows fall one in
    /// each; the first is 7.5625 * 0.2 * 0.2 = 0.3025.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.8f, 0.94f)]
    [InlineData(Ease.OutBounce, 0.95f, 0.98453122f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    public void CurvesFollowTheirFormulas(Ease ease, float p, float expected) =>
        Assert.Equal(expected, EaseCurves.Evaluate(ease, p), 4);
}
