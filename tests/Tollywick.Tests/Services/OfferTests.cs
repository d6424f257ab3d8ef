/*
 * Plays the rewarded offer through a headless game, from the check that may open the panel to the
 * gift landing in the hub's coins or gems. A test starts a game, runs the check, presses the
 * panel's buttons by name and advances the clock, because panels and videos need game time before
 * their result can be read. Games on the default fakes pay within a fraction of a second of the
 * watch button, while those on LocalRewardedVideo must wait out its load delay and its length.
 * Which gift comes up, and whether a later check opens at all, depends on the seed, so tests
 * either accept both gifts or search seeds for one.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Xunit;

namespace Tollywick.Tests.Services;

public sealed class OfferTests
{
    [Theory]
    [InlineData(10.5f, 525)]
    [InlineData(10f, 500)]
    [InlineData(0f, 0)]
    [InlineData(1e30f, int.MaxValue)]
    public void AGoldGiftIsFiftyLowPrizesAsAWholeCount(float lowPrize, int coins)
    {
        // The gift is the low prize times 50, so 10.5 gives 525. For 1e30 the product is far
        // beyond an int and has to stop at int.MaxValue instead of wrapping.
        Assert.Equal(coins, OfferController.GoldGiftFor(lowPrize));
    }

    [Fact]
    public void WithNoVideoTheCheckSaysFalseOffersNothingAndAsksForAVideo()
    {
        var video = new ScriptedRewardedVideo { holdLoads = true };
        var game = TestGame.Started(FakeServices.All() with { rewardedVideo = video });
        // Counted after the start, so that only a request made by the check itself can raise it.
        var requests = video.loadRequests;
        using var scope = game.scene.Enter();

        game.Offers().CheckOffers();

        Assert.Contains("Rewarded Is Ready: False", game.LogLines);
        Assert.True(video.loadRequests > requests);
        Assert.Equal(0, game.Offers().giftValue);
    }

    [Fact]
    public void TheCheckComesAtLevelsAboveTwentyThatAreMultiplesOfThirtyFive()
    {
        // Two kills take the level from 33 to 34 and then to 35, the first multiple of 35 above
        // twenty, so the check must stay silent after the first kill and run once after the
        // second.
        var game = PlayerActions.StartedFromRecord(enemyLevel: 33, clickerLevel: 40);
        game.KillEnemies(1);
        Assert.DoesNotContain("Check Offers", game.LogLines);

        game.KillEnemies(1);

        Assert.Equal(35, game.Hub().level);
        Assert.Equal(1, game.LinesAfter(0, "Check Offers"));
        Assert.Equal(1, game.LinesAfter(0, "Rewarded Is Ready: True"));
        var offer = game.Offers();
        // Either gift is right here: gems are a fixed 10, gold follows the low prize of the level
        // just reached.
        Assert.True(offer.giftType == GiftType.ExtraGem ? offer.giftValue == 10 : offer.giftValue == OfferController.GoldGiftFor(game.Hub().LevelLowPrize()));
    }

    [Fact]
    public void TheFirstCheckOfEveryRunWithAVideoReadyOpensTheOfferItShows()
    {
        // Later checks open only about half the time. If the first one rolled as well, twenty
        // seeds in a row would open by luck about once in a million runs.
        for (var seed = 1; seed <= 20; seed++)
        {
            var game = TestGame.Started(seed: seed);
            Assert.True(game.CheckOffers(), "seed " + seed);

            var offer = game.Offers();
            // Child 0 is the gold picture and child 1 the gem picture, so reordering them in the
            // scene breaks this test.
            var pictures = offer.offerImages.transform;
            Assert.Equal(offer.giftType == GiftType.ExtraGold, pictures.GetChild(0).gameObject.activeSelf);
            Assert.Equal(offer.giftType == GiftType.ExtraGem, pictures.GetChild(1).gameObject.activeSelf);
            Assert.Equal(offer.giftValue.ToString(System.Globalization.CultureInfo.InvariantCulture), offer.offerValueText.text);
            Assert.Equal(offer.giftType == GiftType.ExtraGem ? 10 : OfferController.GoldGiftFor(game.Hub().LevelLowPrize()), offer.giftValue);
        }
    }

    [Fact]
    public void LaterChecksOpenAnOfferAboutHalfTheTime()
    {
        var game = TestGame.Started(seed: 3);
        Assert.True(game.CheckOffers());
        var opened = 0;
        for (var i = 0; i < 200; i++)
        {
            // Closed before the next check, or a panel still open from the last one would be
            // counted as a new offer.
            game.CloseOffer();
            if (game.CheckOffers())
            {
                opened++;
            }
        }

        // At one in two, 200 checks give about 100 openings with a spread of about 7, so these
        // bounds lie some four spreads out. The fixed seed makes the count repeatable.
        Assert.InRange(opened, 70, 130);
    }

    [Fact]
    public void AnEarlyCloseKeepsTheOfferAndALaterFullWatchPaysItOnce()
    {
        var game = OfferActions.StartedWithLocalVideo(out var video);
        Assert.True(game.CheckOffers());
        var offer = game.Offers();
        var hub = game.Hub();
        var (coins, gems) = (hub.totalCoin, hub.gemCount);

        Assert.True(game.PressButton("OfferWatchButton"));
        Assert.True(game.VideoShowing());
        // Half the length is short of the reward, so the close that follows must pay nothing and
        // leave the offer standing.
        game.AdvanceSeconds(video.videoSeconds / 2f);
        Assert.True(game.PressButton("RewardedVideoClose"));

        Assert.False(game.VideoShowing());
        Assert.True(game.OfferOpen());
        Assert.Equal((coins, gems), (hub.totalCoin, hub.gemCount));

        // The closed video is used up; the next one has to load before the watch button can show
        // it.
        game.AdvanceSeconds(video.loadDelaySeconds + 0.1f);
        // Levels gained meanwhile (the panel is open, so they come from elsewhere) do not change what it pays.
        var lowPrize = hub.LevelLowPrize();
        // Raising the level moves the low prize, so a gold gift worked out again at payout would
        // differ from the one shown. The check below makes sure the prize really moved.
        hub.levelEnemy = hub.level = 40;
        Assert.NotEqual(lowPrize, hub.LevelLowPrize());
        Assert.True(game.PressButton("OfferWatchButton"));
        game.AdvanceSeconds(video.videoSeconds + 0.5f);

        // The gift's value is read after the payout, so paying must not clear it.
        var expected = offer.giftType == GiftType.ExtraGem ? (coins, gems + offer.giftValue) : (coins + offer.giftValue, gems);
        Assert.Equal(expected, (hub.totalCoin, hub.gemCount));
        Assert.False(game.OfferOpen());
        // Counted from the start of the log, which covers both viewings: the one cut short must
        // not have logged a reward.
        Assert.Equal(1, game.LinesAfter(0, "HandleRewardBasedVideoRewarded event received for 1 coins"));
    }

    [Fact]
    public void EscWhileTheVideoPlaysClosesTheVideoAndLeavesTheOfferOpen()
    {
        var game = OfferActions.StartedWithLocalVideo(out var video);
        Assert.True(game.CheckOffers());
        var coins = game.Hub().totalCoin;
        Assert.True(game.PressButton("OfferWatchButton"));

        game.SendKey(Key.Escape);
        // Runs past the full length, so a video that was only hidden and kept playing would pay
        // here and fail the coin check.
        game.AdvanceSeconds(video.videoSeconds + 0.5f);

        Assert.False(game.VideoShowing());
        Assert.True(game.OfferOpen());
        Assert.Equal(coins, game.Hub().totalCoin);
    }

    [Fact]
    public void ClosingTheOfferPaysNothing()
    {
        var game = TestGame.Started();
        Assert.True(game.CheckOffers());
        var (coins, gems) = (game.Hub().totalCoin, game.Hub().gemCount);

        game.CloseOffer();
        // Extra time after the close, to catch a gift that arrives late.
        game.AdvanceSeconds(2f);

        Assert.False(game.OfferOpen());
        Assert.Equal((coins, gems), (game.Hub().totalCoin, game.Hub().gemCount));
    }

    [Theory]
    [InlineData(GiftType.ExtraGold)]
    [InlineData(GiftType.ExtraGem)]
    public void AWatchedOfferPaysItsGiftAndCloses(GiftType kind)
    {
        // The seed decides the gift, so seeds are tried in turn until one offers the wanted kind;
        // the test then checks that game and returns.
        for (var seed = 1; seed < 100; seed++)
        {
            var game = TestGame.Started(seed: seed);
            game.CheckOffers();
            var offer = game.Offers();
            if (offer.giftType != kind)
            {
                continue;
            }
            var (coins, gems) = (game.Hub().totalCoin, game.Hub().gemCount);

            Assert.True(game.PressButton("OfferWatchButton"));
            game.AdvanceSeconds(0.3f);

            if (kind == GiftType.ExtraGem)
            {
                Assert.Equal(10, offer.giftValue);
                Assert.Equal(gems + 10, game.Hub().gemCount);
                // Gems must also reach the stored settings, not just the running hub.
                Assert.Equal(gems + 10, game.services.settings.GetInt("GemCount"));
            }
            else
            {
                Assert.Equal(coins + offer.giftValue, game.Hub().totalCoin);
            }
            Assert.False(game.OfferOpen());
            return;
        }
        // Without this the test would pass having checked nothing if no seed gave the wanted gift.
        Assert.Fail("no seed gave that kind of offer");
    }
}
