/*
 * Measures whether the words of a locked unit row can be read in a new game. The row's colour is
 * first blended with the cover lying on it, and the label's colour is then compared with that
 * result. Over does the blending; Contrast uses Luminance, which in turn uses Linear, to get the
 * ratio that must reach 4.5.
 */
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Xunit;

namespace Tollywick.Tests.Units;

public sealed class LockedRowContrastTests
{
    /// <summary>The text of a locked row and the row under its cover, by the usual contrast measure for text.</summary>
    [Theory]
    [InlineData("UnitName")]
    [InlineData("UnitLevelCaption")]
    [InlineData("UnitLevel")]
    [InlineData("UnitIncome")]
    public void ALockedRowsWordsStandOutFromTheCoveredRowByAtLeastFourAndAHalfToOne(string label)
    {
        var game = TestGame.Started();
        var id = game.Hub().buildList[1].unitID;
        var row = game.scene.Found("UnitRow" + id);
        var cover = game.scene.Found("UnitLocked" + id);
        var text = game.scene.Found(label + id);
        Assert.True(cover.activeSelf, "the row is locked");
        // A later sibling is drawn on top. Words under the cover would be tinted by it, and the
        // ratio below would no longer describe what is seen.
        Assert.True(text.transform.GetSiblingIndex() > cover.transform.GetSiblingIndex(), "the words lie over the cover");

        var coverColour = cover.Part<Image>().color;
        var background = Over(coverColour, row.Part<Image>().color);
        var ratio = Contrast(text.Part<Label>().color, background);
        Assert.True(ratio >= 4.5f, label + " reads at only " + ratio.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + ":1");
    }

    /// <summary>
    /// The cover's alpha weighs each channel: 0.2 at alpha 0.75 over 0.6 gives 0.15 + 0.15 = 0.3.
    /// The bottom colour is taken as opaque.
    /// </summary>
    private static Color Over(Color top, Color bottom) => new(
        top.r * top.a + bottom.r * (1f - top.a), top.g * top.a + bottom.g * (1f - top.a), top.b * top.a + bottom.b * (1f - top.a));

    /// <summary>
    /// The lighter colour always goes on top of the fraction, so the order of arguments does not
    /// matter. Black and white give 1.05 / 0.05 = 21.
    /// </summary>
    private static float Contrast(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    /// <summary>
    /// Undoes the sRGB curve, since light adds up only in linear values: 0.5 becomes about 0.21.
    /// </summary>
    private static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
