using System.Numerics;

namespace Tollywick.Platform;

/// <summary>The interface root: a reference rectangle, sized by whoever builds the scene, that the host scales to the window.</summary>
public sealed class Canvas : Component
{
    private float windowAspect;

    /// <summary>
    /// The first of the root's layers that covers world pictures drawn over the interface (panels
    /// and overlays); those pictures are drawn just before it. Unset, they are drawn over it all.
    /// </summary>
    public Transform? firstCoveringLayer;

    /// <summary>
    /// Told the window's width over its height whenever it changes, so the scene can lay itself
    /// out for that shape and say which part of the canvas plane the window shows.
    /// </summary>
    public Action<float>? windowShaped;

    /// <summary>The screen in canvas units: every element under the root is laid out in them, and the world camera shows onto it.</summary>
    public Vector2 referenceSize => Root.rootSize;

    // A canvas is made on an interface object (CreateRoot), whose transform is a rectangle.
    private RectTransform Root => (RectTransform)transform;

    /// <summary>
    /// The lower left corner (y up) of the part of the canvas plane the window shows; the reference
    /// rectangle unless the scene widened it. Beyond the reference rectangle only the world is drawn.
    /// </summary>
    public Vector2 viewMin;

    /// <summary>The size of the part of the canvas plane the window shows, in canvas units.</summary>
    public Vector2 viewSize;

    /// <summary>Makes an object the canvas root, a screen of the given size in canvas units.</summary>
    public static Canvas CreateRoot(Scene scene, string objectName, Vector2 referenceSize)
    {
        var go = scene.CreateUIObject(objectName, null);
        var canvas = go.AddComponent<Canvas>();
        canvas.Root.rootSize = referenceSize;
        canvas.Root.pivot = Vector2.Zero;
        canvas.Root.sizeDelta = referenceSize;
        canvas.viewSize = referenceSize;
        return canvas;
    }

    /// <summary>The host's word on the window's shape; the scene hears only of changes.</summary>
    public void FitWindow(float aspect)
    {
        if (aspect == windowAspect || !(aspect > 0f))
        {
            return;
        }

        windowAspect = aspect;
        windowShaped?.Invoke(aspect);
    }
}
