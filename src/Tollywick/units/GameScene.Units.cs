using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The ruffkins: one row each in the units tab (portrait, name, level, income, the unlock or
/// upgrade button and the locked cover) and one figure each beside the enemy, hidden until bought.
/// </summary>
public sealed partial class GameScene
{
    /// <summary>
    /// Where the figures stand, in unlock order: the first ones close in front, later ones behind
    /// and around; the last four take the front row at the enemy's feet and the sky beside the health bar.
    /// </summary>
    private static readonly Vector2[] unitSlotsWorld =
    {
        new(-2.75f, -1.15f), new(2.75f, -1.15f), new(-3.95f, -0.15f), new(3.95f, -0.15f),
        new(-2.75f, 0.95f), new(2.75f, 0.95f), new(-3.95f, 1.95f), new(3.95f, 1.95f),
        new(-1.6f, -1.95f), new(1.6f, -1.95f), new(-3.3f, 3.75f), new(3.3f, 3.75f),
    };

    /// <summary>Figures stand over the enemy and under the pickups.</summary>
    public const int unitSortingOrder = 5;

    /// <summary>Rows shown before any coins are earned: the starter and the one after it.</summary>
    public const int unitRowsShownAtStart = 2;

    /// <summary>Twelve rows share the tab's 810 units of height, so each row keeps two short lines and a slim button.</summary>
    private const float unitRowHeight = 64f;
    private const float unitRowPitch = 67f;

#nullable disable
    // Build fills these in, area by area, before it hands the scene out.
    public List<Build> builds { get; private set; }

    /// <summary>The rows of the units tab, one child per unit in roster order; more are revealed as coins grow.</summary>
    public Transform unitRows { get; private set; }

    /// <summary>Parent of the figures in the play field.</summary>
    public Transform unitFigures { get; private set; }

    /// <summary>Parent of the units' own objects, one per unit, each carrying its <see cref="Build"/>.</summary>
    public Transform unitObjects { get; private set; }
#nullable restore

    private void BuildUnits()
    {
        builds = new List<Build>(balance.units.Length);
        unitObjects = scene.CreateObject("Units").transform;
        unitFigures = scene.CreateObject("Ruffkins", world).transform;
        unitRows = UiFactory.Element(scene, "UnitRows", unitsPanel, 0f, 0f, 1080f, containerHeight - 90f).transform;
        for (var i = 0; i < balance.units.Length; i++)
        {
            builds.Add(BuildUnit(balance.units[i], i));
        }
    }

    private void WireUnits()
    {
        gameManager.buildList = builds;
    }

    private Build BuildUnit(UnitEntry entry, int index)
    {
        var id = entry.unitID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var body = UnitColors.bodies[index % UnitColors.bodies.Length];

        var figure = scene.CreateObject("Ruffkin" + id, unitFigures);
        var slot = unitSlotsWorld[index % unitSlotsWorld.Length];
        AddSprite(figure, entry.look, body, new Vector2(balance.unitFigureSizeWorld, balance.unitFigureSizeWorld),
            new Vector3(slot.X, slot.Y, 0f), unitSortingOrder);
        // Left-hand ruffkins look right, towards the enemy.
        figure.Require<SpriteRenderer>().flipX = slot.X < 0f;
        figure.SetActive(false);

        var row = UiFactory.Image(scene, "UnitRow" + id, unitRows, 20f, 5f + index * unitRowPitch, 1040f, unitRowHeight, "unitRow", UnitColors.row).gameObject;
        row.SetActive(index < unitRowsShownAtStart);
        var rowT = row.transform;
        UiFactory.Image(scene, "UnitPortrait" + id, rowT, 6f, 1f, 62f, 62f, "unitPortrait", UnitColors.portrait);
        UiFactory.Image(scene, "UnitFace" + id, rowT, 7f, 2f, 60f, 60f, entry.look, body);
        // The locked cover darkens the card and the portrait but lies under the words, so a
        // locked row still reads: its name, level and income keep their full contrast.
        var lockedCover = UiFactory.Image(scene, "UnitLocked" + id, rowT, 4f, 3f, 644f, 58f, "unitLocked", UnitColors.lockedCover).gameObject;
        UiFactory.Image(scene, "UnitPadlock" + id, lockedCover.transform, 18f, 8f, 38f, 42f, "padlock", UnitColors.padlock);
        UiFactory.Label(scene, "UnitName" + id, rowT, 80f, 1f, 320f, 34f, entry.name, 28f, UnitColors.name, TextAlignment.Left);
        UiFactory.Label(scene, "UnitLevelCaption" + id, rowT, 80f, 32f, 58f, 30f, "LVL", 26f, UnitColors.caption, TextAlignment.Left);
        var levelText = UiFactory.Label(scene, "UnitLevel" + id, rowT, 140f, 32f, 110f, 30f, "0", 26f, UnitColors.name, TextAlignment.Left);
        UiFactory.Image(scene, "UnitIncomeIcon" + id, rowT, 290f, 36f, 24f, 24f, "swordIcon", UnitColors.income);
        var incomeText = UiFactory.Label(scene, "UnitIncome" + id, rowT, 322f, 32f, 300f, 30f, "0/sec", 26f, UnitColors.income, TextAlignment.Left);


        // The unit itself lives on an object that is always active: its clock must run even while its row is still hidden.
        var unit = scene.CreateObject("Unit" + id, unitObjects).AddComponent<Build>();
        var button = UiFactory.Button(scene, "UnitUpgradeButton" + id, rowT, 660f, 4f, 370f, 56f, "button", SceneColors.button, unit.Upgrade);
        var buttonT = button.transform;
        var plusText = UiFactory.Label(scene, "UnitPlus" + id, buttonT, 4f, 1f, 196f, 54f, "UNLOCK\n+1/sec", 26f, Color.white);
        UiFactory.Image(scene, "UnitCostCoin" + id, buttonT, 202f, 12f, 32f, 32f, "coinIcon", SceneColors.coin);
        var costText = UiFactory.Label(scene, "UnitCost" + id, buttonT, 238f, 6f, 128f, 44f, "1", 32f, Color.white, TextAlignment.Left);

        unit.unitID = entry.unitID;
        unit.supporter = figure.transform;
        unit.buyable.upgradeButton = button;
        unit.lockedImage = lockedCover;
        unit.buyable.baseCost = entry.baseCost;
        unit.buyable.levelText = levelText;
        unit.buyable.upgradeValueText = costText;
        unit.buyable.incomeText = incomeText;
        unit.buyable.incomePlusText = plusText;
        unit.incomeRate = entry.incomeRate;
        return unit;
    }
}
