using Tollywick.Desktop;
using Tollywick.Hosting;
using Tollywick.Tests.Core;
using Tollywick.Tests.Units;
using Xunit;

namespace Tollywick.Tests.Desktop.Window;

/// <summary>
/// A game left in the background plays the same whether it is drawn sixty times a second or only
/// woken a few times a second while hidden: the frames the desktop runs on a hidden wake are
/// driven here exactly as its loop drives them, against drawn play of the same stretch.
/// </summary>
public sealed class HiddenPlayTests
{
    /// <summary>Real seconds between hidden wakes: mostly the resting beat, with late wakes and a long one.</summary>
    private static readonly float[] wakes = { 0.25f, 0.25f, 0.26f, 0.9f, 0.25f, 0.31f, 2.5f, 0.25f, 0.24f, 1.3f };

    [Theory]
    [InlineData(140f)]
    [InlineData(41f)]
    [InlineData(95f)]
    public void RuffkinsEarnAndTheBossClockRunsAsIfDrawn(float seconds)
    {
        var drawn = Play(seconds, (host, left) => host.AdvanceSeconds(left));
        var hidden = Play(seconds, WakeWhileHidden);

        Assert.Equal(drawn.time, hidden.time, 2);
        Assert.Equal(drawn.fixedTime, hidden.fixedTime, 3);
        Assert.Equal(drawn.enemies, hidden.enemies);
        Assert.Equal(drawn.level, hidden.level);
        Assert.Equal(drawn.damage, hidden.damage);
        // A hidden wake's frames are no longer than a drawn one but do not fall on its beat, so a
        // boss fight may start up to a frame apart; the clock agrees to within that frame.
        Assert.Equal(drawn.bossFighting, hidden.bossFighting);
        Assert.InRange(hidden.bossClock - drawn.bossClock, -1f / DesktopAppPlatform.defaultFrameRate, 1f / DesktopAppPlatform.defaultFrameRate);
        Assert.Equal(drawn.bossesLost, hidden.bossesLost);
        Assert.Equal(drawn.coins, hidden.coins);
        Assert.True(hidden.level >= 10, "the ruffkins reached a boss");
    }

    private static void WakeWhileHidden(HeadlessHost host, float seconds)
    {
        var left = (double)seconds;
        for (var i = 0; left > 1e-6; i++)
        {
            var wake = (float)Math.Min(wakes[i % wakes.Length], left);
            var frames = RestPolicy.Frames(WindowAttention.Hidden, wake, DesktopAppPlatform.defaultFrameRate, out var frameSeconds);
            for (var f = 0; f < frames; f++)
            {
                host.Frame(frameSeconds);
            }
            left -= wake;
        }
    }

    /// <summary>
    /// A few ruffkins on a fresh game, gone to the background as the desktop does on a minimise,
    /// left for <paramref name="seconds"/>; then back in view for the coins their kills spilled to land.
    /// </summary>
    private static Figures Play(float seconds, Action<HeadlessHost, float> away)
    {
        var host = UnitActions.StartedWithUnitLevels(new[] { 3, 2, 1 });
        host.Background();
        away(host, seconds);
        var hub = host.Hub();
        var clock = host.scene.clock;
        var figures = new Figures(clock.time, clock.fixedTime, hub.levelEnemy, hub.level, hub.statsTotalValue, hub.levelController.bossMode, hub.levelController.bossTimer,
            host.LogLines.Count(l => l == "Boss Fail"), 0f);
        host.Return();
        host.AdvanceSeconds(6f);
        return figures with { coins = hub.totalCoin };
    }

    private readonly record struct Figures(float time, float fixedTime, int enemies, int level, float damage, bool bossFighting, float bossClock, int bossesLost, float coins);
}
