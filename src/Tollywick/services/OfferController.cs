using System.Globalization;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Now and then after a level-up, offers a gift of coins or gems for watching a rewarded
/// video: decides whether to offer, what the gift is worth, shows it, and pays it.
/// </summary>
public sealed class OfferController : Singleton<OfferController>
{
    /// <summary>The first offer of a run always goes ahead; each later one only with this chance.</summary>
    public const float laterOfferChance = 0.5f;

    /// <summary>Draws below this give coins, the rest gems.</summary>
    public const float goldChance = 0.8f;

    public const int goldPrizeFactor = 50;

    public const int gemGift = 10;

#nullable disable
    // GameScene's builders wire these before the first Awake.
    public GameUIController gameUIController;
    public Label offerText;
    public Label offerValueText;
    public GameObject offerImages;
#nullable restore
    public GiftType giftType;
    public int giftValue;
    private bool offerCalled;

    public void CheckOffers()
    {
        var ads = InScope.Required<AdController>();
        Log("Rewarded Is Ready: " + (ads.IsRewardedVideoReady() ? "True" : "False"));
        if (offerCalled && !(Random.value < laterOfferChance))
        {
            return;
        }
        if (!ads.IsRewardedVideoReady())
        {
            return;
        }
        if (Random.value < goldChance)
        {
            giftType = GiftType.ExtraGold;
            giftValue = GoldGiftFor(GameManager.instance.LevelLowPrize());
        }
        else
        {
            giftType = GiftType.ExtraGem;
            giftValue = gemGift;
        }
        var pictures = offerImages.transform;
        for (var i = 0; i < pictures.childCount; i++)
        {
            pictures.GetChild(i).gameObject.SetActive(i == (int)giftType);
        }
        offerValueText.SetText(CultureInfo.InvariantCulture, $"{giftValue}");
        gameUIController.SetOfferPanelState(true);
        offerCalled = true;
    }

    /// <summary>The coins of a gold offer: fifty low prizes, cut to a whole count that cannot wrap negative.</summary>
    public static int GoldGiftFor(float lowPrize) => SaturatingMath.ToInt(lowPrize * goldPrizeFactor);

    public void WatchRewardedAd() => InScope.Required<AdController>().ShowRewardBasedVideo(giftType);

    public void OnRewardedAdCompleted()
    {
        if (giftType == GiftType.ExtraGem)
        {
            GameManager.instance.AddExtraGem(giftValue);
        }
        else if (giftType == GiftType.ExtraGold)
        {
            GameManager.instance.AddExtraCoin(giftValue);
        }
        gameUIController.SetOfferPanelState(false);
    }
}
