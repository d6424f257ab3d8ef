/*
 * Turns a finished run into plain text for the designer, ending every line with a bare newline.
 * Write only reads what Simulation.Run has gathered, so it has to be called after it: milestones
 * and failures first, then boss fights and offers in the first 3600 seconds, then the last minute
 * sample and the pool faults. Clock is shared with Targets, so both reports show times alike.
 */
using System.Globalization;
using System.Text;

namespace Tollywick.Simulate;

/// <summary>The few lines a designer reads first: when each milestone came, and how the bosses went.</summary>
public static class RunSummary
{
    public static string Write(SimulationOptions options, Simulation run)
    {
        var text = new StringBuilder();
        text.Append($"{options.hours:0.##} h, seed {options.seed}, strategy {options.strategy}, {options.tapsPerSecond:0.#} taps/s\n");
        foreach (var (name, seconds) in run.milestones.Reached())
        {
            text.Append($"  {Clock(seconds)}  {name}\n");
        }
        var last = run.samples.Count > 0 ? run.samples[^1] : default;
        text.Append($"bosses failed: {run.milestones.bossesFailed}");
        var failures = run.milestones.failures;
        if (failures.Count > 0)
        {
            text.Append($", the first at {Clock(failures[0])}, {CountBefore(failures, 3600f)} in the first hour");
        }
        text.Append('\n');
        var hourOne = run.bossFights.StartedBefore(3600f);
        // Percentile gets the lengths in ascending order, lost fights included; the lost ones are
        // counted separately from the unsorted list.
        var fightSeconds = hourOne.Select(f => f.seconds).Order().ToList();
        text.Append(CultureInfo.InvariantCulture,
            $"boss fights in hour 1: {hourOne.Count}, median {BossFights.Percentile(fightSeconds, 0.5f):0.0} s, 90th percentile {BossFights.Percentile(fightSeconds, 0.9f):0.0} s, lost {hourOne.Count(f => !f.won)}\n");
        text.Append($"offers in hour 1: {run.offers.Before(3600f)}\n");
        text.Append($"end: level {last.level}, set {last.set}, clicker level {last.clickerLevel}, units {last.units}, {NumberOperations.roundNumber(last.damagePerSecond)} damage/s\n");
        text.Append(run.poolFaults.Count == 0 ? "pools: never took an object still in use\n" : $"pools: {run.poolFaults.Count} faults, first: {run.poolFaults[0]}\n");
        return text.ToString();
    }

    private static int CountBefore(IReadOnlyList<float> times, float seconds)
    {
        var n = 0;
        foreach (var t in times)
        {
            // The bound is strict: a failure at exactly 3600 s belongs to the second hour.
            n += t < seconds ? 1 : 0;
        }
        return n;
    }

    public static string Clock(float seconds)
    {
        // Flooring drops the fraction, so 3725.9 gives 1:02:05. Hours come from TotalHours because
        // TimeSpan.Hours wraps at 24, and a run may last longer than a day.
        var t = TimeSpan.FromSeconds(Math.Floor(seconds));
        return $"{(int)t.TotalHours}:{t.Minutes:00}:{t.Seconds:00}";
    }
}
