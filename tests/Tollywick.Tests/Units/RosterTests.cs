using Tollywick.Tests.Core;
using Xunit;

namespace Tollywick.Tests.Units;

public sealed class RosterTests
{
    [Fact]
    public void ANewGameOffersTheStarterForOneCoinAndShowsOnlyTheFirstTwoRows()
    {
        var game = TestGame.Started();
        var units = game.Hub().buildList;

        Assert.True(units.Count >= 8);
        Assert.Equal(Build.starterUnitID, units[0].unitID);
        Assert.Equal(1f, units[0].UpgradeCost());
        Assert.Equal(units.Count, units.Select(u => u.unitID).Distinct().Count());
        for (var i = 0; i < units.Count; i++)
        {
            Assert.False(units[i].isUnlocked);
            Assert.False(units[i].supporter.gameObject.activeSelf);
            Assert.Equal(i < 2, units[i].upgradeButton.transform.parent.gameObject.activeSelf);
            if (i > 0)
            {
                Assert.True(units[i].baseCost > units[i - 1].baseCost, "each ruffkin costs more than the one before");
                Assert.True(units[i].incomeRate > units[i - 1].incomeRate, "and earns more");
            }
        }
    }

    [Fact]
    public void TheFirstKillPaysForTheStarterAndItsFigureJoinsTheFightBesideTheEnemy()
    {
        var game = TestGame.Started();
        game.KillEnemy();
        game.CollectCoins();
        var starter = game.Unit(0);
        Assert.True(starter.upgradeButton.interactable);

        Assert.True(game.BuyUnit(0));

        var figure = starter.supporter;
        Assert.True(figure.gameObject.activeInHierarchy);
        Assert.True(MathF.Abs(figure.position.X - GameScene.enemyWorldPosition.X) > GameScene.enemySizeWorld / 2f,
            "the figure stands beside the enemy, not on it");
        var looks = game.Hub().buildList.Select(u => u.supporter.gameObject.GetComponent<Tollywick.Platform.SpriteRenderer>().sprite.name);
        Assert.Equal(game.Hub().buildList.Count, looks.Distinct().Count());
    }
}
