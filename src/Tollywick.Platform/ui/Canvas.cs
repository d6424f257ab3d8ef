using System.Numerics;

namespace Tollywick.Platform;

/// <summary>The interface root: a reference rectangle, sized by whoever builds the scene, that the host scales to the window.</summary>
public sealed class Canvas : Component
{
    /// <summary>
    /// The first of the root's layers that covers world pictures drawn over the interface (panels
    /// and overlays); those pictures are drawn just before it. Unset, they are drawn over it all.
    /// </summary>
    public Transform firstCoveringLayer;

    /// <summary>The screen in canvas units: every element under the root is laid out in them, and the world camera shows onto it.</summary>
    public Vector2 referenceSize => rectTransform.rootSize;

    /// <summary>Makes an object the canvas root, a screen of the given size in canvas units.</summary>
    public static Canvas CreateRoot(Scene scene, string objectName, Vector2 referenceSize)
    {
        var go = scene.CreateUIObject(objectName, null);
        go.rectTransform.rootSize = referenceSize;
        go.rectTransform.pivot = Vector2.Zero;
        go.rectTransform.sizeDelta = referenceSize;
        return go.AddComponent<Canvas>();
    }
}
