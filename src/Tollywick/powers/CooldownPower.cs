using Tollywick.Platform;

namespace Tollywick;

/// <summary>The gem boost that ends every timed power's cooldown at once.</summary>
public sealed class CooldownPower : Component
{
    /// <summary>The scene's CooldownPower power, in the scene whose code is running on this thread.</summary>
    public static CooldownPower instance => InScope.Required<CooldownPower>();
#nullable disable
    // GameScene's builders wire these before the first Awake.
    public Button powerUpButton;
#nullable restore
    public int remaningGem;

    public void UsePowerUp()
    {
        var hub = GameManager.instance;
        if (hub.gemCount < remaningGem)
        {
            return;
        }
        hub.AddExtraGem(-remaningGem);
        ResetPowerUpCooldowns();
    }

    public void CheckPowerUpButtonState()
    {
        powerUpButton.interactable = GameManager.instance.gemCount >= remaningGem;
    }

    /// <summary>
    /// A cooling power is ready at its next step; a running one is left to finish its run and is
    /// ready straight after it instead of cooling down.
    /// </summary>
    public void ResetPowerUpCooldowns()
    {
        foreach (var power in GameManager.instance.timedPowers)
        {
            power.cooldown = 0f;
        }
    }
}
