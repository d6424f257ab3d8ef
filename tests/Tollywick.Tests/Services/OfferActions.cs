using Tollywick.Hosting;
using Tollywick.Platform;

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
        var game = TestGame.Started(new SceneServices { rewardedVideo = video }, seed);
        game.AdvanceSeconds(video.loadDelaySeconds + 0.1f);
        return game;
    }

    public static bool VideoShowing(this HeadlessHost host) => host.scene.Find("RewardedVideoPanel").activeSelf;

    public static int LinesAfter(this HeadlessHost host, int mark, string line) =>
        host.LogLines.Skip(mark).Count(l => l == line);
}
