namespace Tollywick;

/// <summary>The run, cooldown and restore steps the four timed powers share.</summary>
internal static class TimedPowerSteps
{
    public const string readyText = "READY!";

    /// <summary>The countdowns of one fixed step: the run first, then the cooldown it leads into.</summary>
    public static void FixedStep(ITimedPower power, float step)
    {
        if (power.isActive)
        {
            if (power.runLeft > 0f)
            {
                power.runLeft -= step;
                SetTimerObjects(power);
            }
            else
            {
                power.Switch(false, 0f, 0f);
            }
        }
        if (power.cooldownIsActive)
        {
            if (power.cooldown > 0f)
            {
                power.cooldown -= step;
                SetCooldownObjects(power);
            }
            else
            {
                power.cooldownIsActive = false;
                power.powerButton.interactable = true;
                power.timerLabel.text = readyText;
            }
        }
    }

    /// <summary>Before the first frame: a power with no saved state starts fresh at level 1.</summary>
    public static void PrepareFresh(ITimedPower power)
    {
        if (!power.dataFlag)
        {
            power.level = 1;
            power.SetConstants();
        }
    }

    /// <summary>A saved power comes back unlocked: mid-run, cooling down, or ready.</summary>
    public static void Restore(ITimedPower power, int level, float runLeft, float cooldown)
    {
        power.level = level;
        power.runLeft = runLeft;
        power.cooldown = cooldown;
        power.dataFlag = true;
        power.SetConstants();
        if (level >= 1)
        {
            power.Activate();
        }
        if (power.runLeft > 0f)
        {
            power.Switch(true, power.runLeft, 0f);
        }
        else if (power.cooldown > 0f && power.cooldown < power.cooldownMax)
        {
            power.cooldownIsActive = true;
            power.powerButton.interactable = false;
            power.Switch(false, 0f, power.cooldown);
            power.timerLabel.enabled = true;
        }
        else
        {
            power.powerButton.interactable = true;
            power.timerLabel.enabled = true;
            power.timerLabel.text = readyText;
        }
    }

    /// <summary>The unlock: the power button takes the locked mark's place.</summary>
    public static void Unlock(ITimedPower power)
    {
        power.isUnlocked = true;
        power.powerButton.gameObject.SetActive(true);
        power.timerLabel.enabled = true;
        power.timerLabel.text = readyText;
        power.lockedText.SetActive(false);
    }

    /// <summary>
    /// The common half of a start or a stop; the caller switches its effect. A stop given no
    /// cooldown keeps the one in place.
    /// </summary>
    public static void Switch(ITimedPower power, bool on, float runSeconds, float cooldownSeconds)
    {
        if (on)
        {
            power.isActive = true;
            power.powerButton.interactable = false;
            power.runLeft = runSeconds > 0f ? runSeconds : power.runLength;
            power.cooldown = power.cooldownMax;
            power.timerLabel.enabled = true;
        }
        else
        {
            power.isActive = false;
            if (cooldownSeconds > 0f)
            {
                power.cooldown = cooldownSeconds;
            }
            power.cooldownIsActive = true;
        }
    }

    public static void SetTimerObjects(ITimedPower power)
    {
        power.filledBar.fillAmount = power.runLeft / power.runLength;
        power.timerLabel.text = power.GetSeconds((int)power.runLeft);
    }

    public static void SetCooldownObjects(ITimedPower power)
    {
        power.timerLabel.text = power.GetSeconds((int)power.cooldown);
    }
}
