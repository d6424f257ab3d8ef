namespace Tollywick;

/// <summary>The pickups' numbers: pool sizes from the worst case, the look and the tap target.</summary>
public sealed partial class Balance
{
    /// <summary>
    /// A kill comes at most every 0.2 s (the dead window), so five level-ups a second of five
    /// coins each, every coin out for its 3.5 s wait and its 0.5 s flight.
    /// </summary>
    public int maximumKillsPerSecond = 5;

    public float burstCoinLifeSeconds = 4f;

    /// <summary>Rain coins (one per tap) and gift coins wait 2.5 s and then fly for 0.5 s.</summary>
    public float droppedCoinLifeSeconds = 3f;

    /// <summary>Coins of one gift ball, and of one coin heap bought with gems, out at the same time.</summary>
    public int giftCoinsAtOnce = 10;

    public int coinHeapCoinsAtOnce = 5;

    public int coinPoolSize =>
        (int)MathF.Ceiling(maximumKillsPerSecond * 5 * burstCoinLifeSeconds + maximumTapsPerSecond * droppedCoinLifeSeconds)
        + giftCoinsAtOnce + coinHeapCoinsAtOnce + poolHeadroom;

    /// <summary>Gems come one or two per boss kill or frozen kill, at most five kills a second, out for 3 s.</summary>
    public int gemPoolSize => (int)MathF.Ceiling(maximumKillsPerSecond * 2 * droppedCoinLifeSeconds) + poolHeadroom;

    public float coinSizeWorld = 0.62f;

    public float gemSizeWorld = 0.62f;

    /// <summary>A little larger than the picture, so a quick tap near a coin still catches it.</summary>
    public float pickupTapRadiusWorld = 0.42f;
}
