using System.Globalization;
using System.Text;

namespace Tollywick.Simulate;

/// <summary>
/// The minute samples as CSV, written with the invariant culture so every machine writes the same
/// bytes. The last column holds the length of each boss fight that ended in the minute, in
/// seconds of the boss clock and separated by spaces; empty when none ended.
/// </summary>
public static class SampleCsv
{
    public const string header = "minute,level,set,coins,gems,clicker_level,units,damage_per_second,boss_fight_seconds";

    public static string Write(IReadOnlyList<MinuteSample> samples)
    {
        var text = new StringBuilder(header).Append('\n');
        foreach (var s in samples)
        {
            text.Append(CultureInfo.InvariantCulture,
                $"{s.minute},{s.level},{s.set},{s.coins:0},{s.gems},{s.clickerLevel},{s.units},{s.damagePerSecond:0.##},{string.Join(' ', s.bossFightSeconds.Select(f => f.ToString("0.0", CultureInfo.InvariantCulture)))}\n");
        }
        return text.ToString();
    }
}
