namespace Tollywick;

/// <summary>The ids of the game's sound effects. The gaps in the numbering are deliberate; the values are fixed.</summary>
public enum SoundEffectType
{
    BackgroundMusic = 0,
    ButtonClick = 10,
    GiftOpen = 11,
    Buy = 12,
    Win = 50,
    WinAnimation = 51,
    GameOver = 52,
    BubblePop = 100,
    BoosterPop1 = 101,
    BoosterPop2 = 102,
    BoosterPop3 = 103,
    Beehive = 104,
    DonutBit = 105,
    SplitObject = 106,
    Hammer = 200,
    FireworkWhistle = 201,
    FireworkHit = 202,
    Pinwheel = 203,
}
