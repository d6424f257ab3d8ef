namespace Tollywick.Platform;

/// <summary>
/// A rewarded-video service whose outcome a test sets: loads at once, later or never, and Show
/// plays to the end (rewarded, then closed). A failed load is reported
/// on the next frame, as a real service reports it later: the game retries every failure at
/// once, and a failure raised inside the load call would retry without end.
/// </summary>
public sealed class ScriptedRewardedVideo : IRewardedVideo, IFrameTimed
{
    private bool loaded;
    private bool failurePending;

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public event EventHandler<EventArgs>? OnAdOpening;

    public event EventHandler<EventArgs>? OnAdStarted;

    public event EventHandler<Reward>? OnAdRewarded;

    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>A scripted video never sends the player out of the game.</summary>
    public event EventHandler<EventArgs>? OnAdLeavingApplication
    {
        add { }
        remove { }
    }

    public bool failLoads;

    /// <summary>When set, a load finishes only when the test calls <see cref="FinishLoad"/>.</summary>
    public bool holdLoads;

    public int loadRequests { get; private set; }

    public int shows { get; private set; }

    public string? appId { get; private set; }

    public string? lastAdUnitId { get; private set; }

    public void Initialize(string id) => appId = id;

    public void LoadAd(AdRequest request, string adUnitId)
    {
        loadRequests++;
        lastAdUnitId = adUnitId;
        if (!holdLoads)
        {
            FinishLoad();
        }
    }

    public void FinishLoad()
    {
        if (failLoads)
        {
            failurePending = true;
            return;
        }
        loaded = true;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        if (!loaded)
        {
            return;
        }
        shows++;
        loaded = false;
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        OnAdStarted?.Invoke(this, EventArgs.Empty);
        OnAdRewarded?.Invoke(this, new Reward("Reward", 1));
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }

    public void Advance(float seconds)
    {
        if (failurePending)
        {
            failurePending = false;
            OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("No fill"));
        }
    }
}
