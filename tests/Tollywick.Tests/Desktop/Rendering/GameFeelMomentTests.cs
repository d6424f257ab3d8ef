using SkiaSharp;
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Xunit;

namespace Tollywick.Tests.Desktop.Rendering;

/// <summary>
/// The fight's moments as the player sees them, drawn by the desktop renderer: each must show
/// its own colour where it belongs. With TOLLYWICK_PICTURES set, the pictures are kept to look at.
/// </summary>
public sealed class GameFeelMomentTests
{
    /// <summary>The sky between the level row and the health bar, where the banner stands.</summary>
    private static readonly SKRectI bannerArea = new(100, 400, 980, 540);

    /// <summary>Around the enemy, where the numbers of taps on it rise.</summary>
    private static readonly SKRectI enemyArea = new(300, 700, 780, 1100);

    [Fact]
    public void EachMomentOfAFightShowsInItsOwnColour()
    {
        // The same tap, not critical, in a game of its own first: the game's parts find each
        // other through their single live instances, so two games cannot run side by side.
        var plainGame = TestGame.Started();
        plainGame.ReachBoss();
        plainGame.AdvanceSeconds(0.4f);
        plainGame.Hub().criticalChange = 0f;
        plainGame.TapEnemy();
        plainGame.AdvanceSeconds(0.2f);
        int plainGold;
        using (var plain = MomentPictures.Draw(plainGame, "plain"))
        {
            plainGold = CountNear(plain, enemyArea, CoreColors.criticalLabel);
        }

        var game = TestGame.Started();
        game.ReachBoss();
        game.AdvanceSeconds(0.4f);
        AssertShows(game, "arrival", bannerArea, LevelColors.bossBanner);

        game.Hub().criticalChange = 100f;
        game.TapEnemy();
        game.AdvanceSeconds(0.2f);
        game.Hub().criticalChange = 0f;
        using (var critical = MomentPictures.Draw(game, "crit"))
        {
            var gold = CountNear(critical, enemyArea, CoreColors.criticalLabel);
            Assert.True(gold > plainGold + 300, "a critical hit is not plainly gold: " + gold + " against " + plainGold);
        }
        game.AdvanceSeconds(1.2f);
        game.TapEnemy(30);
        MomentPictures.Draw(game, "burst").Dispose();

        game.AdvanceSeconds(30f);
        AssertShows(game, "timesup", bannerArea, LevelColors.timeUpBanner);
        game.PressButton("BossFightButton");
        game.AdvanceSeconds(0.5f);
        game.KillEnemy();
        game.AdvanceSeconds(0.1f);
        AssertShows(game, "win", bannerArea, LevelColors.victoryBanner);
    }

    [Fact]
    public void ThePanelsDraw()
    {
        var game = PlayerActions.StartedFromRecord(gems: 100f);
        game.AdvanceSeconds(0.5f);
        MomentPictures.Draw(game, "start").Dispose();
        game.PressButton("RuffkinsTab");
        game.AdvanceSeconds(0.5f);
        MomentPictures.Draw(game, "units").Dispose();
        game.PressButton("SpecialPowersTab");
        game.PressButton("MultiplePowerBuyButton");
        game.AdvanceSeconds(0.5f);
        AssertShows(game, "boosts", new SKRectI(740, 1300, 1040, 1500), PowerColors.activeBadge);
    }

    private static void AssertShows(HeadlessHost game, string moment, SKRectI area, Color colour)
    {
        using var picture = MomentPictures.Draw(game, moment);
        var near = CountNear(picture, area, colour);
        Assert.True(near > 300, moment + ": only " + near + " pixels of its colour where it should show");
    }

    /// <summary>Pixels of about this colour in the area, every other one each way.</summary>
    private static int CountNear(SKBitmap picture, SKRectI area, Color colour)
    {
        var want = new SKColor((byte)(colour.r * 255f), (byte)(colour.g * 255f), (byte)(colour.b * 255f));
        var near = 0;
        for (var y = area.Top; y < area.Bottom; y += 2)
        {
            for (var x = area.Left; x < area.Right; x += 2)
            {
                var p = picture.GetPixel(x, y);
                if (Math.Abs(p.Red - want.Red) + Math.Abs(p.Green - want.Green) + Math.Abs(p.Blue - want.Blue) < 60)
                {
                    near++;
                }
            }
        }
        return near;
    }
}
