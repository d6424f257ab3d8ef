namespace Tollywick;

/// <summary>The one formatter for every amount the player sees: at most one decimal and a magnitude letter.</summary>
public static class NumberOperations
{
    internal static readonly string[] suffixes = { "", "k", "m", "b", "t", "q" };

    /// <summary>
    /// 1234 reads "1.2k", 1999 reads "1.9k": we always cut, never round up, so a price is never
    /// shown as more than the player has to pay. Past the quadrillions the label goes blank.
    /// </summary>
    public static string roundNumber(double num1) => Rounded(num1).ToString();

    /// <summary>The same reading as <see cref="roundNumber"/>, for a label to format without a string.</summary>
    public static RoundedAmount Rounded(double num1)
    {
        var n = num1;
        var count = 0;
        // Bounded, because a price past the float range is infinite and would never drop below 1000.
        while (n >= 1000d && count < suffixes.Length)
        {
            n /= 1000d;
            count++;
        }
        return new RoundedAmount(Math.Floor(n * 10d) / 10d, count);
    }
}
