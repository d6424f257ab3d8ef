using Tollywick.Hosting;
using Tollywick.Platform;

namespace Tollywick.Tests;

/// <summary>
/// Starts the real game scene in the headless host, the way every game test begins: on
/// <see cref="FakeServices.All"/> unless the test gives services of its own.
/// </summary>
public static class TestGame
{
    /// <summary>Pools are strict in tests: handing out a pickup or label that is still in use throws.</summary>
    public static HeadlessHost New(SceneServices? services = null, int seed = 1, Balance? balance = null)
    {
        services ??= FakeServices.All();
        services.strictPools = true;
        return new HeadlessHost(scene => GameScene.Build(scene, balance), services, seed);
    }

    public static HeadlessHost Started(SceneServices? services = null, int seed = 1, Balance? balance = null) =>
        New(services, seed, balance).Start();
}
