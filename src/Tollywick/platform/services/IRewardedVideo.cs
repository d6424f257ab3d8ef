namespace Tollywick.Platform;

/// <summary>
/// The rewarded-video ad service's one video object. Events come on the main thread: hosts
/// that get them elsewhere hand them over first.
/// </summary>
public interface IRewardedVideo
{
    event Action OnAdLoaded;

    event Action<string> OnAdFailedToLoad;

    event Action OnAdOpening;

    event Action OnAdStarted;

    event Action<string, double> OnAdRewarded;

    event Action OnAdClosed;

    event Action OnAdLeavingApplication;

    void Initialize(string appId);

    void LoadAd(string adUnitId);

    bool IsLoaded();

    void Show();

    /// <summary>Called by the scene once a frame, so stand-ins can load and play on scene time.</summary>
    void Tick(float deltaTime);
}
