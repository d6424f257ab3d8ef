using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Reveals the units tab's rows one by one as the coin total reaches each unit's price, always
/// keeping the next two in view so there is something to save up for.
/// </summary>
public sealed class PowerUpController : Component
{
    /// <summary>The scene's PowerUpController power, in the scene whose code is running on this thread.</summary>
    public static PowerUpController instance => InScope.Required<PowerUpController>();
#nullable disable
    // GameScene's builders wire these before the first Awake.
    public Transform buildObjects;
#nullable restore
    public int lastOpenedBuild;

    /// <summary>Rows in view beyond the units already within reach.</summary>
    private const int nextRowsInView = 2;

    protected override void Start()
    {
        lastOpenedBuild = RowsReachedByOwnedUnits();
        CheckBuildList();
    }

    /// <summary>
    /// The count of reached units starts again at each start. A unit the player owns was reached
    /// when it was bought (each costs more than the one before), so the rows up to the last one
    /// owned count as reached, and a player who spent down before quitting finds those rows and
    /// the next two in view as they were, not only the owned rows until the coins climb again.
    /// </summary>
    private static int RowsReachedByOwnedUnits()
    {
        var units = GameManager.instance.buildList;
        for (var i = units.Count - 1; i >= 0; i--)
        {
            if (units[i].level >= 1)
            {
                return i + 1;
            }
        }
        return 0;
    }

    /// <summary>Rows only ever appear; within a session the count of reached units only grows with the coins.</summary>
    public void CheckBuildList()
    {
        var hub = GameManager.instance;
        var rows = buildObjects.childCount;
        for (var i = lastOpenedBuild; i < rows; i++)
        {
            if (!(hub.totalCoin >= hub.buildList[i].baseCost))
            {
                break;
            }
            lastOpenedBuild++;
        }
        for (var i = 0; i < lastOpenedBuild + nextRowsInView && i < rows; i++)
        {
            var row = buildObjects.GetChild(i).gameObject;
            if (!row.activeSelf)
            {
                row.SetActive(true);
            }
        }
    }
}
