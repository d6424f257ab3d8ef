namespace Tollywick;

/// <summary>The ruffkins' roster, in the order their rows and figures appear.</summary>
public sealed partial class Balance
{
    /// <summary>
    /// Each ruffkin costs three to seven times the one before and earns about three times as
    /// much per level. A steady tapper unlocks Pip with the first kill's coins and then a new
    /// ruffkin every one to two minutes through the first ten, while the early levels of the
    /// cheaper ones stay worth buying in between.
    /// </summary>
    public UnitEntry[] units =
    {
        new("PIP", Build.starterUnitID, 15, 1f, "ruffkinPip"),
        new("TUFT", 102, 100, 4f, "ruffkinTuft"),
        new("BRAMBLE", 103, 450, 14f, "ruffkinBramble"),
        new("FIZZ", 104, 1800, 45f, "ruffkinFizz"),
        new("MOSSY", 105, 6500, 140f, "ruffkinMossy"),
        new("NUGGET", 106, 22000, 420f, "ruffkinNugget"),
        new("WOBBLE", 107, 75000, 1300f, "ruffkinWobble"),
        new("GRUMBLE", 108, 250000, 4000f, "ruffkinGrumble"),
    };

    /// <summary>Size of a ruffkin's figure beside the enemy.</summary>
    public float unitFigureSizeWorld = 1.35f;
}
