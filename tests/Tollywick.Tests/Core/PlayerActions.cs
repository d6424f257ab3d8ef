using Tollywick.Hosting;
using Tollywick.Platform;

namespace Tollywick.Tests.Core;

/// <summary>A round of play in words: what a player does to the hub, through the real scene.</summary>
public static class PlayerActions
{
    public static GameManager Hub(this HeadlessHost host) => host.scene.Registered<GameManager>();

    /// <summary>
    /// A game resumed from a saved record: the loader hands its figures to the hub in the
    /// creation phase, before anything has started.
    /// </summary>
    public static HeadlessHost StartedFromRecord(float coins = 0f, float gems = 0f, int enemyLevel = 0, int clickerLevel = 1,
        SceneServices? services = null, int seed = 1, Balance? balance = null)
    {
        var host = TestGame.New(services, seed, balance);
        host.scene.Load();
        using (host.scene.Enter())
        {
            host.Hub().SetInitialData(coins, gems, enemyLevel, clickerLevel);
        }
        return host.Start();
    }

    /// <summary>One tap on the enemy, through the tap area over the play field.</summary>
    public static void TapEnemy(this HeadlessHost host, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            host.PressWorld(GameScene.enemyWorldPosition);
        }
    }

    /// <summary>Taps until the enemy dies, then waits out the dead window so the next one stands.</summary>
    public static void KillEnemy(this HeadlessHost host)
    {
        var hub = host.Hub();
        var before = hub.levelEnemy;
        var wasFrozen = hub.freezeMode;
        for (var taps = 0; taps < 100000 && !hub.enemyIsNull; taps++)
        {
            host.TapEnemy();
        }
        if (!hub.enemyIsNull && !wasFrozen && hub.levelEnemy == before)
        {
            throw new InvalidOperationException("the enemy did not die");
        }
        host.AdvanceSeconds(0.25f);
    }

    public static void KillEnemies(this HeadlessHost host, int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.KillEnemy();
        }
    }

    /// <summary>The coin pickups the player can see right now.</summary>
    public static List<Coin> VisibleCoins(this HeadlessHost host) => Visible<Coin>(host.Hub().coinPool);

    public static List<Gem> VisibleGems(this HeadlessHost host) => Visible<Gem>(host.scene.Found("GemPool").transform);

    /// <summary>Taps every coin that is out, where it is now, then waits for them all to arrive.</summary>
    public static void CollectCoins(this HeadlessHost host)
    {
        foreach (var coin in host.VisibleCoins())
        {
            host.PressWorld(coin.transform.position);
        }
        host.AdvanceSeconds(0.6f);
    }

    /// <summary>Leaves the coins alone until every one has flown in by itself.</summary>
    public static void WaitForCoins(this HeadlessHost host) => host.AdvanceSeconds(4.2f);

    /// <summary>Presses the clicker's upgrade button; true if it was pressable.</summary>
    public static bool BuyClickerLevel(this HeadlessHost host) => host.PressButton("ClickerUpgradeButton");

    /// <summary>Coins earned somewhere else in the game, credited the way every earning is.</summary>
    public static void EarnCoins(this HeadlessHost host, float coins)
    {
        using var scope = host.scene.Enter();
        host.Hub().AddExtraCoin(coins);
    }

    public static string TextOf(this HeadlessHost host, string objectName) =>
        host.scene.Found(objectName).Part<Label>().text;

    private static List<T> Visible<T>(Transform pool) where T : Component
    {
        var found = new List<T>();
        for (var i = 0; i < pool.childCount; i++)
        {
            var go = pool.GetChild(i).gameObject;
            if (go.Part<SpriteRenderer>().enabled)
            {
                found.Add(go.Part<T>());
            }
        }
        return found;
    }
}
