using Tollywick.Hosting;

namespace Tollywick.Simulate;

/// <summary>
/// Plays the real scene in the headless host for a number of simulated hours, taking a sample
/// every simulated minute and noting when each milestone is first reached.
/// </summary>
public sealed class Simulation
{
    public const float frameSeconds = 1f / 60f;
    private const int framesPerMinute = 3600;

    private readonly SimulationOptions options;
    // Built by the host that Run makes, before anything reads it.
    private GameScene game = null!;
    private int fightsSampled;

    public Simulation(SimulationOptions options)
    {
        this.options = options;
    }

    public List<MinuteSample> samples { get; } = new();

    public Milestones milestones { get; } = new();

    public BossFights bossFights { get; } = new();

    public OfferOpenings offers { get; } = new();

    /// <summary>Lines the game wrote that say a pooled object was taken while still in use.</summary>
    public List<string> poolFaults { get; } = new();

    /// <summary>The game's save once the run is over and the game closed.</summary>
    public string? save { get; private set; }

    public void Run()
    {
        var services = FakeServices.All();
        var host = new HeadlessHost(scene => game = GameScene.Build(scene), services, options.seed);
        host.Start();
        var view = new GameView(game);
        var player = new ScriptedPlayer(host, game, view, options.strategy, options.tapsPerSecond);
        var minutes = (int)Math.Round(options.hours * 60);
        for (var minute = 1; minute <= minutes; minute++)
        {
            for (var frame = 0; frame < framesPerMinute; frame++)
            {
                player.PlayFrame(frameSeconds);
                var now = host.scene.clock.time;
                milestones.Observe(game, view, now);
                bossFights.Observe(game, now);
                offers.Observe(view, now);
            }
            samples.Add(Sample(minute, view, player));
        }
        CollectPoolFaults(host);
        // Closing writes the save as the game does on quit; it is then the text the game keeps.
        host.Quit();
        save = services.settings.GetString(GameDataController.dataKey);
    }

    private MinuteSample Sample(int minute, GameView view, ScriptedPlayer player)
    {
        var hub = game.gameManager;
        var fights = bossFights.all;
        var endedThisMinute = new List<float>();
        for (; fightsSampled < fights.Count; fightsSampled++)
        {
            endedThisMinute.Add(fights[fightsSampled].seconds);
        }
        return new MinuteSample(
            minute,
            hub.level,
            hub.levelEnemy / GameManager.enemiesPerSet,
            hub.totalCoin,
            hub.gemCount,
            hub.clickLevel,
            view.UnlockedUnits(),
            player.DamagePerSecond(),
            endedThisMinute);
    }

    private void CollectPoolFaults(HeadlessHost host)
    {
        foreach (var line in host.LogLines)
        {
            if (line.StartsWith("pool ", StringComparison.Ordinal) && line.Contains("still in use", StringComparison.Ordinal))
            {
                poolFaults.Add(line);
            }
        }
    }
}
