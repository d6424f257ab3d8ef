/*
 * Checks how amounts become short texts: one decimal, a letter for the magnitude and the player's
 * own decimal separator. The table runs both the string form and the form written straight into a
 * label, so the two cannot drift apart. The remaining tests follow such texts into labels of a
 * running game.
 */
using System.Globalization;
using Xunit;

namespace Tollywick.Tests.Core;

public class NumberOperationsTests
{
    /// <summary>
    /// Amounts are cut downwards, so 999999 stays 999.9k and -5.55 becomes -5.6. Negative amounts
    /// get no letter. From 1e18 on, where q would need four digits, the text is blank.
    /// </summary>
    public static TheoryData<double, string> Shown => new()
    {
        { 0d, "0" },
        { 0.75d, "0.7" },
        { 999.99d, "999.9" },
        { 12d, "12" },
        { 12.5d, "12.5" },
        { 1000d, "1k" },
        { 1234d, "1.2k" },
        { 1999d, "1.9k" },
        { 999999d, "999.9k" },
        { 1500000d, "1.5m" },
        { 123456789d, "123.4m" },
        { 2.5e9d, "2.5b" },
        { 7e12d, "7t" },
        { 1e15d, "1q" },
        { 2.5e17d, "250q" },
        { 1e18d, "" },
        { 3.4e38d, "" },
        { double.PositiveInfinity, "" },
        { -5.55d, "-5.6" },
        { -0.05d, "-0.1" },
        { -1500d, "-1500" },
        // A float as callers pass it: 0.1f is 0.100000001... once widened.
        { 0.1f, "0.1" },
        { 16777217f, "16.7m" },
    };

    [Theory]
    [MemberData(nameof(Shown))]
    public void AmountsAreCutToOneDecimalWithAMagnitudeLetter(double amount, string shown)
    {
        // The separator follows the current culture, so it is pinned to keep the table valid on
        // any machine.
        PlayerCulture.With(CultureInfo.InvariantCulture, () =>
        {
            Assert.Equal(shown, NumberOperations.roundNumber(amount));
            // Labels take the same reading straight into their buffer, behind other text too.
            var label = new Tollywick.Platform.Label();
            label.SetText($"Receive {NumberOperations.Rounded(amount)} Gold");
            Assert.Equal("Receive " + shown + " Gold", label.text);
        });
    }

    [Fact]
    public void TheDecimalSeparatorIsThePlayersOwn()
    {
        PlayerCulture.With(CultureInfo.GetCultureInfo("de-DE"), () =>
        {
            Assert.Equal("1,2k", NumberOperations.roundNumber(1234));
            Assert.Equal("0,1", NumberOperations.roundNumber(0.1f));
            Assert.Equal("12", NumberOperations.roundNumber(12));
        });
    }

    [Fact]
    public void AClickerPricePastTheFloatRangeShowsBlankInsteadOfHanging()
    {
        var host = PlayerActions.StartedFromRecord(clickerLevel: 700);
        // Infinity divided by a thousand stays infinite, so scaling it down step by step would
        // never end.
        Assert.True(float.IsPositiveInfinity(host.Hub().UpgradeCost()));
        Assert.Equal("", host.TextOf("ClickerUpgradeCost"));
        Assert.False(host.Hub().upgradeButton.interactable);
    }

    [Fact]
    public void TheCoinCounterShowsTheFormattedTotal()
    {
        var host = TestGame.Started();
        host.EarnCoins(1234567f);
        Assert.Equal(NumberOperations.roundNumber(1234567f), host.TextOf("TotalCoinText"));
        // Keeps the comparison above from passing with two blank texts.
        Assert.EndsWith("m", host.TextOf("TotalCoinText"));
    }
}
