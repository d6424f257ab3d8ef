namespace Tollywick.Simulate;

/// <summary>When the video offer card opened over the play field.</summary>
public sealed class OfferOpenings
{
    private readonly List<float> times = new();
    private bool wasOpen;

    public IReadOnlyList<float> all => times;

    public void Observe(GameView view, float now)
    {
        var open = view.OfferIsOpen();
        if (open && !wasOpen)
        {
            times.Add(now);
        }
        wasOpen = open;
    }

    public int Before(float seconds) => times.Count(t => t < seconds);
}
