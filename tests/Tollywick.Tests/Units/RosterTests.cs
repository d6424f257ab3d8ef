/*
 * Checks the roster a new game builds: the order and prices of its units, which shop rows are
 * visible, and where the figures stand. Each test starts its own game through TestGame.Started and
 * reads the units from the hub's buildList, so no test depends on another. Figures are compared
 * with the enemy's square in world units, rows with the tab on the canvas through CanvasRect.
 */
using System.Numerics;
using Tollywick.Desktop;
using Tollywick.Platform;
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
        // Ids must differ because UnitActions.BuyUnit finds a unit's button by a name built from
        // unitID.
        Assert.Equal(units.Count, units.Select(u => u.unitID).Distinct().Count());
        for (var i = 0; i < units.Count; i++)
        {
            Assert.False(units[i].isUnlocked);
            Assert.False(units[i].supporter.gameObject.activeSelf);
            // The button's parent is the row. Without a parent this gives null, which equals
            // neither true nor false, so the check fails.
            Assert.Equal(i < 2, units[i].upgradeButton.transform.parent?.gameObject.activeSelf);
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
        // A missing sprite gives a null name and Distinct keeps one null, so two figures without a
        // sprite would fail the count.
        var looks = game.Hub().buildList.Select(u => u.supporter.gameObject.Part<Tollywick.Platform.SpriteRenderer>().sprite?.name);
        Assert.Equal(game.Hub().buildList.Count, looks.Distinct().Count());
    }

    [Fact]
    public void EveryRuffkinHasItsOwnDrawnLookAPlaceOfItsOwnBesideTheEnemyAndARowInsideTheTab()
    {
        var game = TestGame.Started();
        var units = game.Hub().buildList;
        var art = SpriteDrawers.WithAllArt();
        var (tabMin, tabMax) = CanvasRect((RectTransform)game.scene.Found("UnitRows").transform);
        var enemy = GameScene.enemyWorldPosition;
        var half = GameScene.enemySizeWorld / 2f;
        var places = new List<Vector2>();
        foreach (var unit in units)
        {
            var sprite = unit.supporter.gameObject.Part<SpriteRenderer>().sprite;
            Assert.NotNull(sprite);
            var look = sprite.name;
            Assert.True(art.Contains(look), $"{look} of ruffkin {unit.unitID} is drawn");

            var at = new Vector2(unit.supporter.position.X, unit.supporter.position.Y);
            // Y grows upwards, so a figure may share the enemy's columns only when its position is
            // below the enemy's lower edge.
            Assert.True(MathF.Abs(at.X - enemy.X) > half || at.Y < enemy.Y - half, $"ruffkin {unit.unitID} stands beside or before the enemy, not on it");
            // The list holds only the units already visited, so each pair is compared once.
            foreach (var other in places)
            {
                Assert.True(Vector2.Distance(at, other) >= new Balance().unitFigureSizeWorld, $"ruffkin {unit.unitID} has room of its own");
            }

            places.Add(at);

            var row = unit.upgradeButton.transform.parent;
            Assert.NotNull(row);
            var (rowMin, rowMax) = CanvasRect((RectTransform)row);
            Assert.True(rowMin.X >= tabMin.X && rowMin.Y >= tabMin.Y && rowMax.X <= tabMax.X && rowMax.Y <= tabMax.Y,
                $"the row of ruffkin {unit.unitID} lies inside the units tab");
        }
    }

    /// <summary>
    /// Maps two opposite corners to the canvas and sorts them per axis, since a flipped axis swaps
    /// them: (0, 0) and (10, -4) become min (0, -4) and max (10, 0). Two corners bound the element
    /// only while the map does not rotate it.
    /// </summary>
    private static (Vector2 min, Vector2 max) CanvasRect(RectTransform element)
    {
        var (min, max) = element.LocalRect;
        var map = element.LocalToCanvas();
        var a = map.Apply(min);
        var b = map.Apply(max);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
