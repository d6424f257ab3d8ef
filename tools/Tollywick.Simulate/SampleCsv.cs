using System.Globalization;
using System.Text;

namespace Tollywick.Simulate;

/// <summary>The minute samples as CSV, written with the invariant culture so every machine writes the same bytes.</summary>
public static class SampleCsv
{
    public const string header = "minute,level,set,coins,gems,clicker_level,units,damage_per_second";

    public static string Write(IReadOnlyList<MinuteSample> samples)
    {
        var text = new StringBuilder(header).Append('\n');
        foreach (var s in samples)
        {
            text.Append(CultureInfo.InvariantCulture,
                $"{s.minute},{s.level},{s.set},{s.coins:0},{s.gems},{s.clickerLevel},{s.units},{s.damagePerSecond:0.##}\n");
        }
        return text.ToString();
    }
}
