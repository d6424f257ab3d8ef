namespace Tollywick;

/// <summary>
/// The coins earned over the last half minute, per second: what the tooltips reckon a price's
/// waiting time with. Spending does not count against it. Ten buckets of three seconds, so a
/// frame costs one addition.
/// </summary>
public sealed class IncomeMeter
{
    public const float windowSeconds = 30f;
    private const int bucketCount = 10;
    private const float bucketSeconds = windowSeconds / bucketCount;

    private readonly double[] buckets = new double[bucketCount];
    private int current;
    private float inBucket;
    private float measured;

    public void Add(float coins)
    {
        if (coins > 0f)
        {
            buckets[current] += coins;
        }
    }

    public void Advance(float seconds)
    {
        measured = MathF.Min(measured + seconds, windowSeconds);
        inBucket += seconds;
        while (inBucket >= bucketSeconds)
        {
            inBucket -= bucketSeconds;
            current = (current + 1) % bucketCount;
            buckets[current] = 0d;
        }
    }

    /// <summary>Coins a second, over as much of the window as has passed and is still counted.</summary>
    public double perSecond
    {
        get
        {
            if (measured <= 0f)
            {
                return 0d;
            }

            var sum = 0d;
            for (var i = 0; i < bucketCount; i++)
            {
                sum += buckets[i];
            }

            // The oldest bucket is dropped whole when the newest starts, so the sum spans a little less than the window.
            return sum / MathF.Min(measured, (bucketCount - 1) * bucketSeconds + inBucket);
        }
    }
}
