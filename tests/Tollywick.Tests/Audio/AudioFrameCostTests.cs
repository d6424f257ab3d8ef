using Tollywick.Hosting;
using Tollywick.Tests.Desktop;
using Xunit;

namespace Tollywick.Tests.Audio;

[Collection(TakingTurnsCollection.name)]
public sealed class AudioFrameCostTests
{
    /// <summary>
    /// A new game at rest: the music loops and the character babbles line after line behind the
    /// tap-here hint. That costs not a byte more per frame than the same game with sound and music off.
    /// </summary>
    [Fact]
    public void MusicAndTheBabbleAllocateNothingPerFrame()
    {
        // One scene at a time: the second starts once the first is done with.
        var heard = TestGame.Started();
        var talked = heard.SourceOf("TutorialVoice").playCount;
        var withSound = AllocatedOverSeconds(heard, 8f);
        Assert.True(heard.SourceOf("TutorialVoice").playCount > talked + 2, "the character should have kept talking");
        Assert.True(heard.MusicSource().isPlaying);

        var silent = TestGame.Started(AudioActions.WithSettings(("Sound", 0), ("Music", 0)));
        var withoutSound = AllocatedOverSeconds(silent, 8f);
        Assert.Equal(0, silent.SourceOf("TutorialVoice").playCount);

        Assert.Equal(withoutSound, withSound);
    }

    private static long AllocatedOverSeconds(HeadlessHost game, float seconds)
    {
        game.AdvanceSeconds(3f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.AdvanceSeconds(seconds);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
