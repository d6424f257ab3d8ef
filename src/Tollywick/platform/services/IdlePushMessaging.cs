namespace Tollywick.Platform;

/// <summary>Push messaging with no source of messages (the desktop); tests can raise its events.</summary>
public sealed class IdlePushMessaging : IPushMessaging
{
    public event Action<object, string> TokenReceived;

    public event Action<object, string> MessageReceived;

    public void RaiseToken(string token) => TokenReceived?.Invoke(this, token);

    public void RaiseMessage(string message) => MessageReceived?.Invoke(this, message);
}
