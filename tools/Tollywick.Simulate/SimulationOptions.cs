using System.Globalization;

namespace Tollywick.Simulate;

/// <summary>What one run plays: how long, with which seed and player, and where it writes.</summary>
public sealed class SimulationOptions
{
    public const string usage =
        "usage: Tollywick.Simulate [--hours H] [--seed N] [--strategy greedy|none] [--taps-per-second T] [--out DIR] [--save FILE] [--check]";

    public double hours = 2;
    public int seed = 7;
    public Strategy strategy = Strategy.greedy;
    public float tapsPerSecond = 3f;
    public string outputDirectory = "simulation";

    /// <summary>Where to write the game's save as it stands at the end, for the desktop's --import-save; null: nowhere.</summary>
    public string? savePath;

    /// <summary>Whether to print, after the summary, which of the tuning's targets the run met.</summary>
    public bool check;

    /// <summary>Returns null and sets <paramref name="error"/> when the arguments make no sense.</summary>
    public static SimulationOptions? Parse(string[] args, out string? error)
    {
        var options = new SimulationOptions();
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--check")
            {
                options.check = true;
                continue;
            }
            var value = i + 1 < args.Length ? args[i + 1] : null;
            var ok = args[i] switch
            {
                "--hours" => TryPositive(value, out options.hours),
                "--seed" => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out options.seed),
                "--strategy" => Enum.TryParse(value, ignoreCase: false, out options.strategy) && Enum.IsDefined(options.strategy),
                "--taps-per-second" => TryRate(value, out options.tapsPerSecond),
                "--out" => TryPath(value, out options.outputDirectory),
                "--save" => TryPath(value, out options.savePath),
                _ => false,
            };
            if (!ok)
            {
                error = value == null || !args[i].StartsWith("--", StringComparison.Ordinal)
                    ? $"unknown or incomplete option '{args[i]}'"
                    : $"bad value '{value}' for {args[i]}";
                return null;
            }
            i++;
        }
        return options;
    }

    private static bool TryPositive(string? text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value > 0 && value <= 1000;

    /// <summary>A folder or file to write: anything but blank.</summary>
    private static bool TryPath(string? text, out string value)
    {
        value = text ?? "";
        return !string.IsNullOrWhiteSpace(text);
    }

    // More than one press per frame cannot land, so the rate is capped at the frame rate.
    private static bool TryRate(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= 0 && value <= 60;
}
