/*
 * Covers tweens marked recyclable, which the scene keeps as spares once they end and hands out
 * again as new ones, and the count of live tweens on a target. In a strict scene an ended tween is
 * not reused, and touching a kept reference to it throws. NewScene chooses between the two through
 * strictPools. The tests hold on to references past a tween's end in order to see which of the two
 * happens.
 */
using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Platform.Tweens;

public class TweenRecyclingTests
{
    private static (HeadlessHost host, Transform box) NewScene(bool strict)
    {
        Transform? box = null;
        var host = new HeadlessHost(scene => box = scene.CreateObject("box").transform, FakeServices.All() with { strictPools = strict }).Start();
        Assert.NotNull(box);
        return (host, box);
    }

    [Fact]
    public void AnEndedRecyclableTweenIsMadeAgainWithNothingLeftOfItsLastRun()
    {
        var (host, box) = NewScene(strict: false);
        var landed = 0;
        // Sets ease, loops, relative end and callback all at once, so that anything left over
        // would show in the next run. Two loops of 0.5 s end after 1 s, well within the 1.5 s that
        // follow.
        var first = host.scene.tweens.Path(box, new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f), new Vector3(4f, 0f, 0f), 0.5f)
            .SetEase(Ease.OutBounce).SetLoops(2, LoopType.Yoyo).SetRelative().OnComplete(() => landed++).SetRecyclable();
        host.AdvanceSeconds(1.5f, 0.25f);
        Assert.Equal(1, landed);
        Assert.Equal(1, host.scene.tweens.SpareCount);

        // The same object again, as a fresh tween: default ease and loops, no callback, not relative.
        box.position = Vector3.Zero;
        var second = host.scene.tweens.MoveX(box, 1f, 1f).SetRecyclable();
        Assert.Same(first, second);
        Assert.Equal(0, host.scene.tweens.SpareCount);
        // A frame of no length lets the tween read its start at x 0 before any time counts.
        host.AdvanceFrames(1, 0f);
        host.AdvanceSeconds(0.5f, 0.25f);
        // This is the OutQuad curve, p * (2 - p), at half time: 0.75. A leftover OutBounce would
        // give 0.765625, which four decimals tell apart.
        Assert.Equal(-0.5f * (0.5f - 2f), box.position.X, 4);
        host.AdvanceSeconds(0.5f, 0.25f);
        Assert.Equal(1f, box.position.X, 4);
        // Still 1, so the end of the second run did not call the first run's callback.
        Assert.Equal(1, landed);

        // A path through more points than the buffers held grows them and still ends on its last point.
        var points = new[] { new Vector3(1f, 0f, 0f), new Vector3(1f, 2f, 0f), new Vector3(3f, 2f, 0f), new Vector3(3f, 5f, 0f), new Vector3(6f, 5f, 0f) };
        host.scene.tweens.Path(box, points, 1f).SetRecyclable();
        host.AdvanceSeconds(1.5f, 0.25f);
        Assert.Equal(new Vector3(6f, 5f, 0f), box.position);
    }

    [Fact]
    public void AKeptRecyclableTweenStopsAStrictSceneTheMomentItIsTouched()
    {
        var (host, box) = NewScene(strict: true);
        var kept = host.scene.tweens.Scale(box, Vector3.One * 2f, 0.25f).SetRecyclable();
        Assert.True(kept.IsActive());
        host.AdvanceSeconds(0.5f, 0.25f);

        // The tween has ended, yet it is not offered as a spare, and so a kept reference cannot
        // come to mean another tween.
        Assert.Equal(0, host.scene.tweens.SpareCount);
        Assert.Throws<InvalidOperationException>(() => kept.IsActive());
        Assert.Throws<InvalidOperationException>(() => kept.Kill());
        Assert.Throws<InvalidOperationException>(() => kept.SetEase(Ease.Linear));
        Assert.NotSame(kept, host.scene.tweens.Scale(box, Vector3.One, 0.25f));
    }

    [Fact]
    public void ARecyclableTweenCannotBeDrivenByAnother()
    {
        var (host, box) = NewScene(strict: false);
        var bounce = host.scene.tweens.Scale(box, Vector3.One * 2f, 0.25f).SetLoops(-1, LoopType.Yoyo).SetRecyclable();
        // The refusal comes when the driver is made, before any frame. An ended tween may be
        // handed out again, and a driver still holding it would then change the speed of an
        // unrelated one.
        Assert.Throws<ArgumentException>(() => host.scene.tweens.PlaybackSpeed(bounce, 2f, 0f));
    }

    [Fact]
    public void ATargetCountsItsLiveTweensHoweverEachEnds()
    {
        var (host, box) = NewScene(strict: false);
        var tweens = host.scene.tweens;
        var label = host.scene.CreateObject("label").AddComponent<Label>();
        var move = tweens.MoveX(box, 1f, 0.5f);
        tweens.Scale(box, Vector3.One * 2f, 0.25f).SetRecyclable();
        var spin = tweens.MoveY(box, 1f, 1f).SetLoops(-1);
        tweens.Fade(label, 0f, 1f);
        // The move, the scale and the endless spin count for the box; the fade belongs to the
        // label.
        Assert.Equal(3, tweens.CountOn(box));
        Assert.Equal(1, tweens.CountOn(label));

        move.Kill();
        Assert.Equal(2, tweens.CountOn(box));
        // The scale ends by itself after 0.25 s, the move was killed before, and only the spin is
        // left.
        host.AdvanceSeconds(0.5f, 0.125f);
        Assert.Equal(1, tweens.CountOn(box));
        // An endless tween has no last loop, but killing it with completion must still take it off
        // the count.
        spin.Kill(complete: true);
        Assert.Equal(0, tweens.CountOn(box));
        Assert.Equal(1, tweens.Kill(label));
        Assert.Equal(0, tweens.CountOn(label));
        // No target is a valid question with the answer 0, not an error.
        Assert.Equal(0, tweens.CountOn(null));
    }
}
