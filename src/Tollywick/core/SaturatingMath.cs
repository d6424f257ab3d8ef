namespace Tollywick;

/// <summary>
/// Whole-number arithmetic that stops at the largest int instead of wrapping negative: a player
/// far enough into the game must never see a negative health bar, prize or tap.
/// </summary>
public static class SaturatingMath
{
    public static int ToInt(double value)
    {
        if (double.IsNaN(value))
        {
            return 0;
        }
        if (value >= int.MaxValue)
        {
            return int.MaxValue;
        }
        if (value <= int.MinValue)
        {
            return int.MinValue;
        }
        return (int)value;
    }

    public static int Multiply(int a, int b) => ToInt((long)a * b);

    public static int Add(int a, int b) => ToInt((long)a + b);
}
