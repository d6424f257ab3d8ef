namespace Tollywick;

/// <summary>The ruffkins' roster, in the order their rows and figures appear.</summary>
public sealed partial class Balance
{
    /// <summary>
    /// The roster comes every four or five minutes through the first hour, so each newcomer is a
    /// step the bosses have been waiting for: from Tuft on, prices rise by one and a fifth to two and
    /// a half times a ruffkin. Up to Mossy the incomes rise a little faster than the prices; Nugget,
    /// Wobble, Grumble and Flurry, bought between the 25th minute and the 45th, earn less for their price
    /// (Nugget hardly more than Mossy), so through that stretch the damage runs just behind the
    /// enemies and a boss just past a doubling of their health is lost and fought again: the
    /// first hour's real test of the build. Zing earns more for its price again and the last two
    /// four to five times the one before. Levels alone grow the damage ever more slowly (a level
    /// costs 15 % more, its income doubles only every 20 levels), so it is Conch and Bigwig, still
    /// at low levels through the second hour, that carry it past each doubling of the enemies'
    /// health (measured with the simulated player at two to five taps a second).
    /// </summary>
    public UnitEntry[] units =
    {
        new("PIP", Build.starterUnitID, 450, 1f, "ruffkinPip"),
        new("TUFT", 102, 2300, 3.7f, "ruffkinTuft"),
        new("BRAMBLE", 103, 5500, 10f, "ruffkinBramble"),
        new("FIZZ", 104, 9300, 18f, "ruffkinFizz"),
        new("MOSSY", 105, 13000, 26f, "ruffkinMossy"),
        new("NUGGET", 106, 20000, 27f, "ruffkinNugget"),
        new("WOBBLE", 107, 28000, 48.6f, "ruffkinWobble"),
        new("GRUMBLE", 108, 33800, 59.8f, "ruffkinGrumble"),
        new("FLURRY", 109, 63000, 127f, "ruffkinFlurry"),
        new("ZING", 110, 120500, 371f, "ruffkinZing"),
        new("CONCH", 111, 186300, 1755f, "ruffkinConch"),
        new("BIGWIG", 112, 270000, 7204f, "ruffkinBigwig"),
    };

    /// <summary>Size of a ruffkin's figure beside the enemy.</summary>
    public float unitFigureSizeWorld = 1.35f;
}
