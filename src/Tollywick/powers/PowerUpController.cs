using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Reveals the units tab's rows one by one as the coin total reaches each unit's price, always
/// keeping the next two in view so there is something to save up for.
/// </summary>
public sealed class PowerUpController : Component
{
    /// <summary>The scene's PowerUpController power, in the scene whose code is running on this thread.</summary>
    public static PowerUpController instance => Scene.InScope<PowerUpController>();
    public Transform buildObjects;
    public int lastOpenedBuild;

    /// <summary>Rows in view beyond the units already within reach.</summary>
    private const int nextRowsInView = 2;

    protected override void Start()
    {
        lastOpenedBuild = 0;
        ShowOwnedRows();
        CheckBuildList();
    }

    /// <summary>
    /// The count of reached units starts again from the coins, so without this a player who has
    /// spent down would find the rows of ruffkins they own hidden after a restart.
    /// </summary>
    private void ShowOwnedRows()
    {
        var units = GameManager.instance.buildList;
        var rows = buildObjects.childCount;
        for (var i = 0; i < rows && i < units.Count; i++)
        {
            if (units[i].level >= 1)
            {
                buildObjects.GetChild(i).gameObject.SetActive(true);
            }
        }
    }

    /// <summary>Rows only ever appear; the count of reached units is rebuilt from the coins at each start.</summary>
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
