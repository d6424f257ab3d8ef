namespace Tollywick.Platform;

/// <summary>A push message as the messaging service hands it over.</summary>
public sealed class PushMessage
{
    public PushMessage(string from, string body = "")
    {
        From = from;
        Body = body;
    }

    public string From { get; }

    public string Body { get; }
}
