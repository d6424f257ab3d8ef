using System.Globalization;

namespace Tollywick;

/// <summary>
/// A label text made of a fixed front, a number and a fixed back ("UPGRADE\n+" 2 " CLICK"),
/// rebuilt only when the number changes, since the buy rows are re-checked on every coin.
/// </summary>
public sealed class CachedNumberText
{
    private readonly string front;
    private readonly string back;
    private float value = float.NaN;
    private string text;

    public CachedNumberText(string front, string back = "")
    {
        this.front = front;
        this.back = back;
    }

    public string For(float number)
    {
        if (text == null || !number.Equals(value))
        {
            value = number;
            text = front + number.ToString(CultureInfo.CurrentCulture) + back;
        }
        return text;
    }
}
