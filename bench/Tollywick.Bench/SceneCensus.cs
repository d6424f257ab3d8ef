/*
 * Walks the transform tree depth first from each root, adding to two counters passed down by
 * reference, so that a bare loop can be given the same number of shapes and texts to draw.
 */
using Tollywick.Platform;

namespace Tollywick.Bench;

/// <summary>Counts what a frame of the scene shows: pictures (world sprites and interface images) and texts.</summary>
public static class SceneCensus
{
    public static (int shapes, int texts) Count(Scene scene)
    {
        var shapes = 0;
        var texts = 0;
        foreach (var root in scene.Roots)
        {
            Walk(root.transform, ref shapes, ref texts);
        }
        return (shapes, texts);
    }

    private static void Walk(Transform t, ref int shapes, ref int texts)
    {
        // Returns before the children are reached, so an inactive object hides its whole subtree,
        // whereas a disabled component below is skipped alone.
        if (!t.gameObject.activeSelf)
        {
            return;
        }
        foreach (var c in t.gameObject.Components)
        {
            if (!c.enabled)
            {
                continue;
            }
            switch (c)
            {
                case SpriteRenderer s when s.color.a > 0f:
                case Image i when i.color.a > 0f:
                    shapes++;
                    break;
                case Label l when !string.IsNullOrEmpty(l.text) && l.color.a > 0f:
                    texts++;
                    break;
            }
        }
        for (var i = 0; i < t.childCount; i++)
        {
            Walk(t.GetChild(i), ref shapes, ref texts);
        }
    }
}
