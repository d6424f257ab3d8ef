using Tollywick.Hosting;
using Tollywick.Platform;

namespace Tollywick.Tests;

/// <summary>Starts the real game scene in the headless host, the way every game test begins.</summary>
public static class TestGame
{
    public static HeadlessHost New(SceneServices services = null, int seed = 1, Balance balance = null) =>
        new HeadlessHost(scene => GameScene.Build(scene, balance), services, seed);

    public static HeadlessHost Started(SceneServices services = null, int seed = 1, Balance balance = null) =>
        New(services, seed, balance).Start();
}
