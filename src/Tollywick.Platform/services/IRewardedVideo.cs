namespace Tollywick.Platform;

/// <summary>
/// The rewarded-video ad service's one video object. Events come on the main thread: hosts
/// that get them elsewhere hand them over first. A service that loads and plays on scene time
/// is also <see cref="IFrameTimed"/>.
/// </summary>
public interface IRewardedVideo
{
    event EventHandler<EventArgs>? OnAdLoaded;

    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    event EventHandler<EventArgs>? OnAdOpening;

    event EventHandler<EventArgs>? OnAdStarted;

    event EventHandler<Reward>? OnAdRewarded;

    event EventHandler<EventArgs>? OnAdClosed;

    event EventHandler<EventArgs>? OnAdLeavingApplication;

    void Initialize(string appId);

    void LoadAd(AdRequest request, string adUnitId);

    bool IsLoaded();

    void Show();
}
