namespace Tollywick;

/// <summary>The ruffkins' roster, in the order their rows and figures appear.</summary>
public sealed partial class Balance
{
    /// <summary>
    /// Each ruffkin costs about three times the one before and earns a little less than three
    /// times as much per level, so a newcomer is always the best buy for a while and then the
    /// older ones' cheap levels catch up. A steady tapper unlocks Pip with the first kill's coins,
    /// the next three within the first minute and a half, and the rest every two to four minutes
    /// through the first ten (measured with the simulated player at two to five taps a second).
    /// </summary>
    public UnitEntry[] units =
    {
        new("PIP", Build.starterUnitID, 15, 1f, "ruffkinPip"),
        new("TUFT", 102, 60, 3f, "ruffkinTuft"),
        new("BRAMBLE", 103, 200, 9f, "ruffkinBramble"),
        new("FIZZ", 104, 600, 25f, "ruffkinFizz"),
        new("MOSSY", 105, 1800, 70f, "ruffkinMossy"),
        new("NUGGET", 106, 5000, 180f, "ruffkinNugget"),
        new("WOBBLE", 107, 14000, 480f, "ruffkinWobble"),
        new("GRUMBLE", 108, 40000, 1300f, "ruffkinGrumble"),
        new("FLURRY", 109, 120000, 3500f, "ruffkinFlurry"),
        new("ZING", 110, 350000, 9500f, "ruffkinZing"),
        new("CONCH", 111, 1000000, 26000f, "ruffkinConch"),
        new("BIGWIG", 112, 3000000, 70000f, "ruffkinBigwig"),
    };

    /// <summary>Size of a ruffkin's figure beside the enemy.</summary>
    public float unitFigureSizeWorld = 1.35f;
}
