/*
 * Builds small headless scenes holding two copies of one singleton type, or two scenes with one
 * copy each, and checks which copy ends up as the instance. The scene builder adds the components,
 * Start runs the scene, and the instance is read only inside that scene's Enter scope, because the
 * answer depends on the scene entered.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Core;

public class SingletonTests
{
    private sealed class Persistent : Singleton<Persistent>
    {
    }

    private sealed class Plain : Singleton<Plain>
    {
    }

    /// <summary>
    /// The flag is set after AddComponent returns, while the builder is still running, so it is in
    /// place before Start is called on the host.
    /// </summary>
    private static T Add<T>(Scene scene, string name, bool persistent) where T : Singleton<T>, new()
    {
        var component = scene.CreateObject(name).AddComponent<T>();
        component.isPersistant = persistent;
        return component;
    }

    [Fact]
    public void APersistentCopyRemovesItsWholeObjectAndTheFirstSurvivesSceneChanges()
    {
        var host = new HeadlessHost(scene =>
        {
            Add<Persistent>(scene, "First", persistent: true);
            Add<Persistent>(scene, "Second", persistent: true);
        }, FakeServices.All()).Start();
        using var scope = host.scene.Enter();

        Assert.NotNull(Persistent.instance);
        Assert.Equal("First", Persistent.instance.name);
        Assert.True(Persistent.instance.gameObject.keptAcrossScenes);
        // The name lookup finds nothing, so the duplicate lost its whole object and not just its
        // component.
        Assert.Null(host.scene.Find("Second"));
    }

    [Fact]
    public void APlainCopyStaysAliveButUnregistered()
    {
        var host = new HeadlessHost(scene =>
        {
            Add<Plain>(scene, "First", persistent: false);
            Add<Plain>(scene, "Second", persistent: false);
        }, FakeServices.All()).Start();
        using var scope = host.scene.Enter();

        Assert.NotNull(Plain.instance);
        Assert.Equal("First", Plain.instance.name);
        Assert.False(Plain.instance.gameObject.keptAcrossScenes);
        Assert.NotNull(host.scene.Find("Second"));
    }

    [Fact]
    public void AnInstanceLeftFromAnEarlierRunDoesNotBlockTheNewOne()
    {
        var earlier = new HeadlessHost(scene => Add<Plain>(scene, "Earlier", persistent: false), FakeServices.All()).Start();
        var now = new HeadlessHost(scene => Add<Plain>(scene, "Now", persistent: false), FakeServices.All()).Start();
        using (now.scene.Enter())
        {
            Assert.NotNull(Plain.instance);
            Assert.Equal("Now", Plain.instance.name);
        }
        // Entering the earlier scene again brings back its own instance: starting the second host
        // replaced nothing in the first.
        using (earlier.scene.Enter())
        {
            Assert.Equal("Earlier", Plain.instance.name);
        }
    }
}
