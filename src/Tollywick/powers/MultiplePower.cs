using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The gem boost that doubles every unit's hits for 24 hours of play. Its timer shows over the
/// play field while it runs; the time left is saved with the game.
/// </summary>
public sealed class MultiplePower : Component
{
    public static MultiplePower instance;
    public bool isActive;
    public Label cooldownTimerText;
    public Button powerUpButton;
    public int remaningGem;
    private float cooldownMax;
    public float cooldown;
    private string timerText;

    private int timerSeconds;
    private GameManager gameManager;

    private const float dayInSeconds = 86400f;
    private const float doubled = 2f;

    protected override void Awake()
    {
        instance = this;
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
        var hub = Hub();
        if (hub.gemCount < remaningGem)
        {
            return;
        }
        hub.AddExtraGem(-remaningGem);
        Activation(true);
    }

    public void CheckPowerUpButtonState()
    {
        powerUpButton.interactable = Hub().gemCount >= remaningGem && !isActive;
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
        var units = Hub().buildList;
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
        cooldownTimerText.transform.parent.gameObject.SetActive(_isActive);
    }

    public void SetCooldownText()
    {
        cooldownTimerText.text = GetSeconds((int)cooldown);
    }

    public string GetSeconds(int seconds)
    {
        // Rewritten every step for a whole day: the text only needs making when the second changes.
        if (timerText == null || seconds != timerSeconds)
        {
            timerSeconds = seconds;
            timerText = PowerTimerText.HoursMinutesSeconds(seconds);
        }
        return timerText;
    }

    // The saved game may resume the doubling before the hub has registered itself, so it is found where it lives.
    private GameManager Hub() => gameManager ??= scene.mainCamera.gameObject.GetComponent<GameManager>();
}
