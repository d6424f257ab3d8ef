/*
 * Turns the damage gathered in totalValue into a kill, a prize and the next enemy. CheckTotalValue
 * compares it with totalHealthEnemy; a kill ends in KillAnEnemy, and KillEnemyDelay follows 0.2
 * seconds later to set the new health and pay out through LevelUp. StoreSetAndPosition splits
 * levelEnemy into levelSet and levelSub, from which health and the level-up prize are worked out.
 * SetFreezeMode and ReturnBossFight move that counter back and forward by one around a postponed
 * boss.
 */
using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>The enemy, its health bar, the kill, the level-up and its prize.</summary>
public sealed partial class GameManager
{
    public const int enemiesPerSet = 11;
    public const int bossPosition = 10;
    public const int offerMinimumLevel = 20;
    /// <summary>
    /// With offerMinimumLevel at 20, the first level to pass both tests is 35, then 70.
    /// </summary>
    public const int offerLevelMultiple = 35;
    private const float nextEnemyDelaySeconds = 0.2f;

    /// <summary>
    /// For levelEnemy 109 the set is 9 and the position 10, so the multiple is 5 * 10 = 50, the
    /// doubling factor is 2, and the health is 100 times baseHealthEnemy.
    /// </summary>
    public float EnemyHealthValue()
    {
        // Has to come first: the multiple and DoublingFactor both read the fields it stores.
        StoreSetAndPosition();
        var multiple = levelSub == bossPosition ? SaturatingMath.Multiply(5, levelSet + 1) : levelSet + 1;
        var health = SaturatingMath.Multiply(multiple, baseHealthEnemy);
        return MathF.Floor(DoublingFactor() * health);
    }

    public void SetEnemyHealth()
    {
        enemyIsNull = false;
        totalHealthEnemy = EnemyHealthValue();
        enemyHealthText.SetText($"{NumberOperations.Rounded(totalHealthEnemy)}");
    }

    public void SetEnemyHealthFilledBar()
    {
        filledBarEnemyHealth.fillAmount = (totalHealthEnemy - totalValue) / totalHealthEnemy;
        enemyHealthText.SetText($"{NumberOperations.Rounded(totalHealthEnemy - totalValue)}");
    }

    public void CheckTotalValue()
    {
        if (totalValue >= totalHealthEnemy)
        {
            KillAnEnemy();
        }
        else
        {
            SetEnemyHealthFilledBar();
        }
    }

    public void KillAnEnemy()
    {
        enemyIsNull = true;
        if (!freezeMode)
        {
            levelEnemy++;
            touchTutorial.Deactivation();
        }
        // Overkill is lost: the bar shows empty and the next enemy starts fresh.
        totalValue = totalHealthEnemy;
        SetEnemyHealthFilledBar();
        PunchHealthBar();
        Invoke(nameof(KillEnemyDelay), nextEnemyDelaySeconds);
        ExtraCoinPower.instance.RefreshExtraCoinText();
    }

    public void PunchHealthBar()
    {
        var bar = filledBarEnemyHealth.transform.RequireParent();
        // A punch cut short would leave the bar enlarged and the next relative one would grow from
        // there, so the scale goes back to 1 first.
        tweens.Kill(bar);
        bar.localScale = new Vector3(1f, 1f, 0f);
        tweens.Scale(bar, new Vector3(0.05f, 0.05f, 0f), 0.1f).SetRelative().SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear).SetRecyclable();
    }

    public void KillEnemyDelay()
    {
        totalValue = 0f;
        SetEnemyHealth();
        LevelUp();
        SetEnemyHealthFilledBar();
    }

    public void LevelUp()
    {
        // A beaten boss, and every kill while a lost fight is pending, drops a gem or two.
        if (levelController.bossMode || freezeMode)
        {
            flyingBallController.SpawnGems(filledBarEnemyHealth.transform.position, Random.Range(1, 3));
        }
        SetLevelUpCoins(SaturatingMath.ToInt(LevelPrize()));
        if (!freezeMode)
        {
            level++;
        }
        // Now and then a long run earns the chance of a gift for a video; frozen, the check repeats each kill.
        if (level > offerMinimumLevel && level % offerLevelMultiple == 0)
        {
            Log("Check Offers");
            OfferController.instance?.CheckOffers();
        }
        levelController.SetLevel(false);
    }

    public float LevelPrize()
    {
        StoreSetAndPosition();
        // KillAnEnemy has already counted the kill, so a beaten boss shows as position 0 of the
        // next set: levelEnemy goes from 10 to 11, set 1, and the prize is 5 * 2 = 10 times
        // basePrize.
        var justPassedBoss = levelSub == 0 && levelSet >= 1;
        if (justPassedBoss)
        {
            levelController.leaveBossFightButton.gameObject.SetActive(false);
        }
        var multiple = justPassedBoss ? 5f * (levelSet + 1) : levelSet + 1;
        return SaturatingMath.ToInt(MathF.Floor(basePrize * multiple * DoublingFactor()));
    }

    /// <summary>
    /// Leaves levelSub as it was, and counts neither the boss multiple nor the doubling.
    /// </summary>
    public float LevelLowPrize()
    {
        levelSet = SetOf(levelEnemy);
        return MathF.Floor(basePrize * (levelSet + 1));
    }

    /// <summary>Hands out coins worth <paramref name="value"/> as at most five pickups bursting out of the health bar.</summary>
    public void SetLevelUpCoins(int value)
    {
        var count = PickupSpill.Count(value);
        var from = filledBarEnemyHealth.transform.position;
        for (var k = 0; k < count; k++)
        {
            var coin = ScenePool.Take<Coin>(coinPool);
            coin.prize = PickupSpill.PrizeOf(value, count, k);
            coin.SpawnEvent(from);
            coin.SetState(true);
        }
    }

    /// <summary>
    /// From a boss at position 10 the counter drops to 9 and kills no longer raise it, so an
    /// ordinary enemy keeps coming back. One ReturnBossFight undoes one call; unpaired calls would
    /// shift the counter.
    /// </summary>
    public void SetFreezeMode()
    {
        totalValue = 0f;
        // With the damage at zero this draws a full bar; SetEnemyHealth below rewrites only the
        // number, not the fill.
        CheckTotalValue();
        freezeMode = true;
        levelEnemy--;
        SetEnemyHealth();
        levelController.SetLevel(false);
    }

    public void ReturnBossFight()
    {
        totalValue = 0f;
        CheckTotalValue();
        freezeMode = false;
        levelEnemy++;
        SetEnemyHealth();
        levelController.SetLevel(false);
    }

    private void StoreSetAndPosition()
    {
        levelSet = SetOf(levelEnemy);
        levelSub = levelEnemy % enemiesPerSet;
    }

    private static int SetOf(int enemyCounter) => (int)(enemyCounter / (float)enemiesPerSet);

    /// <summary>Health and prizes double every ten sets.</summary>
    private float DoublingFactor() => MathF.Pow(2f, (levelSet + 1) / 10);
}
