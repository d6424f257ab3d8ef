using System.Globalization;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Our wrapper around the rewarded-video service: keeps one video loaded, says whether one is
/// ready, shows it, and passes its reward on to the offer that asked for it.
/// </summary>
public sealed class AdController : Singleton<AdController>
{
#nullable disable
    // The scene's builder gives the ids and Start takes the video service before anything asks for a video.
    /// <summary>The application's id with the ad service; a deployment setting given by the scene.</summary>
    public string appId;

    /// <summary>The rewarded-video ad unit asked for on every load; a deployment setting given by the scene.</summary>
    public string rewardedVideoAdUnitId;

    public IRewardedVideo rewardBasedVideo;
#nullable restore

    public GiftType giftType = GiftType.ExtraGold;

    /// <summary>From the video's opening to its closing, while it covers the whole screen.</summary>
    public bool videoIsShowing { get; private set; }

    public AdController()
    {
        isPersistant = true;
    }

    protected override void Start()
    {
        var service = scene.services.rewardedVideo;
        service.Initialize(appId);
        rewardBasedVideo = service;
        rewardBasedVideo.OnAdLoaded += HandleRewardBasedVideoLoaded;
        rewardBasedVideo.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.OnAdOpening += HandleRewardBasedVideoOpened;
        rewardBasedVideo.OnAdStarted += HandleRewardBasedVideoStarted;
        rewardBasedVideo.OnAdRewarded += HandleRewardBasedVideoRewarded;
        rewardBasedVideo.OnAdClosed += HandleRewardBasedVideoClosed;
        rewardBasedVideo.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
        RequestRewardBasedVideo();
    }

    public bool IsRewardedVideoReady()
    {
        if (!rewardBasedVideo.IsLoaded())
        {
            RequestRewardBasedVideo();
        }
        return rewardBasedVideo.IsLoaded();
    }

    public void RequestRewardBasedVideo() => rewardBasedVideo.LoadAd(CreateAdRequest(), rewardedVideoAdUnitId);

    public void ShowRewardBasedVideo(GiftType giftType)
    {
        if (rewardBasedVideo.IsLoaded())
        {
            this.giftType = giftType;
            rewardBasedVideo.Show();
        }
        else
        {
            Log("Reward based video ad is not ready yet");
        }
    }

    public AdRequest CreateAdRequest() => new AdRequest.Builder().Build();

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) => Log("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        RequestRewardBasedVideo();
        Log("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);
    }

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args)
    {
        videoIsShowing = true;
        Log("HandleRewardBasedVideoOpened event received");
    }

    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args) => Log("HandleRewardBasedVideoStarted event received");

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        videoIsShowing = false;
        RequestRewardBasedVideo();
        Log("HandleRewardBasedVideoClosed event received");
    }

    /// <summary>The service's own reward type and amount are only logged: the player gets the offer's gift.</summary>
    public void HandleRewardBasedVideoRewarded(object? sender, Reward args)
    {
        // The service pays out whenever its video ends, which may be outside the scene's frame.
        using var scope = scene.Enter();
        if (giftType == GiftType.ExtraGold || giftType == GiftType.ExtraGem)
        {
            OfferController.instance?.OnRewardedAdCompleted();
        }
        Log("HandleRewardBasedVideoRewarded event received for " + args.Amount.ToString(CultureInfo.InvariantCulture) + " " + args.Type);
    }

    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) => Log("HandleRewardBasedVideoLeftApplication event received");
}
