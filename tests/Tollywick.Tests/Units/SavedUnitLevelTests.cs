/*
 * Checks what a unit restores from a saved level: its state, its row, its first hit and its power
 * switches. The level is handed over between loading the scene and starting the game.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Units;

public sealed class SavedUnitLevelTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void ASavedLevelComesBackAsItWasWithoutAnyAnalyticsReport(int savedLevel)
    {
        // Both services write to one recorder, so a purchase reported through either would be
        // seen.
        var recorder = new EventRecorder();
        var services = FakeServices.All() with { analytics = new RecordingAnalytics(recorder), appEvents = new RecordingAppEvents(recorder) };
        var game = UnitActions.StartedWithUnitLevels(new[] { savedLevel }, balance: UnitActions.OneUnit(baseCost: 100), services: services);
        var unit = game.Unit(0);
        var unlocked = savedLevel > 0;

        Assert.Equal(savedLevel, unit.level);
        Assert.Equal(unlocked, unit.isUnlocked);
        Assert.Equal(unlocked, unit.isActive);
        Assert.Equal(unlocked, unit.supporter.gameObject.activeSelf);
        Assert.Equal(!unlocked, unit.lockedImage.activeSelf);
        Assert.Equal(savedLevel.ToString(), unit.levelText.text);
        // Five levels on a base of 100 cost 100 x 1.15^5 = 201.1, cut to 201.
        Assert.Equal(unlocked ? "201" : "100", unit.upgradeValueText.text);
        Assert.Equal(unlocked ? "5/sec" : "0/sec", unit.incomeText.text);
        Assert.Equal(unlocked ? "UPGRADE\n+1/sec" : "UNLOCK\n+1/sec", unit.incomePlusText.text);
        Assert.DoesNotContain(recorder.Events, e => e.name == "BuyCharacter");

        Assert.Equal(unlocked ? new[] { 51 } : Array.Empty<int>(), game.StepsWithHits(60));
    }

    [Fact]
    public void TheSavedLevelResetsThePowersSwitchesThatAResumedPowerThenSetsAgain()
    {
        var game = TestGame.New(balance: UnitActions.OneUnit());
        game.scene.Load();
        var unit = game.Unit(0);
        unit.ChangePowerUpScaler(2f);
        unit.timeScale = 3f;

        // Puts both switches back to 1, so a resumed power has to be applied after the saved level
        // or it is lost.
        unit.SetInitialData(4);

        Assert.Equal(1f, unit.powerUpScaler);
        Assert.Equal(1f, unit.timeScale);
        game.Start();
        Assert.Equal(4f, unit.incomeTotal);
    }
}
