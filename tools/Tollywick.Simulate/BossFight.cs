namespace Tollywick.Simulate;

/// <summary>One boss fight: when it began and ended, how much of the boss clock it used, and whether the boss fell.</summary>
public readonly record struct BossFight(int set, float start, float end, float seconds, bool won);
