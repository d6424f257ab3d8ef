using Xunit;

namespace Tollywick.Tests.Core;

public sealed class IncomeMeterTests
{
    [Fact]
    public void TheIncomeIsTheCoinsEarnedOverTheLastHalfMinuteAndSpendingLeavesItAlone()
    {
        var meter = new IncomeMeter();
        Assert.Equal(0d, meter.perSecond);
        for (var second = 0; second < 10; second++)
        {
            meter.Add(5f);
            meter.Add(-100f);
            meter.Advance(1f);
        }

        // Ten seconds measured so far, five coins in each.
        Assert.Equal(5d, meter.perSecond, 3);
        meter.Advance(16f);
        // Fifty coins over the 26 seconds counted.
        Assert.Equal(50d / 26d, meter.perSecond, 3);
        meter.Advance(IncomeMeter.windowSeconds);
        Assert.Equal(0d, meter.perSecond);
    }
}
