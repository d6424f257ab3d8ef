/*
 * Checks how the game drives a rewarded video service: which ids it starts with, when it asks for
 * a video and what it logs for each event. ScriptedRewardedVideo records the requests and can hold
 * loads back, while LocalRewardedVideo plays a video through as game time advances. The log lines
 * are the main evidence, so their wording and order are part of what is tested.
 */
using Tollywick.Desktop;
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Services;

public sealed class AdControllerTests
{
    [Fact]
    public void StartGivesTheServiceTheIdsFromTheSettingsAndAsksForAVideo()
    {
        var video = new ScriptedRewardedVideo();
        var store = new MemorySettingsStore();
        // The settings are filled before the game starts, because the ids are handed over during
        // the start.
        store.SetString(GameScene.adAppIdKey, "app-from-settings");
        store.SetString(GameScene.rewardedVideoAdUnitIdKey, "unit-from-settings");

        TestGame.Started(FakeServices.All() with { rewardedVideo = video, settings = store });

        Assert.Equal("app-from-settings", video.appId);
        Assert.Equal("unit-from-settings", video.lastAdUnitId);
        Assert.Equal(1, video.loadRequests);
    }

    [Fact]
    public void WithoutSettingsTheDesktopServicesOwnIdsAreUsed()
    {
        var video = new ScriptedRewardedVideo();
        TestGame.Started(FakeServices.All() with { rewardedVideo = video });

        var balance = new Balance();
        Assert.Equal(balance.adAppIdDefault, video.appId);
        Assert.Equal(balance.rewardedVideoAdUnitIdDefault, video.lastAdUnitId);
    }

    [Fact]
    public void AFullWatchReportsEveryEventInOrderAndLoadsTheNextVideo()
    {
        var game = OfferActions.StartedWithLocalVideo(out var video);
        Assert.Contains("HandleRewardBasedVideoLoaded event received", game.LogLines);
        // Marks the end of the log after the first load, so only lines written by this showing are
        // compared.
        var mark = game.LogLines.Count;
        var requests = video.loadRequests;

        game.Ads().ShowRewardBasedVideo(GiftType.ExtraGem);
        Assert.True(game.VideoShowing() || video.showing);
        // The extra tenth of a second carries the clock past the end of the video, so that it has
        // closed by itself.
        game.AdvanceSeconds(video.videoSeconds + 0.1f);

        Assert.Equal(new[]
        {
            "HandleRewardBasedVideoOpened event received",
            "HandleRewardBasedVideoStarted event received",
            "HandleRewardBasedVideoRewarded event received for 1 coins",
            "HandleRewardBasedVideoClosed event received",
        }, game.LogLines.Skip(mark).Where(l => l.StartsWith("HandleRewardBasedVideo", StringComparison.Ordinal)).ToArray());
        Assert.Equal(GiftType.ExtraGem, game.Ads().giftType);
        // Exactly one more request: the next video is asked for once by the time this one has
        // closed.
        Assert.Equal(requests + 1, video.loadRequests);
        Assert.False(game.VideoShowing());
    }

    [Fact]
    public void AFailedLoadIsLoggedWithItsMessageAndAskedForAgainAtOnce()
    {
        var video = new LocalRewardedVideo { failLoads = true };
        var game = TestGame.Started(FakeServices.All() with { rewardedVideo = video, videoScreen = video });

        // Three load delays bring three failures, each followed by a new request. With the one
        // made at the start that is four requests, and the last is still loading when the clock
        // stops.
        game.AdvanceSeconds(video.loadDelaySeconds * 3f + 0.1f);

        Assert.Equal(3, game.LinesAfter(0, "HandleRewardBasedVideoFailedToLoad event received with message: No fill"));
        Assert.Equal(4, video.loadRequests);
        Assert.True(video.loading);
    }

    [Fact]
    public void ShowingWithNoVideoSaysSoAndAsksForNothing()
    {
        // The load never completes, so the one request from the start stays open and no video is
        // ready.
        var video = new ScriptedRewardedVideo { holdLoads = true };
        var game = TestGame.Started(FakeServices.All() with { rewardedVideo = video });

        game.Ads().ShowRewardBasedVideo(GiftType.ExtraGem);

        Assert.Equal("Reward based video ad is not ready yet", game.LogLines[^1]);
        Assert.Equal(1, video.loadRequests);
        Assert.Equal(0, video.shows);
        // The call asked for ExtraGem, yet the gift is still ExtraGold: a refused showing must not
        // change what is to be given.
        Assert.Equal(GiftType.ExtraGold, game.Ads().giftType);
    }

    [Fact]
    public void LeavingTheGiftShowIsReportedAndClosesItWithNothingEarned()
    {
        var game = OfferActions.StartedWithLocalVideo(out var video);
        game.Ads().ShowRewardBasedVideo(GiftType.ExtraGold);
        // One frame lets the video's screen appear, so that its leave button can be pressed.
        game.AdvanceFrames(1);

        Assert.True(game.PressButton("RewardedVideoLeave"));

        Assert.Equal("HandleRewardBasedVideoLeftApplication event received", game.LogLines[^2]);
        Assert.Equal("HandleRewardBasedVideoClosed event received", game.LogLines[^1]);
        Assert.False(video.showing);
        // The search is narrow enough to ignore the other events: HandleRewardBasedVideoClosed
        // contains RewardBased but not Rewarded.
        Assert.DoesNotContain(game.LogLines, line => line.Contains("Rewarded", StringComparison.Ordinal));
    }
}
