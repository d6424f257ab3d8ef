namespace Tollywick;

/// <summary>The ruffkins' roster, in the order their rows and figures appear.</summary>
public sealed partial class Balance
{
    /// <summary>
    /// The roster comes every four or five minutes through the first hour, so each newcomer is a
    /// step the bosses have been waiting for: prices rise by one and a half to two times a
    /// ruffkin, and incomes by a little more, until the last two, which earn four and a half
    /// times the one before. Levels alone grow the damage ever more slowly (a level costs 15 %
    /// more, its income doubles only every 20 levels), so it is Conch and Bigwig, still at low
    /// levels through the second hour, that carry it past each doubling of the enemies' health
    /// (measured with the simulated player at two to five taps a second).
    /// </summary>
    public UnitEntry[] units =
    {
        new("PIP", Build.starterUnitID, 450, 1f, "ruffkinPip"),
        new("TUFT", 102, 2100, 3.7f, "ruffkinTuft"),
        new("BRAMBLE", 103, 5800, 10f, "ruffkinBramble"),
        new("FIZZ", 104, 9700, 18f, "ruffkinFizz"),
        new("MOSSY", 105, 13000, 26f, "ruffkinMossy"),
        new("NUGGET", 106, 20000, 41f, "ruffkinNugget"),
        new("WOBBLE", 107, 28000, 63f, "ruffkinWobble"),
        new("GRUMBLE", 108, 34000, 80f, "ruffkinGrumble"),
        new("FLURRY", 109, 63000, 155f, "ruffkinFlurry"),
        new("ZING", 110, 130000, 341f, "ruffkinZing"),
        new("CONCH", 111, 180000, 1622f, "ruffkinConch"),
        new("BIGWIG", 112, 270000, 7204f, "ruffkinBigwig"),
    };

    /// <summary>Size of a ruffkin's figure beside the enemy.</summary>
    public float unitFigureSizeWorld = 1.35f;
}
