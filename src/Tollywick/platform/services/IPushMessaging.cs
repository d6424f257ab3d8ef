namespace Tollywick.Platform;

/// <summary>The push-messaging service; its events may arrive on its own thread.</summary>
public interface IPushMessaging
{
    event Action<object, string> TokenReceived;

    event Action<object, string> MessageReceived;
}
