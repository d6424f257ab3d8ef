using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Tests.Core;
using Tollywick.Tests.Services;
using Tollywick.Tests.UI;
using Xunit;

namespace Tollywick.Tests.Desktop.Rendering;

/// <summary>A coin on its way to the counter crosses the HUD but passes under every panel and overlay.</summary>
public sealed class FlightLayerTests
{
    public static TheoryData<string, string, bool> Places => new()
    {
        // what covers the field, the element the coin is held over, whether the coin shows
        { "nothing", "EnemyHealthBar", true },
        { "nothing", "LevelRibbon", true },
        { "nothing", "TotalCoinText", true },
        { "offer", "OfferPanel", false },
        { "settings", "SettingsPanel", false },
        { "tab", "PanelTitle", false },
        { "video", "RewardedVideoScreen", false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void ACoinInFlightShowsOverTheHudAndHidesUnderPanels(string cover, string over, bool shows)
    {
        var game = OfferActions.StartedWithLocalVideo(out _);
        game.Hub().SetLevelUpCoins(1);
        var coin = Assert.Single(game.VisibleCoins());
        game.AdvanceSeconds(1.5f);
        Cover(game, cover);
        coin.ClickEvent();
        // Held still where the test wants it; the frames below draw without advancing time.
        game.scene.tweens.Kill(coin.transform);
        var aim = game.ScreenPointOf(over);

        using var frame = new RasterFrame();
        var (withCoin, without, x, y) = frame.DrawWithAndWithout(game.scene, coin.transform, aim);
        using var drawnWith = withCoin;
        using var drawnWithout = without;
        Assert.Equal(shows, withCoin.GetPixel(x, y) != without.GetPixel(x, y));
    }

    private static void Cover(HeadlessHost game, string cover)
    {
        using var scope = game.scene.Enter();
        switch (cover)
        {
            case "offer":
                game.Overlays().SetOfferPanelState(true);
                break;
            case "settings":
                game.Overlays().SetSettingsPanelState(true);
                break;
            case "tab":
                game.OpenTab(0);
                break;
            case "video":
                game.Ads().ShowRewardBasedVideo(GiftType.ExtraGold);
                break;
        }
        game.AdvanceSeconds(0.7f);
    }
}
