/*
 * Follows coins and gems from their drop, through a tap or a timed collection, along the flight to
 * the counter and back to rest in their pool. The tests advance the host to just before and just
 * after an expected moment, and read the hub's totals, the stored values and the pickup's own
 * state. OneBurstCoin and DropGem set up a single pickup, and AssertAtRest checks that it can be
 * used again. Many tests run on well past the credit, because a pickup that pays twice would show
 * only then.
 */
using System.Numerics;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Xunit;

namespace Tollywick.Tests.Pickups;

public class PickupTests
{
    /// <summary>
    /// Starts a game with one coin in flight from a level-up burst. The prize is set to 7 by hand,
    /// so the expected totals do not hang on how a burst shares out its money.
    /// </summary>
    private static (Tollywick.Hosting.HeadlessHost host, GameManager hub, Coin coin) OneBurstCoin()
    {
        var host = TestGame.Started(balance: new Balance { basePrize = 7f });
        var hub = host.Hub();
        hub.SetLevelUpCoins(1);
        var coin = Assert.Single(host.VisibleCoins());
        coin.prize = 7;
        return (host, hub, coin);
    }

    [Fact]
    public void ABurstCoinTappedInMidFlightIsCreditedOnceHalfASecondLater()
    {
        var (host, hub, coin) = OneBurstCoin();
        host.AdvanceSeconds(0.3f);
        var start = hub.filledBarEnemyHealth.transform.position;
        Assert.True(Vector3.Distance(coin.transform.position, start) > 0.1f, "the coin is on its way");

        host.PressWorld(coin.transform.position);
        // The tap has to cancel the waiting AutoCollect. The four seconds run at the end go past
        // the moment it would have fired, so a second payment would be seen.
        Assert.False(coin.IsInvoking(nameof(Coin.AutoCollect)));
        host.AdvanceSeconds(0.45f);
        // Nothing after 0.45 s and everything after 0.55 s places the credit at half a second.
        Assert.Equal(0f, hub.totalCoin);
        host.AdvanceSeconds(0.1f);
        Assert.Equal(7f, hub.totalCoin);
        Assert.Equal("7", host.TextOf("TotalCoinText"));

        host.AdvanceSeconds(4f);
        Assert.Equal(7f, hub.totalCoin);
        AssertAtRest(coin);
    }

    [Fact]
    public void ACoinOnItsWayToTheCounterIsDrawnOverTheInterfaceAndGoesBackUnderItOnceCredited()
    {
        var (host, _, coin) = OneBurstCoin();
        var picture = coin.Part<SpriteRenderer>();
        host.AdvanceSeconds(1.5f);
        Assert.False(picture.drawnOverHud, "lying on the floor it stays under the panels");

        host.PressWorld(coin.transform.position);
        Assert.True(picture.drawnOverHud);
        // The flight takes half a second, so by now the coin is credited.
        host.AdvanceSeconds(0.6f);
        Assert.False(picture.drawnOverHud);
    }

    [Fact]
    public void AnUntouchedBurstCoinFliesInByItselfAfterThreeAndAHalfSeconds()
    {
        var (host, hub, coin) = OneBurstCoin();
        host.AdvanceSeconds(1.4f);
        Assert.Equal(GameScene.coinFloorWorldY, coin.transform.position.Y, 3);
        Assert.InRange(coin.transform.position.X, -2f, 2f);
        // This brings the time to 3.45 s, just before the 3.5 s at which the coin sets off. The
        // next 0.1 s crosses that moment, yet the total stays at zero until the half-second flight
        // is over.
        host.AdvanceSeconds(2.05f);
        Assert.True(coin.IsInvoking(nameof(Coin.AutoCollect)));
        host.AdvanceSeconds(0.1f);
        Assert.False(coin.IsInvoking(nameof(Coin.AutoCollect)));
        Assert.Equal(0f, hub.totalCoin);
        host.AdvanceSeconds(0.5f);
        Assert.Equal(7f, hub.totalCoin);
        AssertAtRest(coin);
    }

    [Fact]
    public void ARainCoinCanBeTappedOnlyOnceItHasLanded()
    {
        // High enemy health keeps the tap from beating the enemy, whose own coins would spoil the
        // check for a single one.
        var host = TestGame.Started(balance: new Balance { baseHealthEnemy = 1000 });
        var hub = host.Hub();
        hub.SetCoinRainMode(true);
        host.PressWorld(new Vector3(0f, -1.2f, 0f));
        // Rain is switched off again so that the later presses, meant for the coin, do not make
        // more coins.
        hub.SetCoinRainMode(false);
        var coin = Assert.Single(host.VisibleCoins());
        Assert.Equal(5, coin.prize);

        host.AdvanceSeconds(0.1f);
        host.PressWorld(coin.transform.position);
        // A tap that hit would have cancelled AutoCollect, so its still waiting proves the miss.
        Assert.True(coin.IsInvoking(nameof(Coin.AutoCollect)), "still falling: the tap missed it");

        host.AdvanceSeconds(1.5f);
        Assert.Equal(GameScene.coinFloorWorldY, coin.transform.position.Y, 3);
        host.PressWorld(coin.transform.position);
        Assert.False(coin.IsInvoking(nameof(Coin.AutoCollect)));
        host.AdvanceSeconds(0.55f);
        Assert.Equal(5f, hub.totalCoin);
    }

    // enemy counter -> what each rain coin carries (base prize 5): just past a boss it is the fivefold boss prize
    [Theory]
    [InlineData(3, 5)]
    [InlineData(10, 5)]
    [InlineData(11, 50)]
    [InlineData(12, 10)]
    public void EveryRainCoinCarriesThePrizeOfTheEnemyBeingFought(int enemyLevel, int prize)
    {
        var host = PlayerActions.StartedFromRecord(enemyLevel: enemyLevel, balance: new Balance { baseHealthEnemy = 1000 });
        var hub = host.Hub();
        hub.SetCoinRainMode(true);
        host.TapEnemy(3);
        Assert.Equal(new[] { prize, prize, prize }, host.VisibleCoins().Select(c => c.prize).ToArray());
        host.WaitForCoins();
        // At enemy level 11, for example, three coins of 50 make 150.
        Assert.Equal(3f * prize, hub.totalCoin);
    }

    [Fact]
    public void AnUntouchedRainCoinFliesInTwoAndAHalfSecondsAfterItFell()
    {
        var host = TestGame.Started(balance: new Balance { baseHealthEnemy = 1000 });
        var hub = host.Hub();
        hub.SetCoinRainMode(true);
        host.PressWorld(new Vector3(-1f, -1f, 0f));
        var coin = Assert.Single(host.VisibleCoins());
        // At 2.45 s the coin still waits. By 3.05 s both the 2.5 s wait and the half-second flight
        // are over.
        host.AdvanceSeconds(2.45f);
        Assert.True(coin.IsInvoking(nameof(Coin.AutoCollect)));
        host.AdvanceSeconds(0.6f);
        Assert.Equal(5f, hub.totalCoin);
        AssertAtRest(coin);
    }

    /// <summary>
    /// A coin rained from high up is still falling when its wait runs out, so it is collected in
    /// the air. Its fall must end there: were it to land later, it would come back tappable and
    /// pay a second time.
    /// </summary>
    [Fact]
    public void ACoinCollectedWhileStillFallingNeverComesBack()
    {
        var host = TestGame.Started(balance: new Balance { baseHealthEnemy = 1000 });
        var hub = host.Hub();
        hub.SetCoinRainMode(true);
        // From this height the fall outlasts the 2.5 s wait, which is the case under test.
        host.PressWorld(new Vector3(-3.5f, 5f, 0f));
        hub.SetCoinRainMode(false);
        var coin = Assert.Single(host.VisibleCoins());

        host.AdvanceSeconds(2.55f);
        Assert.True(coin.transform.position.Y > GameScene.coinFloorWorldY + 0.5f, "collected in mid-air");
        // Long enough for the coin to be credited and for a fall that had not been ended to reach
        // the floor.
        host.AdvanceSeconds(6f);

        Assert.Equal(5f, hub.totalCoin);
        AssertAtRest(coin);
        // Pressing the resting coin tests its collider in practice: if it had come back tappable,
        // the total would rise to 10.
        host.PressWorld(coin.transform.position);
        host.AdvanceSeconds(1f);
        Assert.Equal(5f, hub.totalCoin);
    }

    [Fact]
    public void TappingAGemSlidesTheGemPanelInAndTheGemsArriveHalfASecondLater()
    {
        var host = TestGame.Started();
        var hub = host.Hub();
        // The in-memory store lets the test read what was saved.
        var store = (MemorySettingsStore)host.services.settings;
        var gem = DropGem(host, 2, new Vector3(1f, 0f, 0f));
        host.AdvanceFrames(1);
        var panel = hub.gemPanel;
        // The panel is hidden at x = 250 and fully shown at x = 0.
        Assert.Equal(250f, panel.anchoredPosition.X);

        host.PressWorld(gem.transform.position);
        host.AdvanceSeconds(0.25f);
        // Halfway through the half second the panel must be moving, neither hidden nor in place,
        // and the gems not yet counted.
        Assert.InRange(panel.anchoredPosition.X, 1f, 249f);
        Assert.Equal(0, hub.gemCount);
        host.AdvanceSeconds(0.3f);
        Assert.Equal(0f, panel.anchoredPosition.X);
        Assert.Equal(2, hub.gemCount);
        Assert.Equal("2", host.TextOf("TotalGemText"));
        Assert.Equal("2", host.TextOf("GemPanelText"));
        // The fallback of -1 cannot be confused with a stored count.
        Assert.Equal(2, store.GetInt("GemCount", -1));
        AssertAtRest(gem);

        // About 4.55 s after the tap the panel is still out; the next 1.1 s take it past its stay
        // and its slide back.
        host.AdvanceSeconds(4f);
        Assert.Equal(0f, panel.anchoredPosition.X);
        host.AdvanceSeconds(1.1f);
        Assert.Equal(250f, panel.anchoredPosition.X);
    }

    [Fact]
    public void ASecondGemWhileThePanelShowsKeepsItOutFiveSecondsMore()
    {
        var host = TestGame.Started();
        var hub = host.Hub();
        var first = DropGem(host, 1, new Vector3(-1f, 0f, 0f));
        host.AdvanceFrames(1);
        host.PressWorld(first.transform.position);
        host.AdvanceSeconds(3.5f);
        var second = DropGem(host, 1, new Vector3(1.5f, 0f, 0f));
        host.AdvanceFrames(1);
        host.PressWorld(second.transform.position);
        // Now 8 s after the first tap but only 4.5 s after the second. Had the second not
        // restarted the stay, the panel would already be hidden.
        host.AdvanceSeconds(4.5f);
        Assert.Equal(0f, hub.gemPanel.anchoredPosition.X);
        Assert.Equal(2, hub.gemCount);
        host.AdvanceSeconds(1.1f);
        Assert.Equal(250f, hub.gemPanel.anchoredPosition.X);
    }

    [Fact]
    public void EveryGemChangeIsStoredAtOnceAndCoinChangesStoreNothing()
    {
        var host = TestGame.Started(balance: new Balance { damagePerClick = 100f });
        var hub = host.Hub();
        var store = (MemorySettingsStore)host.services.settings;
        // Starting the game may write too, so only the writes after this point are compared.
        var writes = store.writeCount;

        host.KillEnemies(3);
        host.WaitForCoins();
        host.EarnCoins(500f);
        Assert.True(host.BuyClickerLevel());
        Assert.Equal(writes, store.writeCount);

        using var scope = host.scene.Enter();
        hub.AddExtraGem(3);
        Assert.Equal(3, store.GetInt("GemCount"));
        hub.AddExtraGem(-1);
        Assert.Equal(2, store.GetInt("GemCount"));
        // Gaining and spending gems each cost exactly one write.
        Assert.Equal(writes + 2, store.writeCount);
    }

    [Fact]
    public void ATapOnPickupsLyingOnTopOfEachOtherCollectsOnlyOne()
    {
        var host = TestGame.Started();
        var hub = host.Hub();
        var spot = new Vector3(1f, -1f, 0f);
        var a = DropGem(host, 1, spot);
        var b = DropGem(host, 1, spot);
        host.AdvanceFrames(1);
        // The drop sets both gems moving, and the frame just run may have parted them, so they are
        // put back on one spot before the press.
        a.transform.position = spot;
        b.transform.position = spot;
        hub.gemPanel.anchoredPosition = new Vector2(250f, hub.gemPanel.anchoredPosition.Y);

        host.PressWorld(spot);
        host.AdvanceSeconds(0.6f);
        // Each gem is worth 1, so a count of 2 would mean that the press went through to the one
        // beneath.
        Assert.Equal(1, hub.gemCount);
    }

    [Fact]
    public void ATapOnAnObjectThatIsNoPickupCollectsNothing()
    {
        var host = TestGame.Started();
        var other = host.scene.CreateObject("Stone", null);
        // The higher sorting order puts the stone in front of the gem, and the collider below lets
        // the press hit it.
        other.AddComponent<SpriteRenderer>().sortingOrder = GameScene.pickupSortingOrder + 10;
        other.AddComponent<CircleCollider2D>().radius = 1f;
        other.transform.position = new Vector3(2f, 2f, 0f);
        var gem = DropGem(host, 1, new Vector3(2f, 2f, 0f));
        host.AdvanceFrames(1);
        gem.transform.position = new Vector3(2f, 2f, 0f);
        other.transform.position = new Vector3(2f, 2f, 0f);

        // The stone is drawn over the gem, so the one ray finds the stone.
        host.PressWorld(new Vector3(2f, 2f, 0f));
        host.AdvanceSeconds(0.6f);
        Assert.Equal(0, host.Hub().gemCount);
    }

    /// <summary>A gem as a beaten boss drops it: dropped, then switched on, so it can be tapped at once.</summary>
    internal static Gem DropGem(Tollywick.Hosting.HeadlessHost host, int prize, Vector3 at)
    {
        // The gem comes from the scene's own pool, so when collected it goes back there and
        // AssertAtRest can be used on it.
        var gem = ScenePool.Take<Gem>(host.scene.Found("GemPool").transform);
        gem.prize = prize;
        gem.DropEvent(at);
        gem.SetState(true);
        return gem;
    }

    /// <summary>
    /// At rest means hidden, not tappable, back at its parent's origin and free to be taken again.
    /// A collider left on would let an unseen pickup be tapped and pay once more. The cast to
    /// IPoolable lets one check serve coins and gems.
    /// </summary>
    private static void AssertAtRest(Component pickup)
    {
        Assert.False(pickup.Part<SpriteRenderer>().enabled);
        Assert.False(pickup.Part<CircleCollider2D>().enabled);
        Assert.Equal(Vector3.Zero, pickup.transform.localPosition);
        Assert.False(((IPoolable)pickup).inUse);
    }
}
