using Tollywick.Desktop;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Desktop;

public class ArtCoverageTests
{
    /// <summary>
    /// A sprite name with no look falls back to a plain rounded rectangle, which in a finished
    /// game is always a mistake: every name the scene uses, shown now or later, has its look.
    /// </summary>
    [Fact]
    public void EverySpriteTheSceneUsesHasItsOwnLook()
    {
        var host = TestGame.Started();
        var looks = SpriteDrawers.WithAllArt();
        var missing = new SortedSet<string>();
        foreach (var root in host.scene.Roots)
        {
            Collect(root.transform, looks, missing);
        }
        Assert.Empty(missing);
    }

    private static void Collect(Transform t, SpriteDrawers looks, SortedSet<string> missing)
    {
        foreach (var component in t.gameObject.Components)
        {
            var name = component switch
            {
                Image image => image.sprite?.name,
                SpriteRenderer sprite => sprite.sprite?.name,
                _ => null,
            };
            if (name != null && !looks.Contains(name))
            {
                missing.Add(name + " (" + t.gameObject.name + ")");
            }
        }
        for (var i = 0; i < t.childCount; i++)
        {
            Collect(t.GetChild(i), looks, missing);
        }
    }
}
