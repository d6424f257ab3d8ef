using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The coin-rain power: while it runs, every tap of the player also drops a coin worth the
/// level prize. Each level makes the run a few seconds longer.
/// </summary>
public sealed class CoinRain : TimedPower
{
    public Button coinRainButton => powerButton;
    public Image coinRainFilledBar => filledBar;
    public Label coinRainCooldownText => timerLabel;
    /// <summary>The scene's CoinRain power, in the scene whose code is running on this thread.</summary>
    public static CoinRain instance => InScope.Required<CoinRain>();
    public float durationBase => baseValue;
    public float durationValue => stepValue;
    public float duration => runLeft;

    public void Activation(bool _isActive, float _duration = 0, float _cooldown = 0) => Switch(_isActive, _duration, _cooldown);

    /// <summary>Seconds of a run started now.</summary>
    public float ActiveDuration() => durationBase + durationValue * level;

    public override void Upgrade()
    {
        base.Upgrade();
        // A longer run counts at once, even for the run under way: its bar drops back.
        runLength = ActiveDuration();
    }

    protected override void SwitchEffect(bool on) => GameManager.instance.SetCoinRainMode(on);

    // A run's length grows with the level, so the saved level counts as soon as it is back.
    protected override void SetEffectConstants()
    {
        runLength = ActiveDuration();
    }

    protected override void ShowEffect() => incomeText.SetText($"{(int)ActiveDuration()}");

    protected override void ShowUpgrade() => incomePlusText.SetText($"UPGRADE\n+{durationValue} sec");
}
