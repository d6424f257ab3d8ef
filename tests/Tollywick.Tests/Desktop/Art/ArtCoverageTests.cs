using System.Reflection;
using Tollywick.Desktop;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Desktop.Art;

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

    /// <summary>
    /// A group of looks left out of the list is never drawn, and shows only as plain rectangles
    /// wherever its names are used: every art class that can register looks is listed.
    /// </summary>
    [Fact]
    public void EveryGroupOfLooksIsListed()
    {
        var listed = Looks.groups.Select(group => group.Method).ToHashSet();
        var groups = typeof(Looks).Assembly.GetTypes()
            .Select(type => type.GetMethod("Register", BindingFlags.Public | BindingFlags.Static, [typeof(SpriteDrawers)]))
            .OfType<MethodInfo>()
            .ToList();
        Assert.NotEmpty(groups);
        Assert.All(groups, method => Assert.Contains(method, listed));
        Assert.Equal(groups.Count, Looks.groups.Count);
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
