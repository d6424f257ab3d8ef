namespace Tollywick;

/// <summary>The hub's numbers: the clicker, enemies, prizes and the floating labels.</summary>
public sealed partial class Balance
{
    /// <summary>Coins of a set-0 kill; the boss pays ten times this, later sets more.</summary>
    public float basePrize = 5f;

    /// <summary>Price of the first clicker upgrade before the 15 % growth.</summary>
    public int clickerBaseCost = 10;

    /// <summary>Damage one clicker level adds before the doubling schedule.</summary>
    public float damagePerClick = 1f;

    /// <summary>Health of a set-0 enemy; at least 1, or every enemy would die on the first check.</summary>
    public int baseHealthEnemy = 10;

    /// <summary>Where a new game starts on the enemy counter (the tap-here hint shows only at 0).</summary>
    public int startingLevel;

    /// <summary>
    /// Worst-case figures the pools are sized from. The window runs at 60 frames a second and the
    /// input takes one press per frame, so taps top out at 60 a second; automatic taps show at
    /// most ten labels a second; every unit hit shows one (twelve ruffkins at the speed bonus's
    /// top clock, three times the normal one, make thirty-six a second, so sixty leaves room).
    /// </summary>
    public int maximumTapsPerSecond = 60;

    public int maximumAutoClickLabelsPerSecond = 10;

    public int maximumUnitHitsPerSecond = 60;

    /// <summary>A floating label fades in and out over one second; the pool hands labels out in turn, so it holds a second's worth.</summary>
    public float floatingLabelLifeSeconds = 1f;

    /// <summary>Room for one frame of lag and for the areas that keep adding labels.</summary>
    public int poolHeadroom = 16;

    public int floatingLabelPoolSize =>
        (int)MathF.Ceiling((maximumTapsPerSecond + maximumAutoClickLabelsPerSecond + maximumUnitHitsPerSecond) * floatingLabelLifeSeconds) + poolHeadroom;
}
