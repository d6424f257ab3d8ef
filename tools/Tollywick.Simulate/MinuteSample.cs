namespace Tollywick.Simulate;

/// <summary>The state of the game at the end of one simulated minute, and the boss fights that ended in it.</summary>
public readonly record struct MinuteSample(
    int minute,
    int level,
    int set,
    float coins,
    int gems,
    int clickerLevel,
    int units,
    float damagePerSecond,
    IReadOnlyList<float> bossFightSeconds);
