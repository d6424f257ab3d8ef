using Tollywick.Hosting;
using Tollywick.Platform;

namespace Tollywick.Simulate;

/// <summary>
/// A player who taps at a steady rate, picks up coins as they appear, buys what the strategy
/// says, presses powers when they are ready and goes back to a lost boss. Every action is a
/// press on the screen, routed like a real one, so masks and panels stop it as they would a finger.
/// </summary>
public sealed class ScriptedPlayer
{
    private readonly HeadlessHost host;
    private readonly GameScene game;
    private readonly Strategy strategy;
    private readonly float tapsPerSecond;
    private readonly GameView view;
    private readonly List<Buyable> buyables;
    private float tapCredit;

    public ScriptedPlayer(HeadlessHost host, GameScene game, GameView view, Strategy strategy, float tapsPerSecond)
    {
        this.host = host;
        this.game = game;
        this.strategy = strategy;
        this.tapsPerSecond = tapsPerSecond;
        this.view = view;
        buyables = view.Buyables();
    }

    /// <summary>
    /// One frame of play: a power pressed or a level bought through its button's own click, as
    /// the keyboard would, then at most one tap, as on a real screen.
    /// </summary>
    public void PlayFrame(float seconds)
    {
        PressAButtonIfAny();
        tapCredit += tapsPerSecond * seconds;
        if (tapCredit < 1f)
        {
            host.AdvanceFrames(1, seconds);
            return;
        }
        tapCredit -= 1f;
        host.PressPointer(NextTapPoint(), seconds);
    }

    /// <summary>Damage the player deals in a second: taps at the clicker's rate plus every unit's income.</summary>
    public float DamagePerSecond() =>
        tapsPerSecond * game.gameManager.damagePerClickTotal + view.UnitIncomePerSecond();

    private void PressAButtonIfAny()
    {
        var button = view.PressableExtra(host.scene.clock.time);
        if (button == null && strategy == Strategy.greedy)
        {
            button = CheapestAffordable();
        }
        button?.Press();
    }

    private Button? CheapestAffordable()
    {
        Buyable? best = null;
        for (var i = 0; i < buyables.Count; i++)
        {
            var b = buyables[i];
            if (b.CanBuy() && (best == null || b.cost() < best.cost()))
            {
                best = b;
            }
        }
        return best?.button;
    }

    // Coins waiting on the floor are picked up first: that is what a player's eye is drawn to.
    private System.Numerics.Vector2 NextTapPoint()
    {
        var pool = game.gameManager.coinPool;
        for (var i = 0; i < pool.childCount; i++)
        {
            var coin = pool.GetChild(i);
            if (coin.gameObject.GetComponent<SpriteRenderer>() is { enabled: true } && coin.gameObject.GetComponent<CircleCollider2D>() is { enabled: true })
            {
                return host.scene.WorldToScreen(coin.position);
            }
        }
        return host.scene.WorldToScreen(GameScene.enemyWorldPosition);
    }
}
