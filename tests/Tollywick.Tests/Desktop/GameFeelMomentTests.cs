/*
 * Plays headless games through chosen moments and hands each one to MomentPictures.Draw, disposing
 * the result at once, so nothing about a picture is compared here. Within a test all moments share
 * one game, and each depends on the taps, button presses and seconds before it.
 */
using Tollywick.Tests.Core;
using Tollywick.Tests.Level;
using Xunit;

namespace Tollywick.Tests.Desktop;

public sealed class GameFeelMomentTests
{
    [Fact]
    public void EachMomentOfAFightDraws()
    {
        var game = TestGame.Started();
        game.ReachBoss();
        game.AdvanceSeconds(0.4f);
        MomentPictures.Draw(game, "arrival").Dispose();
        // Raised to 100 for the one tap of the crit picture, then set to 0 before the thirty taps
        // of the burst.
        game.Hub().criticalChange = 100f;
        game.TapEnemy();
        game.AdvanceSeconds(0.2f);
        MomentPictures.Draw(game, "crit").Dispose();
        game.Hub().criticalChange = 0f;
        game.AdvanceSeconds(1.2f);
        game.TapEnemy(30);
        MomentPictures.Draw(game, "burst").Dispose();
        // No tap falls in these thirty seconds, so the fight is left to run out before
        // BossFightButton is pressed.
        game.AdvanceSeconds(30f);
        MomentPictures.Draw(game, "timesup").Dispose();
        game.PressButton("BossFightButton");
        game.AdvanceSeconds(0.5f);
        game.KillEnemy();
        game.AdvanceSeconds(0.1f);
        MomentPictures.Draw(game, "win").Dispose();
    }

    [Fact]
    public void ThePanelsDraw()
    {
        var game = TestGame.Started();
        game.AdvanceSeconds(0.5f);
        MomentPictures.Draw(game, "start").Dispose();
        game.PressButton("RuffkinsTab");
        game.AdvanceSeconds(0.5f);
        MomentPictures.Draw(game, "units").Dispose();
        game.Hub().AddExtraGem(100);
        game.PressButton("SpecialPowersTab");
        game.PressButton("MultiplePowerBuyButton");
        game.AdvanceSeconds(0.5f);
        MomentPictures.Draw(game, "boosts").Dispose();
    }
}
