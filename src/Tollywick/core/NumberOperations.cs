using System.Globalization;

namespace Tollywick;

/// <summary>The one formatter for every amount the player sees: at most one decimal and a magnitude letter.</summary>
public static class NumberOperations
{
    private static readonly string[] suffixes = { "", "k", "m", "b", "t", "q" };

    // Each thread reads into its own characters, so games in parallel (the tests) never share them.
    [ThreadStatic]
    private static char[]? reading;

    /// <summary>
    /// 1234 reads "1.2k", 1999 reads "1.9k": we always cut, never round up, so a price is never
    /// shown as more than the player has to pay. Past the quadrillions the label goes blank.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The game's own name for its one formatter, older than our naming rules.")]
    public static string roundNumber(double num1) => new(Rounded(num1));

    /// <summary>
    /// The same reading as <see cref="roundNumber"/> without a string, for a label to take with
    /// <c>label.SetText($"+{NumberOperations.Rounded(x)}")</c>. It holds until the next reading.
    /// </summary>
    public static ReadOnlySpan<char> Rounded(double num1)
    {
        var n = num1;
        var count = 0;
        // Bounded, because a price past the float range is infinite and would never drop below 1000.
        while (n >= 1000d && count < suffixes.Length)
        {
            n /= 1000d;
            count++;
        }
        if (count == suffixes.Length)
        {
            return default;
        }
        var shown = Math.Floor(n * 10d) / 10d;
        var letter = suffixes[count];
        reading ??= new char[32];
        int digits;
        while (!shown.TryFormat(reading.AsSpan(0, reading.Length - letter.Length), out digits, default, CultureInfo.CurrentCulture))
        {
            reading = new char[reading.Length * 2];
        }
        letter.CopyTo(reading.AsSpan(digits));
        return reading.AsSpan(0, digits + letter.Length);
    }
}
