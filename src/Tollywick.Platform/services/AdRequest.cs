namespace Tollywick.Platform;

/// <summary>What an ad load asks for; the game adds nothing to it, so it carries no options yet.</summary>
public sealed class AdRequest
{
    private AdRequest()
    {
    }

    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}
