namespace Tollywick.Platform;

/// <summary>The game's one seeded random source, so a test or a tool can replay a session.</summary>
public sealed class GameRandom
{
    private Random source;

    public GameRandom(int seed)
    {
        source = new Random(seed);
    }

    public void Reseed(int seed) => source = new Random(seed);

    /// <summary>An integer in [min, max): max itself is never drawn. An empty range gives min.</summary>
    public int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>A float in [min, max]: either end may be drawn.</summary>
    public float Range(float min, float max)
    {
        // 2^24 + 1 equally likely steps including both ends, matching single precision.
        const int steps = 1 << 24;
        var k = source.Next(steps + 1);
        return k == steps ? max : min + (max - min) * (k / (float)steps);
    }

    /// <summary>A float in [0, 1].</summary>
    public float value => Range(0f, 1f);
}
