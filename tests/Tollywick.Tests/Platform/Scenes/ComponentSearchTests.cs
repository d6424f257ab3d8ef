/*
 * Builds a small tree of objects with audio sources and checks which ones GetComponentsInChildren
 * finds and in what order, with and without inactive objects.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Platform.Scenes;

public class ComponentSearchTests
{
    [Fact]
    public void ComponentsInChildrenComeDepthFirstAndSkipInactiveBranchesUnlessAsked()
    {
        GameObject? root = null;
        new HeadlessHost(scene =>
        {
            root = scene.CreateObject("root");
            var first = scene.CreateObject("first", root.transform);
            scene.CreateObject("firstChild", first.transform).AddComponent<AudioSource>();
            var off = scene.CreateObject("off", root.transform);
            scene.CreateObject("underOff", off.transform).AddComponent<AudioSource>();
            // Only the parent is switched off. underOff is left out because of the branch it hangs
            // in, not its own state.
            off.SetActive(false);
            scene.CreateObject("last", root.transform).AddComponent<AudioSource>();
            // Root gets its component last yet is found first, so the order follows the tree and
            // not the order of adding.
            root.AddComponent<AudioSource>();
        }, FakeServices.All()).Start();

        Assert.NotNull(root);
        Assert.Equal(new[] { "root", "firstChild", "last" }, Names(root.GetComponentsInChildren<AudioSource>()));
        Assert.Equal(new[] { "root", "firstChild", "underOff", "last" },
            Names(root.GetComponentsInChildren<AudioSource>(includeInactive: true)));
        root.SetActive(false);
        // An inactive starting object hides its whole tree, itself included.
        Assert.Empty(root.GetComponentsInChildren<AudioSource>());
    }

    private static string[] Names(List<AudioSource> found) => found.ConvertAll(c => c.name).ToArray();
}
