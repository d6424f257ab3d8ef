using System.Globalization;
using System.Text.RegularExpressions;

namespace Tollywick.Bench;

/// <summary>Starts the real game with a fresh data folder and reads how long its first frame took to appear.</summary>
public static partial class FirstFrame
{
    private const int runs = 3;

    /// <summary>The median of a few cold starts, in milliseconds, or null when the game never drew.</summary>
    public static double? Measure()
    {
        var seen = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            using var run = new DesktopRun();
            var match = run.WaitForLog(Line(), TimeSpan.FromSeconds(30));
            if (match.Success)
            {
                seen.Add(double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
            }
        }
        if (seen.Count == 0)
        {
            return null;
        }
        seen.Sort();
        return seen[seen.Count / 2];
    }

    [GeneratedRegex(@"First frame drawn (\d+) ms after start")]
    public static partial Regex Line();
}
