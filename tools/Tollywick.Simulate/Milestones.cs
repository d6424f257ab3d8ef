namespace Tollywick.Simulate;

/// <summary>When the player first reached each thing worth reaching, in simulated seconds.</summary>
public sealed class Milestones
{
    private readonly Dictionary<string, float> firstSeen = new();
    private readonly List<string> order = new();
    private int bossesBeaten;
    private bool wasFrozen;
    private int lastEnemyCounter = -1;

    private readonly List<float> failureTimes = new();

    public int bossesFailed { get; private set; }

    /// <summary>When each boss fight was lost, in simulated seconds.</summary>
    public IReadOnlyList<float> failures => failureTimes;

    /// <summary>Each milestone once, in the order reached, with its time.</summary>
    public IEnumerable<(string name, float seconds)> Reached()
    {
        foreach (var name in order)
        {
            yield return (name, firstSeen[name]);
        }
    }

    public float? TimeOf(string name) => firstSeen.TryGetValue(name, out var t) ? t : null;

    public void Observe(GameScene game, GameView view, float now)
    {
        var hub = game.gameManager;
        if (hub.freezeMode && !wasFrozen)
        {
            bossesFailed++;
            failureTimes.Add(now);
        }
        wasFrozen = hub.freezeMode;

        // A boss is beaten when the counter steps from a boss position onto the next set.
        var counter = hub.levelEnemy;
        if (lastEnemyCounter >= 0 && counter > lastEnemyCounter && counter % GameManager.enemiesPerSet == 0)
        {
            bossesBeaten++;
            Note("boss " + bossesBeaten, now);
        }
        lastEnemyCounter = counter;
        view.ObserveUnlocks(this, now);
    }

    /// <summary>Records <paramref name="name"/> at <paramref name="now"/> unless it was reached before.</summary>
    public void Note(string name, float now)
    {
        if (firstSeen.TryAdd(name, now))
        {
            order.Add(name);
        }
    }
}
