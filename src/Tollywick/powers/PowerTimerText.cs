using System.Globalization;

namespace Tollywick;

/// <summary>How the power buttons and the income multiplier print time left.</summary>
public static class PowerTimerText
{
    /// <summary>"03:30" for 210 s; hours are dropped, a power never runs or cools that long.</summary>
    public static string MinutesSeconds(int seconds)
    {
        var minutes = seconds / 60 % 60;
        var secs = seconds % 60;
        return TwoDigits(minutes) + ":" + TwoDigits(secs);
    }

    /// <summary>
    /// The power buttons' text for <paramref name="seconds"/>, made afresh only when the second
    /// changes, since the label is rewritten every step; the power keeps the last text and second.
    /// </summary>
    public static string MinutesSeconds(int seconds, ref string text, ref int textSeconds)
    {
        if (text == null || seconds != textSeconds)
        {
            textSeconds = seconds;
            text = MinutesSeconds(seconds);
        }
        return text;
    }

    /// <summary>"01:02:05" for 3725 s. Counted in hundredths, as the multiplier's clock always was.</summary>
    public static string HoursMinutesSeconds(int seconds)
    {
        var t = unchecked(seconds * 100);
        var hours = t / 360000;
        var minutes = t / 6000 % 60;
        var secs = t % 6000 / 100;
        return TwoDigits(hours) + ":" + TwoDigits(minutes) + ":" + TwoDigits(secs);
    }

    private static string TwoDigits(int value) => value.ToString(CultureInfo.InvariantCulture).PadLeft(2, '0');
}
