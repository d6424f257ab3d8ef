namespace Tollywick.Platform;

/// <summary>
/// A rewarded-video service whose outcome a test sets: loads at once (or fails), and Show
/// either plays to the end (rewarded, then closed) or is closed early (closed only).
/// </summary>
public sealed class ScriptedRewardedVideo : IRewardedVideo
{
    private bool loaded;

    public event Action OnAdLoaded;

    public event Action<string> OnAdFailedToLoad;

    public event Action OnAdOpening;

    public event Action OnAdStarted;

    public event Action<string, double> OnAdRewarded;

    public event Action OnAdClosed;

    public event Action OnAdLeavingApplication;

    public bool failLoads;

    public bool watchToEnd = true;

    /// <summary>When set, a load finishes only when the test calls <see cref="FinishLoad"/>.</summary>
    public bool holdLoads;

    public int loadRequests { get; private set; }

    public int shows { get; private set; }

    public string appId { get; private set; }

    public string lastAdUnitId { get; private set; }

    public void Initialize(string id) => appId = id;

    public void LoadAd(string adUnitId)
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
            OnAdFailedToLoad?.Invoke("No fill");
            return;
        }
        loaded = true;
        OnAdLoaded?.Invoke();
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
        OnAdOpening?.Invoke();
        OnAdStarted?.Invoke();
        if (watchToEnd)
        {
            OnAdRewarded?.Invoke("Reward", 1);
        }
        OnAdClosed?.Invoke();
    }

    public void Leave() => OnAdLeavingApplication?.Invoke();

    public void Tick(float deltaTime)
    {
    }
}
