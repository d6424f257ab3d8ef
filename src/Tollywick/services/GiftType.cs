namespace Tollywick;

/// <summary>What a rewarded offer gives; the values index the offer panel's pictures.</summary>
public enum GiftType
{
    ExtraGold = 0,
    ExtraGem = 1,
}
