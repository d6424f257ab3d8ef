namespace Tollywick.Platform;

/// <summary>The app-events service: initialised once, told when the app is opened, and a second sink for events.</summary>
public interface IAppEvents : IAnalytics
{
    bool isInitialized { get; }

    /// <summary>Starts the service; <paramref name="onInitialized"/> may come on another thread.</summary>
    void Initialize(Action onInitialized);

    /// <summary>Reports that the app was opened.</summary>
    void ActivateApp();
}
