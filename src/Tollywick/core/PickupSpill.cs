namespace Tollywick;

/// <summary>
/// How a paid-out value is split into a few pickups: never more than five, equal shares, and
/// the first pickup also carries what does not divide evenly (13 becomes 5, 2, 2, 2, 2).
/// </summary>
public static class PickupSpill
{
    /// <summary>However large the value, so a prize never floods the screen or the pool.</summary>
    public const int maximumPickups = 5;

    public static int Count(int value) => value < 1 ? 0 : Math.Min(maximumPickups, value);

    public static int PrizeOf(int value, int count, int index)
    {
        // Whole-number division: a float quotient can round up once prizes pass sixteen million,
        // and the pickups would then carry more than the prize they were split from.
        var share = value / count;
        return index == 0 ? share + value % count : share;
    }
}
