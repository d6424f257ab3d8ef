namespace Tollywick;

/// <summary>The ruffkins' roster, in the order their rows and figures appear.</summary>
public sealed partial class Balance
{
    /// <summary>
    /// Each ruffkin earns a little more than three times the one before, and costs about three
    /// and a half times as much early in the roster and about two and a half times late, so
    /// every newcomer is the best buy for a while and the late ones stay in reach. A steady
    /// tapper unlocks Pip with the first kill's coins, the next three in the first two minutes
    /// and the rest every two to four minutes, with the timed powers in between, until Bigwig
    /// comes at about half an hour (measured with the simulated player at two to five taps a
    /// second); the levels bought on the way then carry the bosses to about the hour.
    /// </summary>
    public UnitEntry[] units =
    {
        new("PIP", Build.starterUnitID, 15, 1f, "ruffkinPip"),
        new("TUFT", 102, 60, 3f, "ruffkinTuft"),
        new("BRAMBLE", 103, 220, 9.3f, "ruffkinBramble"),
        new("FIZZ", 104, 750, 29f, "ruffkinFizz"),
        new("MOSSY", 105, 2500, 89f, "ruffkinMossy"),
        new("NUGGET", 106, 8000, 280f, "ruffkinNugget"),
        new("WOBBLE", 107, 24000, 860f, "ruffkinWobble"),
        new("GRUMBLE", 108, 72000, 2700f, "ruffkinGrumble"),
        new("FLURRY", 109, 200000, 8300f, "ruffkinFlurry"),
        new("ZING", 110, 540000, 26000f, "ruffkinZing"),
        new("CONCH", 111, 1400000, 79000f, "ruffkinConch"),
        new("BIGWIG", 112, 3300000, 250000f, "ruffkinBigwig"),
    };

    /// <summary>Size of a ruffkin's figure beside the enemy.</summary>
    public float unitFigureSizeWorld = 1.35f;
}
