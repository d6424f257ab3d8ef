namespace Tollywick.Platform;

/// <summary>What the ad service says a watched video earned; the game only logs it.</summary>
public sealed class Reward : EventArgs
{
    public Reward(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    public string Type { get; }

    public double Amount { get; }
}
