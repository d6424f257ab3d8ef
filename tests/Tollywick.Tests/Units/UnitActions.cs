using System.Globalization;
using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Tollywick.Tests.UI;

namespace Tollywick.Tests.Units;

/// <summary>What a player does with the ruffkins, through the real scene.</summary>
public static class UnitActions
{
    /// <summary>An enemy that no unit in these tests can kill, so every hit shows on its bar.</summary>
    public const int toughEnemyHealth = 1_000_000_000;

    public const int unitsTab = 1;

    public static Build Unit(this HeadlessHost host, int index) => host.Hub().buildList[index];

    /// <summary>A roster of one ruffkin, for tables that look at one unit's figures.</summary>
    public static Balance OneUnit(int unitID = 102, int baseCost = 100, float incomeRate = 1f, int enemyHealth = toughEnemyHealth) => new()
    {
        units = new[] { new UnitEntry("TEST", unitID, baseCost, incomeRate, "ruffkinPip") },
        baseHealthEnemy = enemyHealth,
    };

    /// <summary>
    /// A game resumed with saved unit levels: the loader hands them over in the creation phase,
    /// before anything has started, after the hub's own figures.
    /// </summary>
    public static HeadlessHost StartedWithUnitLevels(int[] levels, float coins = 0f, int clickerLevel = 1, Balance? balance = null, SceneServices? services = null)
    {
        var host = TestGame.New(services, balance: balance);
        host.scene.Load();
        host.Hub().SetInitialData(coins, 0f, 0, clickerLevel);
        for (var i = 0; i < levels.Length; i++)
        {
            host.Unit(i).SetInitialData(levels[i]);
        }
        return host.Start();
    }

    /// <summary>
    /// Shows the units tab the way its tab button does (container up, the other panels squashed),
    /// but silently, so a test that listens for the buy hears only the buy.
    /// </summary>
    public static void OpenUnitsPanel(this HeadlessHost host)
    {
        host.Container().anchoredPosition = Vector2.Zero;
        for (var i = 0; i < InterfaceActions.panels.Length; i++)
        {
            host.scene.Found(InterfaceActions.panels[i]).transform.localScale = i == unitsTab ? Vector3.One : new Vector3(0f, 1f, 0f);
        }
    }

    /// <summary>Presses a unit's unlock or upgrade button with no time passing; true if the press bought.</summary>
    public static bool BuyUnit(this HeadlessHost host, int index)
    {
        host.OpenUnitsPanel();
        return host.PressButton(ButtonName(host.Unit(index)), frameTime: 0f);
    }

    public static string ButtonName(Build unit) => "UnitUpgradeButton" + unit.unitID.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Runs <paramref name="steps"/> frames of exactly one fixed step each and lists the steps
    /// (counted from 1) in which the enemy took damage.
    /// </summary>
    public static List<int> StepsWithHits(this HeadlessHost host, int steps)
    {
        var hub = host.Hub();
        var hits = new List<int>();
        for (var s = 1; s <= steps; s++)
        {
            var before = hub.totalValue;
            host.AdvanceFrames(1, SceneClock.fixedStep);
            if (hub.totalValue != before)
            {
                hits.Add(s);
            }
        }
        return hits;
    }

    /// <summary>The floating label most recently taken from the shared pool.</summary>
    public static Label NewestFloatingLabel(this HeadlessHost host)
    {
        var pool = host.Hub().prizePool;
        return pool.GetChild(pool.childCount - 1).gameObject.Part<Label>();
    }
}
