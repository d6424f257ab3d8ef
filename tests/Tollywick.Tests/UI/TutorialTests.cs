/*
 * Walks the new player's guidance from the tap hint to the first unit bought. Steps reach the
 * tutorial through the static CheckTutorialState delegate, either from real play or from Raise,
 * and the tests watch where the guide hand hangs, whether it shows and how many tweens run on it.
 * Finishing stores TutorialState as 1, and a game started with that value ignores later steps. The
 * delegate belongs to the scene that is entered, so a step has to be raised inside that scene's
 * scope.
 */
using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Xunit;
using Step = Tollywick.TutorialSystem.TutorialStep;

namespace Tollywick.Tests.UI;

public class TutorialTests
{
    /// <summary>
    /// The hand's size at rest; the pulse is measured as growth above it.
    /// </summary>
    private const float baseScale = 130f;

    /// <summary>A step raised in the game, as the badge, the tab bar or a unit buy raises it.</summary>
    private static void Raise(HeadlessHost host, Step step)
    {
        // Entering the scene first makes the static delegate that of this game. Without it the
        // step could reach another game or none, and the null check below would hide that.
        using var scope = host.scene.Enter();
        TutorialSystem.CheckTutorialState?.Invoke(step);
    }

    [Fact]
    public void TheTapHereHintPulsesOnANewGameUntilTheFirstKill()
    {
        var host = TestGame.Started();
        var text = host.Object("TouchText");
        var hand = host.Object("TouchHandPivot");
        Assert.True(text.activeSelf);
        Assert.True(hand.activeSelf);
        host.AdvanceSeconds(0.5f);
        // The range leaves out fully clear and fully opaque, so half a second in, the label must
        // be seen part way through its fade.
        Assert.InRange(text.Part<Label>().alpha, 0.1f, 0.9f);

        host.KillEnemy();
        Assert.False(text.activeSelf);
        Assert.False(hand.activeSelf);
        // Hiding the objects is not enough: their endless pulses must be stopped too, or they
        // would go on running on things nobody sees.
        Assert.Equal(0, host.scene.tweens.CountOn(text.Part<Label>()));
        Assert.Equal(0, host.scene.tweens.CountOn(hand.transform));

        host.KillEnemy();
        Assert.False(text.activeSelf);
    }

    [Fact]
    public void AGameContinuedFromALaterEnemyNeverShowsTheHint()
    {
        var host = PlayerActions.StartedFromRecord(enemyLevel: 5);
        Assert.False(host.Object("TouchText").activeSelf);
        Assert.False(host.Object("TouchHandPivot").activeSelf);
    }

    /// <summary>A new player's first minute: a kill, its coins, the badge and the hand, the tab, the buy.</summary>
    [Fact]
    public void ANewPlayerIsLedFromTheFirstCoinsToTheFirstUnitAndTheTutorialIsRemembered()
    {
        var host = TestGame.Started();
        var tutorial = host.Tutorial();
        var hand = host.Object("GuideHand");
        Assert.True(tutorial.isTutorialActive);
        Assert.False(hand.activeSelf);
        Assert.False(host.Object("RuffkinsBadge").activeSelf);

        host.KillEnemy();
        // The badge and the hand hang on the coins, so they are looked for only after the kill's
        // coins are collected.
        host.CollectCoins();
        Assert.True(host.Object("RuffkinsBadge").activeSelf);
        Assert.True(hand.activeSelf);
        // The hand is moved by giving it a new parent. It hangs on the tab at first, turned to 190
        // degrees, and on the buy button upright once the tab is open.
        Assert.Same(host.Object("RuffkinsTab").transform, hand.transform.parent);
        Assert.Equal(190f, hand.transform.rotation, 3);
        host.AdvanceSeconds(0.2f);
        Assert.True(hand.transform.localScale.X > baseScale);

        host.OpenTab(1);
        Assert.Same(host.Object("UnitUpgradeButton" + Build.starterUnitID).transform, hand.transform.parent);
        Assert.Equal(0f, hand.transform.rotation, 3);
        Assert.True(hand.activeSelf);
        // One tween after the move shows that the pulse from the tab was replaced and not joined
        // by a second.
        Assert.Equal(1, host.scene.tweens.CountOn(hand.transform));

        Assert.True(host.PressButton("UnitUpgradeButton" + Build.starterUnitID));
        Assert.False(hand.activeSelf);
        Assert.False(tutorial.isTutorialActive);
        // The fallback is 0, so a 1 can only come from the store.
        Assert.Equal(1, host.services.settings.GetInt("TutorialState", 0));
    }

    [Fact]
    public void ACompletedTutorialStaysOverOnTheNextStart()
    {
        var services = FakeServices.All();
        services.settings.SetInt("TutorialState", 1);
        var host = TestGame.Started(services);
        var hand = host.Object("GuideHand");
        var home = hand.transform.parent;

        // The whole run of steps is played again, and the hand must neither show nor leave its
        // first parent.
        Raise(host, Step.ClickToCharactersTab);
        host.OpenTab(1);
        Raise(host, Step.Completed);

        Assert.False(host.Tutorial().isTutorialActive);
        Assert.False(hand.activeSelf);
        Assert.Same(home, hand.transform.parent);
    }

    [Fact]
    public void OpeningTheUnitsTabFirstMovesTheHiddenHandWhichShowsOnlyWithTheBadgeStep()
    {
        var host = TestGame.Started();
        var hand = host.Object("GuideHand");
        host.OpenTab(1);
        Assert.False(hand.activeSelf);
        // The hand changes its parent while still hidden. The badge step then has to bring it back
        // to the tab as well as show it.
        Assert.Same(host.Tutorial().characterBuyButton.transform, hand.transform.parent);

        Raise(host, Step.ClickToCharactersTab);
        Assert.True(hand.activeSelf);
        Assert.Same(host.Object("RuffkinsTab").transform, hand.transform.parent);
    }

    /// <summary>The badge raises its step on every coin change; the hand keeps one steady pulse.</summary>
    [Fact]
    public void RepeatedBadgeStepsKeepOnePulseOfTheSameSize()
    {
        var host = TestGame.Started();
        var hand = host.Object("GuideHand").transform;
        var largest = 0f;
        // Thirty rounds of 0.05 s make 1.5 s, with the step raised anew in each, and the largest
        // size seen is kept.
        for (var i = 0; i < 30; i++)
        {
            Raise(host, Step.ClickToCharactersTab);
            host.AdvanceSeconds(0.05f);
            largest = MathF.Max(largest, hand.localScale.X);
        }

        Assert.Equal(1, host.scene.tweens.CountOn(hand));
        // The bounds are 160 and 170.01. A pulse restarted by each step would stay too small, and
        // one that grew from an already enlarged hand would go beyond the top; the lower bound
        // allows for samples that miss the peak.
        Assert.InRange(largest, baseScale + 30f, baseScale + 40f + 0.01f);
        Assert.Equal(new Vector3(hand.localScale.X, hand.localScale.X, 1f), hand.localScale);
    }

    [Fact]
    public void ABuyBeforeTheHandEverShowedStillEndsTheTutorial()
    {
        var host = TestGame.Started();
        // None must not end the tutorial, so the change seen afterwards is owed to Completed
        // alone.
        Raise(host, Step.None);
        Assert.True(host.Tutorial().isTutorialActive);
        Raise(host, Step.Completed);
        Assert.False(host.Tutorial().isTutorialActive);
        Assert.False(host.Object("GuideHand").activeSelf);
        Assert.Equal(1, host.services.settings.GetInt("TutorialState", 0));
    }

    /// <summary>Two games side by side: a step raised in one reaches only that game's tutorial.</summary>
    [Fact]
    public void OnlyTheRunningSceneHearsTheSteps()
    {
        // The earlier game is kept alive beside the second, so a delegate shared between scenes
        // would show its hand too.
        var earlier = TestGame.Started();
        var host = TestGame.Started();

        Raise(host, Step.ClickToCharactersTab);

        Assert.False(earlier.Object("GuideHand").activeSelf);
        Assert.True(host.Object("GuideHand").activeSelf);
        using var scope = host.scene.Enter();
        Assert.NotNull(TutorialSystem.CheckTutorialState);
        // Exactly one handler inside this scope: the other game's handler is not in the list, and
        // this game has not subscribed twice.
        Assert.Single(TutorialSystem.CheckTutorialState.GetInvocationList());
    }
}
