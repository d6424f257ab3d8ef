using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The automatic-taps power: for a run of 20 s a little figure pulses over the enemy and taps
/// on the player's behalf, a few times a second more with every level; then it cools down.
/// </summary>
public sealed class AutoClick : TimedPower
{
    public Button autoClickButton => powerButton;
    public Image autoClickFilledBar => filledBar;
    public Label autoClickCooldownText => timerLabel;
#nullable disable
    // GameScene's builders wire these before the first Awake.
    public GameObject referanceObject;
#nullable restore
    /// <summary>The scene's AutoClick power, in the scene whose code is running on this thread.</summary>
    public static AutoClick instance => InScope.Required<AutoClick>();
    public int clickPerSecondBase => (int)baseValue;
    public int clickPerSecond => (int)stepValue;
    public float durationMax => runLength;
    public float duration => runLeft;
    private Vector3 referanceObjectSize;
    private int remaningClickCount;
    private Tween? bounceTween;

    private bool figureMeasured;

    /// <summary>The figure is pulsing: automatic taps are landing.</summary>
    public bool isPulsing => bounceTween != null && bounceTween.IsActive();

    private const float pulseSeconds = 0.1f;
    private static readonly Vector3 pulseBy = new(-0.2f, -0.2f, 0f);

    protected override void Awake()
    {
        MeasureFigure();
        // The saved game may have resumed a run before this object's turn came: keep its figure.
        if (!isActive)
        {
            referanceObject.SetActive(false);
        }
    }

    /// <summary>The figure's own size, taken once, before anything has pulsed it.</summary>
    private void MeasureFigure()
    {
        if (!figureMeasured)
        {
            figureMeasured = true;
            referanceObjectSize = referanceObject.transform.localScale;
        }
    }

    public void Activation(bool _isActive, float _duration = 0, float _cooldown = 0) => Switch(_isActive, _duration, _cooldown);

    /// <summary>Automatic taps per second of a run started now.</summary>
    public float ActiveClickPerSecondCount() => clickPerSecondBase + clickPerSecond * level;

    public void Click() => GameManager.instance.CloneClick();

    public void ClickWithInvoke()
    {
        if (remaningClickCount <= 0)
        {
            CancelInvoke(nameof(ClickWithInvoke));
            return;
        }
        Click();
        remaningClickCount--;
    }

    // Whichever way we switch, the figure starts from its own size, not from mid-pulse.
    protected override void BeforeSwitch()
    {
        MeasureFigure();
        tweens.Kill(referanceObject.transform);
        referanceObject.transform.localScale = referanceObjectSize;
    }

    protected override void SwitchEffect(bool on)
    {
        if (on)
        {
            StartTapping();
        }
        else
        {
            referanceObject.SetActive(false);
        }
    }

    private void StartTapping()
    {
        bounceTween = tweens.Scale(referanceObject.transform, pulseBy, pulseSeconds)
            .SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        referanceObject.SetActive(true);
        var rate = clickPerSecondBase + clickPerSecond * level;
        // Whole seconds only: a run resumed with 0.9 s left taps no more.
        remaningClickCount = rate * (int)duration;
        InvokeRepeating(nameof(ClickWithInvoke), 0f, 1f / rate);
    }

    protected override void ShowEffect() => incomeText.SetText($"{ActiveClickPerSecondCount()}");

    protected override void ShowUpgrade() => incomePlusText.SetText($"UPGRADE\n+{clickPerSecond} CLICK");
}
