/*
 * Turns taps, automatic taps and unit hits into damage on the current enemy, and sells the
 * clicker's upgrades. Click and CloneClick draw the critical first, size the hit from
 * damagePerClickTotal, show its label and then deal it. Every hit counts in statsTotalValue, but
 * only one that lands while an enemy stands adds to totalValue and runs CheckTotalValue. SetPower
 * works out damagePerClickTotal from clickLevel, so it must run again whenever that level changes.
 */
using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>Taps, automatic taps and unit hits, the critical rule and the clicker's upgrades.</summary>
public sealed partial class GameManager
{
    private const float autoClickLabelGapSeconds = 0.1f;

    /// <summary>One tap of the player on the play field.</summary>
    public void Click()
    {
        scene.services.haptics.SelectionTick();
        var critical = DrawCritical();
        var tapPoint = PointerWorldPoint();
        var amount = TapAmount(critical);
        ShowFloatingLabel(tapPoint, amount, critical);
        DealDamage(amount);
        if (coinRainMode)
        {
            var prize = LevelPrize();
            var coin = ScenePool.Take<Coin>(coinPool);
            coin.prize = SaturatingMath.ToInt(prize);
            coin.DropEvent(tapPoint);
            coin.SetStateWithoutCollider();
        }
    }

    /// <summary>One automatic tap. Very fast automatic taps still all hit, but only one label shows per tenth of a second.</summary>
    public void CloneClick()
    {
        var critical = DrawCritical();
        var amount = TapAmount(critical);
        // lastClickTime moves only when a label shows; moved on every tap, it would keep the gap
        // from ever passing under fast taps, and the labels would stop.
        if (Time.time - lastClickTime > autoClickLabelGapSeconds)
        {
            ShowFloatingLabel(AutoClickLabelPoint(), amount, critical);
            lastClickTime = Time.time;
        }
        DealDamage(amount);
    }

    /// <summary>A unit's hit: the same road as a tap, without the critical rule.</summary>
    public void AddExtraScore(float value)
    {
        statsTotalValue += value;
        if (!enemyIsNull)
        {
            totalValue += value;
            CheckTotalValue();
        }
    }

    public void SetPower()
    {
        damagePerClickTotal = LevelSchedule.Total(damagePerClick, clickLevel);
    }

    public float UpgradeCost(int margin = 0) => buyable.LevelPrice(Buyable.growthPerLevel, margin);

    public int NextIncome() => LevelSchedule.Step(damagePerClick, clickLevel);

    public void SetUpgradeCost()
    {
        buyable.ShowLevelAndPrice(UpgradeCost(0));
        upgradeCostTitle.text = NumberOperations.roundNumber(damagePerClickTotal);
        incomePlusText.text = "+" + NextIncome().ToString(System.Globalization.CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// The price is taken before RaiseClicker runs, so the player pays for the level being bought:
    /// with a base cost of 10, level 0 asks 10 and level 1 asks 11 (11.5 floored).
    /// </summary>
    public void Upgrade() => buyable.Buy(UpgradeCost(0), RaiseClicker, SetUpgradeCost);

    private void RaiseClicker()
    {
        clickLevel++;
        SetPower();
    }

    public void CheckUpgradeButtonState() => buyable.CheckButton(totalCoin, UpgradeCost(0), open: true, locked: false);

    public void SetCriticalChange(bool _isActive)
    {
        if (_isActive)
        {
            criticalChange = CriticalChange.instance.ActiveCriticalChange();
        }
        else
        {
            criticalChange = criticalChangeBase;
        }
    }

    public void SetCoinRainMode(bool _isActive)
    {
        coinRainMode = _isActive;
    }

    /// <summary>
    /// The comparison is strict, so a chance of 0 never beats a draw of 0 or more.
    /// </summary>
    private bool DrawCritical() => criticalChange > Random.Range(0, 100);

    private int TapAmount(bool critical)
    {
        // Made whole before the doubling, so a critical is twice the number a plain hit shows: 7
        // becomes 14.
        var amount = SaturatingMath.ToInt(damagePerClickTotal);
        return critical ? SaturatingMath.Multiply(amount, 2) : amount;
    }

    private void DealDamage(int amount)
    {
        statsTotalValue += amount;
        if (!enemyIsNull)
        {
            totalValue += amount;
            CheckTotalValue();
        }
    }

    private Vector3 PointerWorldPoint()
    {
        var pointer = Input.mousePosition;
        return worldCamera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 10f));
    }

    private static Vector3 AutoClickLabelPoint() => AutoClick.instance.referanceObject.transform.position;

    private void ShowFloatingLabel(Vector3 worldPoint, int amount, bool critical)
    {
        var floating = ScenePool.Take<FloatingLabel>(prizePool);
        floating.Dress(critical);
        var label = floating.label;
        label.transform.position = worldPoint;
        label.SetText($"+{NumberOperations.Rounded(amount)}");
        // Box measures a label by its position, text and font size, so all are set by now; Dress
        // also resets fadeGain, which GiveWay may raise here.
        NumberRoom.Make(prizePool, floating);
        // Half a second in and half out match the one-second rise; the label counts as in use
        // until its tweens end.
        tweens.Fade(label, 1f, 0.5f).SetLoops(2, LoopType.Yoyo).SetRecyclable();
        tweens.MoveY(label.transform, 2f, 1f).SetRelative().SetEase(Ease.Linear).SetRecyclable();
    }
}
