namespace Tollywick.Platform;

/// <summary>A reminder handed to the local-notification scheduler.</summary>
public sealed class LocalNotification
{
    public int id;
    public string title = "";
    public string message = "";
    public DateTime dueUtc;

    /// <summary>How the device shows it (icons, colour, ticker text, light...), by name.</summary>
    public Dictionary<string, string> presentation = new();
}
