/*
 * Builds the analytics, advert and offer objects with the video overlay, then connects them to the
 * rest of the scene. BuildServices creates the controllers, gives the advert controller its ids
 * from the settings store or the balance defaults, and builds the overlay hidden. WireServices
 * must come after it, and after the offer's texts, images and button exist, because it only copies
 * references that are already set.
 */
using Tollywick.Platform;

namespace Tollywick;

/// <summary>Analytics and start-up services, reminders, the rewarded video and its offers.</summary>
public sealed partial class GameScene
{
    /// <summary>Settings-store keys that name the ad service's ids for a deployment.</summary>
    public const string adAppIdKey = "AdAppId";
    public const string rewardedVideoAdUnitIdKey = "RewardedVideoAdUnitId";

#nullable disable
    // Build fills these in, area by area, before it hands the scene out.
    public EventManager eventManager { get; private set; }

    public RewardedVideoOverlay rewardedVideoOverlay { get; private set; }

    public AdController adController { get; private set; }

    public OfferController offerController { get; private set; }
#nullable restore

    private void BuildServices()
    {
        eventManager = scene.Register(scene.CreateObject("EventManager").AddComponent<EventManager>());
        adController = scene.Register(scene.CreateObject("AdController").AddComponent<AdController>());
        // Both ids must be set before AdController.Start runs, as it initialises the service with
        // appId and requests the first video at once.
        adController.appId = SettingOr(adAppIdKey, balance.adAppIdDefault);
        adController.rewardedVideoAdUnitId = SettingOr(rewardedVideoAdUnitIdKey, balance.rewardedVideoAdUnitIdDefault);
        BuildOffer();
        BuildRewardedVideoOverlay();
    }

    private string SettingOr(string key, string fallback)
    {
        var value = scene.settings.GetString(key, "");
        // A missing key and one stored blank both end in the fallback, so a blank setting can't
        // wipe out an id.
        return value.Length > 0 ? value : fallback;
    }

    private void BuildOffer() =>
        offerController = scene.Register(scene.CreateObject("OfferController").AddComponent<OfferController>());

    private void BuildRewardedVideoOverlay()
    {
        var host = UiFactory.Fill(scene, "RewardedVideo", overlayLayer);
        var overlay = host.AddComponent<RewardedVideoOverlay>();
        // The visible parts hang from this inner panel rather than the host, so they can be hidden
        // while the object carrying the overlay component stays active.
        var panel = UiFactory.Fill(scene, "RewardedVideoPanel", host.transform);
        // The backdrop fills the layer and catches the pointer, so presses beside the buttons
        // don't fall through to the game while the panel is shown.
        UiFactory.AddImage(panel, "videoBackdrop", ServiceColors.videoBackdrop, catchesPointer: true);
        UiFactory.Label(scene, "RewardedVideoTitle", panel.transform, 90f, 330f, 900f, 90f, "A gift for you!", 56f, SceneColors.text);
        var screen = UiFactory.Image(scene, "RewardedVideoScreen", panel.transform, 90f, 460f, 900f, 900f, "videoScreen", ServiceColors.videoScreen).transform;
        // Positions count from the video screen's corner, not the panel's. Both balls start with
        // their feet at the same height: 576 + 162 and 608 + 130 are each 738.
        overlay.bouncers = new[]
        {
            UiFactory.Image(scene, "RewardedVideoBallGold", screen, 120f, 576f, 162f, 162f, "videoBall", SceneColors.coin).RequireRect(),
            UiFactory.Image(scene, "RewardedVideoBallBlue", screen, 650f, 608f, 130f, 130f, "videoBall", SceneColors.gem).RequireRect(),
        };
        var barBack = UiFactory.Image(scene, "RewardedVideoBarBack", panel.transform, 140f, 1400f, 800f, 40f, "videoBar", ServiceColors.videoBarBack);
        // A child of its background at the same size, so at a fillAmount of 1 it covers the
        // background exactly; it starts at 0, empty.
        var bar = UiFactory.Image(scene, "RewardedVideoBar", barBack.transform, 0f, 0f, 800f, 40f, "videoBar", SceneColors.coin);
        bar.filled = true;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        var countdown = UiFactory.Label(scene, "RewardedVideoCountdown", panel.transform, 90f, 1470f, 900f, 90f, "", 60f, SceneColors.text);
        UiFactory.Button(scene, "RewardedVideoClose", panel.transform, 900f, 200f, 120f, 120f, "videoClose", SceneColors.buttonRed, overlay.CloseVideo);
        UiFactory.Button(scene, "RewardedVideoLeave", panel.transform, 240f, 1600f, 600f, 110f, "button", SceneColors.buttonBlue, overlay.Leave, "Leave without the gift", 44f);
        overlay.panel = panel;
        overlay.countdownText = countdown;
        overlay.progressBar = bar;
        // Hidden last, once the overlay holds its panel, countdown and bar.
        panel.SetActive(false);
        rewardedVideoOverlay = overlay;
    }

    private void WireServices()
    {
        offerController.gameUIController = gameUIController;
        offerController.offerText = offerText;
        offerController.offerValueText = offerValueText;
        offerController.offerImages = offerImages;
        // Adds a listener on each call, so calling WireServices twice would start WatchRewardedAd
        // twice for one press.
        offerWatchButton.AddListener(offerController.WatchRewardedAd);
        backKey.rewardedVideoOverlay = rewardedVideoOverlay;
    }
}
