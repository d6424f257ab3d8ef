namespace Tollywick;

/// <summary>The ruffkins' roster, in the order their rows and figures appear.</summary>
public sealed partial class Balance
{
    /// <summary>
    /// Each ruffkin costs between two and a half and two times the one before, the steps
    /// narrowing down the roster, and earns a little more than that, so every newcomer is the
    /// best buy for a while and the late ones pay back faster. A level of Pip pays for itself in
    /// about seven and a half minutes of its own hits, so the damage grows steadily rather than
    /// in leaps and a boss takes ten to twenty seconds of it in the first hour; the last ruffkins
    /// come around the hour and their levels carry the second (measured with the simulated
    /// player at two to five taps a second).
    /// </summary>
    public UnitEntry[] units =
    {
        new("PIP", Build.starterUnitID, 450, 1f, "ruffkinPip"),
        new("TUFT", 102, 1100, 2.5f, "ruffkinTuft"),
        new("BRAMBLE", 103, 2500, 6.3f, "ruffkinBramble"),
        new("FIZZ", 104, 5800, 15f, "ruffkinFizz"),
        new("MOSSY", 105, 13000, 37f, "ruffkinMossy"),
        new("NUGGET", 106, 29000, 86f, "ruffkinNugget"),
        new("WOBBLE", 107, 62000, 200f, "ruffkinWobble"),
        new("GRUMBLE", 108, 130000, 440f, "ruffkinGrumble"),
        new("FLURRY", 109, 270000, 950f, "ruffkinFlurry"),
        new("ZING", 110, 530000, 2000f, "ruffkinZing"),
        new("CONCH", 111, 1000000, 4200f, "ruffkinConch"),
        new("BIGWIG", 112, 2000000, 8400f, "ruffkinBigwig"),
    };

    /// <summary>Size of a ruffkin's figure beside the enemy.</summary>
    public float unitFigureSizeWorld = 1.35f;
}
