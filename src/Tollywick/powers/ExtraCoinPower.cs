using Tollywick.Platform;

namespace Tollywick;

/// <summary>The gem boost that bursts a heap of coins, a hundred low prizes, out of the health bar.</summary>
public sealed class ExtraCoinPower : Component
{
    /// <summary>The scene's ExtraCoinPower power, in the scene whose code is running on this thread.</summary>
    public static ExtraCoinPower instance => InScope.Required<ExtraCoinPower>();
#nullable disable
    // GameScene's builders wire these, and Awake makes the coin list, before anything reads them.
    public Button powerUpButton;
    public Label extraCoinText;
    public Transform enemyHealthBarTransform;
    private List<GameObject> coinList;
#nullable restore
    public int remaningGem;

    private const float lowPrizesInAHeap = 100f;

    protected override void Awake()
    {
        coinList = new List<GameObject>(PickupSpill.maximumPickups);
    }

    protected override void Start()
    {
        RefreshExtraCoinText();
    }

    public void UsePowerUp()
    {
        var hub = GameManager.instance;
        if (hub.gemCount < remaningGem)
        {
            return;
        }
        hub.AddExtraGem(-remaningGem);
        ExtraCoin();
    }

    public void CheckPowerUpButtonState()
    {
        powerUpButton.interactable = GameManager.instance.gemCount >= remaningGem;
    }

    /// <summary>The heap grows with the set, so the label follows every kill.</summary>
    public void RefreshExtraCoinText()
    {
        extraCoinText.SetText($"Receive {NumberOperations.Rounded(HeapCoins())} Gold");
    }

    public void ExtraCoin()
    {
        SetLevelUpCoins(SaturatingMath.ToInt(HeapCoins()));
    }

    /// <summary>The coins a heap bursts at the current set.</summary>
    public float HeapCoins() => GameManager.instance.LevelLowPrize() * lowPrizesInAHeap;

    public void SetLevelUpCoins(int value)
    {
        coinList.Clear();
        var hub = GameManager.instance;
        var count = PickupSpill.Count(value);
        var from = enemyHealthBarTransform.position;
        for (var k = 0; k < count; k++)
        {
            var coin = ScenePool.Take<Coin>(hub.coinPool);
            coin.prize = PickupSpill.PrizeOf(value, count, k);
            coin.SpawnEvent(from);
            coin.SetState(true);
            coinList.Add(coin.gameObject);
        }
    }
}
