namespace Tollywick;

/// <summary>
/// How much a level step adds, for the clicker's damage and every unit's income alike: once the
/// base for steps 0 to 8 (levels 1 to 9), twice for the next twenty, four times for the twenty
/// after, and twice as much again every further twenty.
/// </summary>
public static class LevelSchedule
{
    /// <summary>Step <paramref name="step"/> is the one bought on reaching level step + 1.</summary>
    public static int Exponent(int step) => step < 10 ? (step + 1) / 10 : (step - 9) / 20 + 1;

    /// <summary>The base times two to the step's exponent, floored by itself in single precision.</summary>
    public static int Step(float baseValue, int step) =>
        SaturatingMath.ToInt(MathF.Floor(baseValue * MathF.Pow(2f, Exponent(step))));

    /// <summary>Every step up to <paramref name="level"/>, each floored by itself, summed.</summary>
    public static int Total(float baseValue, int level)
    {
        var sum = 0;
        for (var i = 0; i < level; i++)
        {
            sum = SaturatingMath.Add(sum, Step(baseValue, i));
        }
        return sum;
    }
}
