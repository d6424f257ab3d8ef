namespace Tollywick.Simulate;

/// <summary>How the scripted player spends its coins.</summary>
public enum Strategy
{
    /// <summary>Always buys the cheapest thing it can afford, as soon as it can.</summary>
    greedy,

    /// <summary>Never buys anything: shows how far taps alone carry a player.</summary>
    none,
}
