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
        Assert.Equal(coins, OfferController.GoldGiftFor(lowPrize));
    }

    [Fact]
    public void WithNoVideoTheCheckSaysFalseOffersNothingAndAsksForAVideo()
    {
        var video = new ScriptedRewardedVideo { holdLoads = true };
        var game = TestGame.Started(new SceneServices { rewardedVideo = video });
        var requests = video.loadRequests;

        game.Offers().CheckOffers();

        Assert.Contains("Rewarded Is Ready: False", game.LogLines);
        Assert.True(video.loadRequests > requests);
        Assert.Equal(0, game.Offers().giftValue);
    }

    [Fact]
    public void TheCheckComesAtLevelsAboveTwentyThatAreMultiplesOfThirtyFive()
    {
        var game = PlayerActions.StartedFromRecord(enemyLevel: 33, clickerLevel: 40);
        game.KillEnemies(1);
        Assert.DoesNotContain("Check Offers", game.LogLines);

        game.KillEnemies(1);

        Assert.Equal(35, game.Hub().level);
        Assert.Equal(1, game.LinesAfter(0, "Check Offers"));
        Assert.Equal(1, game.LinesAfter(0, "Rewarded Is Ready: True"));
        var offer = game.Offers();
        Assert.True(offer.giftType == GiftType.ExtraGem ? offer.giftValue == 10 : offer.giftValue == OfferController.GoldGiftFor(game.Hub().LevelLowPrize()));
    }
}
