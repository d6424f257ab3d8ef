namespace Tollywick.Platform;

/// <summary>Push messaging with no source of messages (the desktop); tests can raise its events.</summary>
public sealed class IdlePushMessaging : IPushMessaging
{
    public event Action<object, string>? TokenReceived;

    public event Action<object, PushMessage>? MessageReceived;

    public void RaiseToken(string token) => TokenReceived?.Invoke(this, token);

    public void RaiseMessage(PushMessage message) => MessageReceived?.Invoke(this, message);
}
