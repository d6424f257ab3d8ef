using Tollywick.Hosting;

namespace Tollywick.Bench;

/// <summary>The real game in the headless host, with its scene's components at hand for the drivers.</summary>
public sealed class BenchGame
{
    public const float frameSeconds = 1f / 60f;

    private BenchGame(int seed)
    {
        host = new HeadlessHost(scene => game = GameScene.Build(scene), FakeServices.All(), seed);
        host.Start();
    }

    public HeadlessHost host { get; }

    // Built by the host's constructor, above, before anything can read it.
    public GameScene game { get; private set; } = null!;

    public static BenchGame Start(int seed = 11) => new(seed);
}
