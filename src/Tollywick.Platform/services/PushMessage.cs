namespace Tollywick.Platform;

/// <summary>A push message as the messaging service hands it over.</summary>
public sealed class PushMessage
{
    public PushMessage(string from)
    {
        From = from;
    }

    public string From { get; }
}
