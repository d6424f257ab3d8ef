using Tollywick.Platform;

namespace Tollywick;

/// <summary>The power-ups tab's badge: shown while at least one of the four timed powers can be unlocked.</summary>
public sealed class TabControllersPowerUps : Component
{
    public int newBadgeCount;
#nullable disable
    // GameScene's builders wire these before the first Awake.
    public GameObject newBadge;
#nullable restore

    public void CheckNewBadge()
    {
        newBadgeCount = 0;
        foreach (var power in GameManager.instance.timedPowers)
        {
            newBadgeCount += power.readyToUnlock ? 1 : 0;
        }
        CheckBadgeState();
    }

    public void CheckBadgeState()
    {
        newBadge.SetActive(newBadgeCount > 0);
    }
}
