namespace Tollywick.Platform;

/// <summary>The push-messaging service; its events may arrive on its own thread.</summary>
public interface IPushMessaging
{
    /// <summary>Raised with the device's registration token.</summary>
    event Action<object, string>? TokenReceived;

    event Action<object, PushMessage>? MessageReceived;
}
