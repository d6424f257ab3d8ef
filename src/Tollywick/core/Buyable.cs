using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// What the clicker, every unit and every timed power share as something bought level by level:
/// the level and the base cost its price grows from, the upgrade button with the row's four
/// labels, and whether the buy would be an unlock the tab's badge should point at.
/// </summary>
public sealed class Buyable
{
    /// <summary>The clicker's and the units' prices grow by 15 % for every level already bought.</summary>
    public const float growthPerLevel = 1.15f;

    public int level;
    public int baseCost;
#nullable disable
    // GameScene's builders wire these before the first Awake.
    public Button upgradeButton;
    public Label levelText;
    public Label upgradeValueText;

    /// <summary>What the current level gives.</summary>
    public Label incomeText;

    /// <summary>What the next buy adds, or what it takes to get there.</summary>
    public Label incomePlusText;
#nullable restore

    /// <summary>The next buy is an unlock the player can pay for now.</summary>
    public bool readyToUnlock { get; private set; }

    /// <summary>The base cost grown for every level bought, <paramref name="levels"/> on from the current one; floored, so the player pays whole coins.</summary>
    public float LevelPrice(float growth, int levels = 0) => MathF.Floor(MathF.Pow(growth, level + levels) * baseCost);

    public void ShowLevelAndPrice(float price)
    {
        levelText.SetText($"{level}");
        upgradeValueText.SetText(NumberOperations.Rounded(price));
    }

    /// <summary>
    /// The button takes a press when the coins cover <paramref name="price"/>; a buy not yet
    /// <paramref name="open"/> leaves the button as it was once the coins are there.
    /// </summary>
    public void CheckButton(float coins, float price, bool open, bool locked)
    {
        if (coins < price)
        {
            upgradeButton.interactable = false;
            readyToUnlock = false;
            return;
        }
        if (!open)
        {
            return;
        }
        upgradeButton.interactable = true;
        readyToUnlock = locked;
    }

    /// <summary>
    /// Pays <paramref name="price"/> when the coins are there: <paramref name="raise"/> moves the
    /// owner on, <paramref name="show"/> writes its row, and every button is checked again with the
    /// coins. False when the coins fall short.
    /// </summary>
    public bool Buy(float price, Action raise, Action show)
    {
        var hub = GameManager.instance;
        if (hub.totalCoin < price)
        {
            return false;
        }
        readyToUnlock = false;
        raise();
        hub.AddExtraCoin(-price);
        show();
        hub.SetTotalCoin();
        SoundAndMusic.instance?.PlaySoundEffectOneShot(SoundEffectType.Buy, 1f);
        return true;
    }
}
