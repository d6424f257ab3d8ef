namespace Tollywick;

/// <summary>The pickups' numbers: pool sizes from the worst case, the look and the tap target.</summary>
public sealed partial class Balance
{
    /// <summary>
    /// A kill comes at most every 0.2 s (the dead window): five level-ups a second of five coins
    /// each. Every coin is out for at most its 3.5 s wait and its 0.5 s flight.
    /// </summary>
    public int maximumKillsPerSecond = 5;

    public float burstCoinLifeSeconds = 4f;

    /// <summary>Coins of one gift ball, and of one coin heap bought with gems, out at the same time.</summary>
    public int giftCoinsAtOnce => FlyingBallController.giftCoinCount;

    /// <summary>A coin heap bursts out as one spill.</summary>
    public int coinHeapCoinsAtOnce => PickupSpill.maximumPickups;

    /// <summary>
    /// The pool hands its coins out in turn, not the idle ones first, so it must hold every coin
    /// taken during the longest life of one: a tap per frame with coin rain on and a kill at every
    /// end of the dead window, for four seconds, with a gift and a heap on top.
    /// </summary>
    public int coinPoolSize =>
        (int)MathF.Ceiling((maximumKillsPerSecond * PickupSpill.maximumPickups + maximumTapsPerSecond) * burstCoinLifeSeconds)
        + giftCoinsAtOnce + coinHeapCoinsAtOnce + poolHeadroom;

    /// <summary>Rain coins, gift coins and gems wait 2.5 s and then fly for 0.5 s.</summary>
    public float droppedPickupLifeSeconds = 3f;

    /// <summary>Gems come one or two per boss kill or frozen kill, at most five kills a second.</summary>
    public int gemPoolSize => (int)MathF.Ceiling(maximumKillsPerSecond * 2 * droppedPickupLifeSeconds) + poolHeadroom;

    public float coinSizeWorld = 0.62f;

    public float gemSizeWorld = 0.62f;

    /// <summary>A little larger than the picture, so a quick tap near a coin still catches it.</summary>
    public float pickupTapRadiusWorld = 0.42f;
}
