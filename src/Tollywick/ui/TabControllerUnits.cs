using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The units tab's badge: shown while some locked unit can be bought. Whenever it shows, the
/// tutorial is told to point at the units tab.
/// </summary>
public sealed class TabControllerUnits : Component
{
#nullable disable
    // GameScene's builders wire these before the first Awake.
    public Build[] buildList;
    public List<int> objectIdList = new();
    public GameObject newBadge;
#nullable restore

    public void CheckNewBadge()
    {
        objectIdList.Clear();
        for (var i = 0; i < buildList.Length; i++)
        {
            if (buildList[i].readyToUnlock)
            {
                objectIdList.Add(buildList[i].unitID);
            }
        }
        CheckBadgeState();
    }

    public void CheckBadgeState()
    {
        if (objectIdList.Count == 0)
        {
            newBadge.SetActive(false);
            return;
        }
        newBadge.SetActive(true);
        TutorialSystem.CheckTutorialState?.Invoke(TutorialSystem.TutorialStep.ClickToCharactersTab);
    }
}
