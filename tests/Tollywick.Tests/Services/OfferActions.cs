using Tollywick.Desktop;
using Tollywick.Hosting;

namespace Tollywick.Tests.Services;

/// <summary>The rewarded offer from the player's side.</summary>
public static class OfferActions
{
    public static OfferController Offers(this HeadlessHost host) => host.scene.FindAll<OfferController>()[0];

    public static AdController Ads(this HeadlessHost host) => host.scene.FindAll<AdController>()[0];

    /// <summary>A game on the desktop's own video service, with a video loaded and waiting.</summary>
    public static HeadlessHost StartedWithLocalVideo(out LocalRewardedVideo video, int seed = 1)
    {
        video = new LocalRewardedVideo();
        var game = TestGame.Started(FakeServices.All() with { rewardedVideo = video, videoScreen = video }, seed);
        game.AdvanceSeconds(video.loadDelaySeconds + 0.1f);
        return game;
    }

    public static bool OfferOpen(this HeadlessHost host) => host.scene.Found("OfferPanel").activeSelf;

    /// <summary>Runs the offer check and lets the panel finish opening; true if it opened.</summary>
    public static bool CheckOffers(this HeadlessHost host)
    {
        using (host.scene.Enter())
        {
            host.Offers().CheckOffers();
        }
        host.AdvanceSeconds(0.6f);
        return host.OfferOpen();
    }

    /// <summary>Closes the offer with its own close control and lets the panel finish closing.</summary>
    public static void CloseOffer(this HeadlessHost host)
    {
        host.PressButton("OfferCloseButton");
        host.AdvanceSeconds(0.3f);
    }

    public static bool VideoShowing(this HeadlessHost host) => host.scene.Found("RewardedVideoPanel").activeSelf;

    public static int LinesAfter(this HeadlessHost host, int mark, string line) =>
        host.LogLines.Skip(mark).Count(l => l == line);
}
