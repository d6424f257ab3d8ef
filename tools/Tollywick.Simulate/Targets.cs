/*
 * Judges a finished run against fixed limits and returns one pass flag with a readable line per
 * target. Check first derives its figures from the boss fights, milestones and offers that
 * Simulation.Run collected, then compares them all in the returned list. A run with the strategy
 * none leaves early with a single target. LongestGap serves both the unlocks and the second hour's
 * wins, which differ in the end time they pass.
 */
namespace Tollywick.Simulate;

/// <summary>
/// What the tuning aims at for a steady player, checked line by line against one run: bosses that
/// test the build in the first hour without walling it, a roster that keeps coming, a second hour
/// that still moves, and offers that stay occasional. A player who never buys is only asked to
/// beat the first boss.
/// </summary>
public static class Targets
{
    private const float hour = 3600f;
    /// <summary>
    /// Times here are in seconds. Most limits are also typed by hand into the printed lines, such
    /// as "5 to 15", so a changed constant needs its text changed too.
    /// </summary>
    private const float medianLowest = 5f;
    private const float medianHighest = 15f;
    private const float lostShareLowest = 0.03f;
    private const float lostShareHighest = 0.15f;
    private const float firstLossAfter = 5 * 60f;
    private const float recoveryLongest = 3 * 60f;
    private const int unlocksInHourOne = 16;
    private const float unlockGapLongest = 6 * 60f;
    private const float hourTwoBossGapLongest = 10 * 60f;
    private const int offersInHourOne = 12;

    public static List<(bool met, string line)> Check(SimulationOptions options, Simulation run)
    {
        var fights = run.bossFights;
        if (options.strategy == Strategy.none)
        {
            // Any win in the whole run counts here, not just one in the first hour.
            return [(fights.all.Any(f => f.won), "the first boss is beaten")];
        }
        var runEnd = (float)(options.hours * hour);
        var hourOne = fights.StartedBefore(hour);
        var seconds = hourOne.Select(f => f.seconds).Order().ToList();
        var median = BossFights.Percentile(seconds, 0.5f);
        var p90 = BossFights.Percentile(seconds, 0.9f);
        var lost = hourOne.Where(f => !f.won).ToList();
        // With no fights the share is 0, which is under the 3 % floor, so the target is not met.
        // Two lost of 20 gives 0.10, which is.
        var lostShare = hourOne.Count == 0 ? 0f : (float)lost.Count / hourOne.Count;
        var firstLoss = lost.Count > 0 ? lost[0].end : float.NaN;
        // The filter goes by when the first loss ended, while hourOne goes by when a fight
        // started, so a fight lost across the hour mark counts as lost above but not here.
        var recoveries = fights.LostBossRecoveries(runEnd).Where(r => r.firstLoss.end < hour).ToList();
        var slowestRecovery = recoveries.Count > 0 ? recoveries.Max(r => r.secondsToWin) : 0f;
        var unlocks = run.milestones.Reached()
            .Where(m => m.name.StartsWith("unit ", StringComparison.Ordinal) || m.name.StartsWith("power ", StringComparison.Ordinal))
            .Select(m => m.seconds).Order().ToList();
        var unlocksInTime = unlocks.Count(t => t < hour);
        // Passing the last unlock as the end makes the closing stretch zero, so the time after the
        // roster's final unlock is not held against the run.
        var unlockGap = LongestGap(unlocks, unlocks.Count > 0 ? unlocks[^1] : 0f);
        var wins = fights.all.Where(f => f.won).Select(f => f.end).ToList();
        var fromHourTwo = wins.FindLastIndex(t => t < hour);
        // Starts at the last win of hour one, so the wait across the hour mark is measured too.
        // Wins at 3500, 3900 and 4300 s give waits of 400 and 400 s, then 2900 s to the end at
        // 7200. FindLastIndex gives -1 when no win came before the hour, which Max turns into 0.
        var hourTwoWins = wins.Skip(Math.Max(0, fromHourTwo)).Where(t => t < 2 * hour).ToList();
        var hourTwoGap = LongestGap(hourTwoWins, 2 * hour);
        var offers = run.offers.Before(hour);
        return
        [
            (median >= medianLowest && median <= medianHighest && p90 < LevelController.bossFightSeconds,
                $"hour 1 boss fights: median {median:0.0} s (5 to 15), 90th percentile {p90:0.0} s (under 30)"),
            (lostShare >= lostShareLowest && lostShare <= lostShareHighest,
                $"hour 1 boss fights lost: {lost.Count} of {hourOne.Count}, {lostShare:0.0%} (3 % to 15 %)"),
            (lost.Count > 0 && firstLoss > firstLossAfter,
                $"first boss lost at {(lost.Count > 0 ? RunSummary.Clock(firstLoss) : "never")} (after 0:05:00)"),
            (slowestRecovery <= recoveryLongest,
                $"a boss lost in hour 1 falls at most {RunSummary.Clock(slowestRecovery)} after its first loss (within 0:03:00)"),
            (unlocksInTime == unlocksInHourOne && unlockGap <= unlockGapLongest,
                $"ruffkins and powers in hour 1: {unlocksInTime} of {unlocksInHourOne}, longest gap {RunSummary.Clock(unlockGap)} (at most 0:06:00)"),
            (options.hours >= 2 && hourTwoGap <= hourTwoBossGapLongest,
                options.hours >= 2 ? $"hour 2: longest wait between beaten bosses {RunSummary.Clock(hourTwoGap)} (at most 0:10:00)" : "hour 2: needs a run of two hours"),
            (offers <= offersInHourOne, $"offers in hour 1: {offers} (at most {offersInHourOne})"),
        ];
    }

    /// <summary>The longest stretch between neighbouring times, and from the last of them to <paramref name="end"/>.</summary>
    private static float LongestGap(List<float> times, float end)
    {
        var longest = 0f;
        for (var i = 1; i <= times.Count; i++)
        {
            // The loop runs one step past the last index so that this final step measures up to
            // the end. Times 100, 400 and 500 with end 1000 give 300, 100 and 500, so 500 is
            // returned.
            var next = i < times.Count ? times[i] : end;
            longest = MathF.Max(longest, next - times[i - 1]);
        }
        return longest;
    }
}
