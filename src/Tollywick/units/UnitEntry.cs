namespace Tollywick;

/// <summary>
/// One ruffkin of the roster: what its row is titled, its identity, its unlock price and the
/// income one level step adds, and the look its figure and portrait are drawn with.
/// </summary>
public sealed record UnitEntry(string name, int unitID, int baseCost, float incomeRate, string look);
