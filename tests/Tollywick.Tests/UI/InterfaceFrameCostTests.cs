using Tollywick.Hosting;
using Tollywick.Tests.Desktop;
using Xunit;

namespace Tollywick.Tests.UI;

[Collection(TakingTurnsCollection.name)]
public sealed class InterfaceFrameCostTests
{
    /// <summary>
    /// Everything of the interface moving (the tap-here hint breathing, the tutorial hand pulsing
    /// on its tab, the special powers open with their gem counter, the tabs watching their
    /// buttons, Esc listened for) costs not a byte per frame more than a game left alone, whose
    /// only allocations are the statistics' label texts.
    /// </summary>
    [Fact]
    public void ABusyInterfaceAllocatesNothingMorePerFrame()
    {
        var quiet = AllocatedOverFrames(TestGame.Started(), busy: false);
        var busy = AllocatedOverFrames(TestGame.Started(), busy: true);

        Assert.True(busy <= quiet, $"the busy interface allocated {busy} bytes against {quiet}");
    }

    private static long AllocatedOverFrames(HeadlessHost host, bool busy)
    {
        if (busy)
        {
            using var scope = host.scene.Enter();
            TutorialSystem.CheckTutorialState?.Invoke(TutorialSystem.TutorialStep.ClickToCharactersTab);
            host.OpenTab(2);
            Assert.True(host.Object("GuideHand").activeSelf);
        }
        host.AdvanceSeconds(2f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.AdvanceFrames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(host.Object("TouchText").activeSelf);
        return allocated;
    }
}
