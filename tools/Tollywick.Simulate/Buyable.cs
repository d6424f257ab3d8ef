using Tollywick.Platform;

namespace Tollywick.Simulate;

/// <summary>Something with a buy button and a price: the clicker, a unit or a power's upgrade.</summary>
public sealed class Buyable
{
    public Buyable(string name, Button button, Func<float> cost)
    {
        this.name = name;
        this.button = button;
        this.cost = cost;
    }

    public string name { get; }

    public Button button { get; }

    public Func<float> cost { get; }

    /// <summary>What the player sees: the button is lit and on screen.</summary>
    public bool CanBuy() => button.interactable && button.gameObject.activeInHierarchy;
}
