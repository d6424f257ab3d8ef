using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Esc, and the pad's east button, work like a phone's back button: it closes the overlay on top,
/// or else the open panel container, or else puts the focus away so the pad's south button taps
/// the enemy again. A rewarded video playing over everything is closed first, as a phone closes
/// an ad. It never leaves the game; closing the window does that.
/// </summary>
public sealed class BackKey : Component
{
#nullable disable
    // GameScene's builders wire these before the first Awake.
    public GameUIController gameUIController;
    public UIController uiController;
    public FocusNavigator focusNavigator;
#nullable restore

    public RewardedVideoOverlay? rewardedVideoOverlay;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetKeyDown(Key.PadEast))
        {
            return;
        }
        if (rewardedVideoOverlay != null && rewardedVideoOverlay.CloseIfShowing())
        {
            return;
        }
        if (gameUIController.CloseTopOverlay())
        {
            return;
        }
        if (uiController.tabIndex >= 0)
        {
            uiController.SetAllPanelsState();
            return;
        }
        focusNavigator.PutAway();
    }
}
