namespace Tollywick.Simulate;

/// <summary>
/// Every boss fight of a run. A fight lasts what it took off the boss clock, so a lost one lasts
/// the full clock and the time an offer card held the clock still does not count.
/// </summary>
public sealed class BossFights
{
    private readonly List<BossFight> fights = new();
    private float startedAt = -1f;
    private int fightSet;

    public IReadOnlyList<BossFight> all => fights;

    public void Observe(GameScene game, float now)
    {
        var hub = game.gameManager;
        var clock = game.levelController;
        var set = hub.levelEnemy / GameManager.enemiesPerSet;
        if (startedAt < 0f)
        {
            // The clock keeps its last figure for the moment between a beaten boss and the next
            // set, so a fight begins only while the counter stands on the boss.
            if (clock.bossMode && hub.levelEnemy % GameManager.enemiesPerSet == GameManager.bossPosition)
            {
                startedAt = now;
                fightSet = set;
            }
            return;
        }
        var won = set > fightSet;
        if (won || hub.freezeMode)
        {
            fights.Add(new BossFight(fightSet, startedAt, now, LevelController.bossFightSeconds - clock.bossTimer, won));
            startedAt = -1f;
        }
    }

    /// <summary>The fights that began before <paramref name="seconds"/> into the run.</summary>
    public List<BossFight> StartedBefore(float seconds) => fights.FindAll(f => f.start < seconds);

    /// <summary>
    /// For each lost boss, the time from its first loss to its fall; a boss that never fell
    /// counts until <paramref name="runEnd"/>.
    /// </summary>
    public List<(BossFight firstLoss, float secondsToWin)> LostBossRecoveries(float runEnd)
    {
        var recoveries = new List<(BossFight, float)>();
        for (var i = 0; i < fights.Count; i++)
        {
            var fight = fights[i];
            if (fight.won || (i > 0 && fights[i - 1].set == fight.set && !fights[i - 1].won))
            {
                continue;
            }
            var win = fights.FindIndex(i, f => f.set == fight.set && f.won);
            recoveries.Add((fight, (win >= 0 ? fights[win].end : runEnd) - fight.end));
        }
        return recoveries;
    }

    /// <summary>The value below which <paramref name="share"/> of the sorted values lie, interpolated between neighbours.</summary>
    public static float Percentile(IReadOnlyList<float> sorted, float share)
    {
        if (sorted.Count == 0)
        {
            return float.NaN;
        }
        var at = share * (sorted.Count - 1);
        var below = (int)MathF.Floor(at);
        var above = Math.Min(below + 1, sorted.Count - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (at - below);
    }
}
