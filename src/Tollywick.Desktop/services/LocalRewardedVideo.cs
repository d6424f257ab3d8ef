using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// The desktop's own rewarded-video service, shown as the game's gift show: a show loads after
/// a short delay and plays for a few seconds of scene time while an in-game overlay shows it. Played to the end it reports
/// rewarded, then closed; closed early it reports closed only. Every event is raised from
/// <see cref="Advance"/> or from a player's press, so all of them arrive on the main thread.
/// </summary>
public sealed class LocalRewardedVideo : IRewardedVideo, IFrameTimed, IVideoScreen
{
    public const string rewardType = "coins";

    private float loadLeft = -1f;

    public LocalRewardedVideo(float loadDelaySeconds = 1.5f, float videoSeconds = 5f)
    {
        this.loadDelaySeconds = loadDelaySeconds;
        this.videoSeconds = videoSeconds;
    }

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public event EventHandler<EventArgs>? OnAdOpening;

    public event EventHandler<EventArgs>? OnAdStarted;

    public event EventHandler<Reward>? OnAdRewarded;

    public event EventHandler<EventArgs>? OnAdClosed;

    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    public float loadDelaySeconds { get; }

    public float videoSeconds { get; }

    /// <summary>While set, every load ends in a failure (no fill), as when offline.</summary>
    public bool failLoads;

    public string? appId { get; private set; }

    public string? adUnitId { get; private set; }

    public bool loaded { get; private set; }

    public bool loading => loadLeft >= 0f;

    public bool showing { get; private set; }

    /// <summary>Seconds of the playing video still to watch.</summary>
    public float secondsLeft { get; private set; }

    public int loadRequests { get; private set; }

    public void Initialize(string id) => appId = id;

    /// <summary>A request while one is loading or a video waits is taken as the same request.</summary>
    public void LoadAd(AdRequest request, string unitId)
    {
        loadRequests++;
        adUnitId = unitId;
        if (loaded || loading || showing)
        {
            return;
        }
        loadLeft = loadDelaySeconds;
    }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        if (!loaded || showing)
        {
            return;
        }
        loaded = false;
        showing = true;
        secondsLeft = videoSeconds;
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        OnAdStarted?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The player closes the video before its end: nothing is earned.</summary>
    public void Close()
    {
        if (!showing)
        {
            return;
        }
        showing = false;
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The player leaves the show; the desktop opens nothing, and the show goes on until it is closed.</summary>
    public void ClickThrough()
    {
        if (showing)
        {
            OnAdLeavingApplication?.Invoke(this, EventArgs.Empty);
        }
    }

    public void Advance(float seconds)
    {
        if (loading)
        {
            loadLeft -= seconds;
            if (loadLeft < 0f)
            {
                loadLeft = -1f;
                FinishLoad();
            }
        }
        if (showing)
        {
            secondsLeft = Math.Max(0f, secondsLeft - seconds);
            if (secondsLeft <= 0f)
            {
                showing = false;
                OnAdRewarded?.Invoke(this, new Reward(rewardType, 1));
                OnAdClosed?.Invoke(this, EventArgs.Empty);
            }
        }
    }

    private void FinishLoad()
    {
        if (failLoads)
        {
            OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("No fill"));
            return;
        }
        loaded = true;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }
}
