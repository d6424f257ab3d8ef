using System.Globalization;

namespace Tollywick;

/// <summary>
/// An amount as the player reads it ("1.2k"), formatted straight into a label's buffer by
/// <c>label.SetText($"{NumberOperations.Rounded(x)}")</c> without a string in between.
/// </summary>
public readonly struct RoundedAmount : ISpanFormattable
{
    private readonly double shown;
    private readonly int suffix;

    internal RoundedAmount(double shown, int suffix)
    {
        this.shown = shown;
        this.suffix = suffix;
    }

    /// <summary>Past the last magnitude letter the amount reads as nothing.</summary>
    internal bool blank => suffix >= NumberOperations.suffixes.Length;

    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider provider)
    {
        charsWritten = 0;
        if (blank)
        {
            return true;
        }
        if (!shown.TryFormat(destination, out var digits, default, CultureInfo.CurrentCulture))
        {
            return false;
        }
        var letter = NumberOperations.suffixes[suffix];
        if (!letter.AsSpan().TryCopyTo(destination[digits..]))
        {
            return false;
        }
        charsWritten = digits + letter.Length;
        return true;
    }

    public string ToString(string format, IFormatProvider formatProvider) => ToString();

    public override string ToString() =>
        blank ? "" : shown.ToString(CultureInfo.CurrentCulture) + NumberOperations.suffixes[suffix];
}
