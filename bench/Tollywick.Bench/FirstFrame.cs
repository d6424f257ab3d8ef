using System.Diagnostics;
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
            if (Once() is { } ms)
            {
                seen.Add(ms);
            }
        }
        if (seen.Count == 0)
        {
            return null;
        }
        seen.Sort();
        return seen[seen.Count / 2];
    }

    private static double? Once()
    {
        var data = Directory.CreateTempSubdirectory("tollywick-bench-");
        try
        {
            var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tollywick.Desktop.dll"));
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(data.FullName);
            using var game = Process.Start(info)!;
            var log = Path.Combine(data.FullName, "tollywick.log");
            var deadline = Stopwatch.StartNew();
            double? found = null;
            while (found == null && deadline.Elapsed < TimeSpan.FromSeconds(30) && !game.HasExited)
            {
                Thread.Sleep(50);
                found = Read(log);
            }
            if (!game.HasExited)
            {
                game.Kill();
            }
            game.WaitForExit();
            return found;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static double? Read(string log)
    {
        if (!File.Exists(log))
        {
            return null;
        }
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var match = FirstFrameLine().Match(reader.ReadToEnd());
        return match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : null;
    }

    [GeneratedRegex(@"First frame drawn (\d+) ms after start")]
    private static partial Regex FirstFrameLine();
}
