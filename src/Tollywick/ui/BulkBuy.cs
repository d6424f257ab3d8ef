using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Buying many levels at once: Shift+click on an upgrade button buys up to
/// <see cref="shiftLevels"/> levels, Ctrl+click as many as the coins allow. Every level is one
/// more press of the same button, so each goes through the buyable's own Upgrade with its own
/// price, sound and refreshes, and the run stops the moment the button stops being interactable.
/// </summary>
public sealed class BulkBuy : Component
{
    /// <summary>Levels one Shift+click buys at most, the clicked one included.</summary>
    public int shiftLevels = 10;

    /// <summary>A ceiling for Ctrl+click, should a button ever stay pressable after the coins ran out.</summary>
    public int controlLevelsCap = 1000;

    private bool buying;

    /// <summary>Makes a click with Shift or Ctrl on this button buy in bulk; the button's own listeners run first.</summary>
    public void Watch(Button upgradeButton) => upgradeButton.AddListener(() => AfterOneLevel(upgradeButton));

    private void AfterOneLevel(Button button)
    {
        // The presses below come back here; only the player's own click starts a run.
        if (buying)
        {
            return;
        }
        var total = Input.controlHeld ? controlLevelsCap : Input.shiftHeld ? shiftLevels : 1;
        buying = true;
        try
        {
            for (var level = 1; level < total && button.interactable && button.isActiveAndEnabled; level++)
            {
                button.Press();
            }
        }
        finally
        {
            buying = false;
        }
    }
}
