/*
 * Measures that stepping five countdowns allocates no managed memory while the seconds they show
 * stay the same.
 */
using Tollywick.Tests.Core;
using Tollywick.Tests.Desktop;
using Xunit;

namespace Tollywick.Tests.Powers;

[Collection(TakingTurnsCollection.name)]
public class PowerFrameCostTests
{
    /// <summary>
    /// Four powers cooling down and the doubling counting down rewrite their timers every step,
    /// straight into the labels' own characters.
    /// </summary>
    [Fact]
    public void CountingDownEveryTimerAllocatesNothingBetweenTwoShownSeconds()
    {
        var host = PowerActions.StartedWith(h =>
        {
            h.Power<CriticalChange>().SetInitialData(1, 0f, 100.5f);
            h.Power<AutoClick>().SetInitialData(1, 0f, 100.5f);
            h.Power<SpeedBonus>().SetInitialData(1, 0f, 100.5f);
            h.Power<CoinRain>().SetInitialData(1, 0f, 100.5f);
            h.Power<MultiplePower>().SetInitialData(100.5f);
        }, clickerLevel: 80);
        // Takes the first steps before measuring starts; 100.5 s becomes 100.4 s.
        host.AdvanceSteps(0.1f);
        Assert.Equal("01:40", host.TimerOf("SpeedBonus"));

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Nothing but stepping may stand between the two readings, since reading a label could
        // allocate too. The timers fall from 100.4 s to 100.1 s and so show 1:40 throughout.
        host.AdvanceSteps(0.3f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("01:40", host.TimerOf("CoinRain"));
        Assert.Equal("00:01:40", host.TextOf("MultiplierTimerText"));
        Assert.Equal(0, allocated);
    }
}
