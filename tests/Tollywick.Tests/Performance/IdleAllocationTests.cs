using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Desktop;
using Xunit;

namespace Tollywick.Tests.Performance;

[Collection(TakingTurnsCollection.name)]
public class IdleAllocationTests
{
    private const int unitLevel = 60;
    private const float frameSeconds = 1f / 60f;

    /// <summary>
    /// Every unit bought and levelled, nobody touching the game: enemies fall, coins and gems fly
    /// and labels count, level after level. After a warm-up no frame may allocate, except a frame
    /// in which the game writes a record it keeps on purpose: a log line or an analytics or app
    /// event (a level completed, the video ready). Saving on the way is off here, as a save
    /// writes the whole game. Pools are not strict, because a strict scene retires its ended
    /// tweens instead of reusing them.
    /// </summary>
    [Fact]
    public void AWarmedUpIdleFrameAllocatesNothing()
    {
        var log = new MemoryLog();
        var analytics = new RecordingAnalytics();
        var appEvents = new RecordingAppEvents(analytics.recorder);
        var services = FakeServices.All() with { log = log, analytics = analytics, appEvents = appEvents };
        GameScene? game = null;
        var host = new HeadlessHost(scene => game = GameScene.Build(scene, new Balance { autosaveIntervalSeconds = 0f }), services, 7).Start();
        Assert.NotNull(game);
        using var scope = host.scene.Enter();
        game.gameManager.AddExtraCoin(1e15f);
        foreach (var unit in game.builds)
        {
            for (var i = 0; i < unitLevel; i++)
            {
                unit.upgradeButton.Press();
            }
        }
        host.AdvanceFrames(6000, frameSeconds);

        var levelBefore = game.gameManager.levelSet;
        var checkedFrames = 0;
        var offending = new List<string>();
        for (var i = 0; i < 6000; i++)
        {
            var lines = log.Lines.Count;
            var events = analytics.recorder.Events.Count;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Frame(frameSeconds);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (log.Lines.Count != lines || analytics.recorder.Events.Count != events)
            {
                continue;
            }
            checkedFrames++;
            if (allocated != 0 && offending.Count < 10)
            {
                offending.Add($"frame {i}: {allocated} B");
            }
        }

        Assert.True(game.gameManager.levelSet > levelBefore, "the idle scene should have moved on a level while measured");
        Assert.True(checkedFrames > 5900, $"only {checkedFrames} frames were without a record");
        Assert.True(offending.Count == 0, string.Join("; ", offending));
    }
}
