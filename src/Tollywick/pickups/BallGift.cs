namespace Tollywick;

/// <summary>What a gift ball carries to the player who taps it.</summary>
public enum BallGift
{
    ExtraCoin = 0,
    ExtraGem = 1,
    PowerBonus = 2,
    ClickBonus = 3,
    CoinWithReward = 4,
}
