using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The keyboard's and the controller's way to the buttons a player would otherwise hunt for with
/// the mouse: 1 to 4 (or the pad's west and north buttons and its triggers) press the power
/// buttons from left to right, Tab and Shift+Tab (or the shoulder buttons) step through the tabs,
/// and the pad's Start presses the settings button or closes its panel. A key
/// presses its button exactly as a tap on it would: only while the button is interactable, and
/// not while an overlay lies over it. The sliding panel is not an overlay: the power keys keep
/// working while it is open.
/// </summary>
public sealed class KeyboardShortcuts : Component
{
#nullable disable
    // GameScene's builders wire these before the first Awake.
    /// <summary>The power buttons in the order they stand on screen, left to right.</summary>
    public Button[] powerButtons;

    public Button[] tabButtons;

    public UIController uiController;

    /// <summary>The sliding panel's root: lying under it does not stop a key.</summary>
    public Transform panelContainer;

    public GameUIController gameUIController;

    public Button settingsButton;
#nullable restore

    /// <summary>The pad's buttons for the power buttons, left to right: the two left-hand face buttons, then the triggers.</summary>
    public static readonly Key[] padPowerKeys = [Key.PadWest, Key.PadNorth, Key.PadLeftTrigger, Key.PadRightTrigger];

    protected override void Update()
    {
        for (var i = 0; i < powerButtons.Length; i++)
        {
            if (Input.GetKeyDown(Key.Alpha1 + i) || Input.GetKeyDown(padPowerKeys[i]))
            {
                PressLikeATap(powerButtons[i]);
            }
        }
        if (Input.GetKeyDown(Key.Tab))
        {
            StepTab(Input.shiftHeld ? -1 : 1);
        }
        if (Input.GetKeyDown(Key.PadRightShoulder))
        {
            StepTab(1);
        }
        if (Input.GetKeyDown(Key.PadLeftShoulder))
        {
            StepTab(-1);
        }
        if (Input.GetKeyDown(Key.PadStart) && !PressLikeATap(settingsButton) && gameUIController.settingsIsOpen)
        {
            gameUIController.SetSettingsPanelState(false);
        }
    }

    /// <summary>Opens the next tab (or, going back, the previous one); from closed panels, the first or the last.</summary>
    public void StepTab(int step)
    {
        var count = tabButtons.Length;
        var current = uiController.tabIndex;
        var next = current < 0 ? (step > 0 ? 0 : count - 1) : ((current + step) % count + count) % count;
        PressLikeATap(tabButtons[next]);
    }

    /// <summary>Presses the button if a tap at its centre would reach it; true when it was pressed.</summary>
    public bool PressLikeATap(Button button)
    {
        if (button == null || !button.interactable || !button.isActiveAndEnabled || !TapReach.Reaches(button, panelContainer))
        {
            return false;
        }
        button.Press();
        return true;
    }
}
