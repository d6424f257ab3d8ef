using System.Globalization;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The gem boost that doubles every unit's hits for 24 hours of play. Its timer shows over the
/// play field while it runs; the time left is saved with the game.
/// </summary>
public sealed class MultiplePower : Component
{
    /// <summary>The scene's MultiplePower power, in the scene whose code is running on this thread.</summary>
    public static MultiplePower instance => InScope.Required<MultiplePower>();
    public bool isActive;
#nullable disable
    // GameScene's builders wire these before the first Awake.
    public Label cooldownTimerText;
    public Button powerUpButton;
#nullable restore
    public int remaningGem;
    private float cooldownMax;
    public float cooldown;

    private int shownHundredths = int.MinValue;
    private int shownVersion;

    private const float dayInSeconds = 86400f;
    private const float doubled = 2f;

    protected override void Awake()
    {
        cooldownMax = dayInSeconds;
    }

    protected override void FixedUpdate()
    {
        if (!isActive)
        {
            return;
        }
        if (cooldown > 0f)
        {
            cooldown -= Time.deltaTime;
            SetCooldownText();
        }
        else
        {
            Activation(false);
            CheckPowerUpButtonState();
        }
    }

    public void UsePowerUp()
    {
        if (isActive)
        {
            return;
        }
        var hub = GameManager.instance;
        if (hub.gemCount < remaningGem)
        {
            return;
        }
        hub.AddExtraGem(-remaningGem);
        Activation(true);
    }

    public void CheckPowerUpButtonState()
    {
        powerUpButton.interactable = GameManager.instance.gemCount >= remaningGem && !isActive;
    }

    /// <summary>A saved doubling goes on with the time it had left; time with the game closed does not count.</summary>
    public void SetInitialData(float _duration)
    {
        if (_duration > 0f)
        {
            cooldownMax = dayInSeconds;
            Activation(true, _duration);
        }
    }

    public void Activation(bool _isActive, float _duration = 0)
    {
        cooldown = _isActive ? (_duration > 0f ? _duration : cooldownMax) : 0f;
        var scaler = _isActive ? doubled : 1f;
        var units = GameManager.instance.buildList;
        for (var i = 0; i < units.Count; i++)
        {
            units[i].powerUpScaler = scaler;
        }
        powerUpButton.interactable = !_isActive;
        ActivateTimerText(_isActive);
        isActive = _isActive;
    }

    public void ActivateTimerText(bool _isActive)
    {
        cooldownTimerText.transform.RequireParent().gameObject.SetActive(_isActive);
    }

    /// <summary>
    /// "01:02:05" for 3725 s, rewritten every step for a whole day. Counted in hundredths, as the
    /// multiplier's clock always was: past about 248 days the count wraps, and a number that comes
    /// out negative keeps its sign in front of its digits.
    /// </summary>
    public void SetCooldownText()
    {
        var t = unchecked((int)cooldown * 100);
        // Asked every fixed step; the text changes once a second, and only then is it written.
        if (t == shownHundredths && cooldownTimerText.version == shownVersion)
        {
            return;
        }
        shownHundredths = t;
        cooldownTimerText.SetText(CultureInfo.InvariantCulture, $"{t / 360000:00;-0}:{t / 6000 % 60:00;-0}:{t % 6000 / 100:00;-0}");
        shownVersion = cooldownTimerText.version;
    }
}
