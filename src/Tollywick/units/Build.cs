using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// One ruffkin: its row in the units tab and its figure beside the enemy. Locked until bought;
/// once unlocked it hits the enemy by itself once a second of its own clock, for its income.
/// Units register nowhere: the hub's <c>buildList</c> is the only way to reach them.
/// </summary>
public sealed partial class Build : BuyableRow
{
    /// <summary>The starter ruffkin: its unlock costs a single coin, so the first buy comes at once.</summary>
    public const int starterUnitID = 101;

    public int unitID;
    public bool isUnlocked;
    public bool isActive;
#nullable disable
    // GameScene's builders wire these before the first Awake.
    public Transform supporter;
    public GameObject lockedImage;
#nullable restore
    public float incomeRate;
    public float incomeTotal;
    public float turnTimer;
    public float powerUpScaler = 1f;
    public float timeScale = 1f;
    private Tween? bounceTween;
    private bool dataFlag;

    private const float turnSeconds = 1f;
    private const float bounceSeconds = 0.5f;
    private static readonly Vector3 bounceStretch = new(0.1f, 0.1f, 0f);
    private static readonly Vector3 labelOffset = new(0f, 1f, 0f);
    private const float labelFadeSeconds = 0.5f;
    private const float labelRiseWorld = 2f;
    private const float labelRiseSeconds = 1f;

    protected override void Start()
    {
        if (!dataFlag)
        {
            powerUpScaler = 1f;
            timeScale = 1f;
            level = 0;
        }
        SetPower();
        SetUpgradeCost();
        CheckUpgradeButtonState();
    }

    protected override void FixedUpdate()
    {
        if (!isActive)
        {
            return;
        }
        turnTimer += Time.deltaTime * timeScale;
        if (turnTimer >= turnSeconds)
        {
            // A late step loses its excess: the clock restarts from zero, never ahead.
            turnTimer = 0f;
            Click();
        }
    }

    /// <summary>A saved level, applied by the loader before anything has started.</summary>
    public void SetInitialData(int _level)
    {
        dataFlag = true;
        powerUpScaler = 1f;
        timeScale = 1f;
        level = _level;
        if (_level > 0)
        {
            Activate();
        }
    }

    public void Activate()
    {
        isUnlocked = true;
        isActive = true;
        supporter.gameObject.SetActive(true);
        // The bounce always starts at normal speed; a speed bonus already running catches up at its next change.
        bounceTween = tweens.Scale(supporter, bounceStretch, bounceSeconds).SetRelative().SetLoops(-1, LoopType.Yoyo);
        lockedImage.SetActive(false);
    }

    public void ChangePowerUpScaler(float newPowerUpScaler)
    {
        powerUpScaler = newPowerUpScaler;
    }

    public void ChangeTimeScale(float newTimeScale)
    {
        timeScale = newTimeScale;
        if (bounceTween != null)
        {
            tweens.PlaybackSpeed(bounceTween, newTimeScale, 0f);
        }
    }

    /// <summary>One hit on the enemy, through the same road as a tap but without the critical rule.</summary>
    public void Click()
    {
        var hub = GameManager.instance;
        var amount = powerUpScaler * incomeTotal;
        hub.AddExtraScore(amount);
        var floating = ScenePool.Take<FloatingLabel>(hub.prizePool);
        floating.DressSteady();
        var label = floating.label;
        label.transform.position = supporter.position + labelOffset;
        label.SetText($"+{NumberOperations.Rounded(incomeTotal * powerUpScaler)}");
        NumberRoom.Make(hub.prizePool, floating);
        tweens.Fade(label, 1f, labelFadeSeconds).SetLoops(2, LoopType.Yoyo).SetRecyclable();
        tweens.MoveY(label.transform, labelRiseWorld, labelRiseSeconds).SetRelative().SetEase(Ease.Linear).SetRecyclable();
    }
}
