using System.Numerics;

namespace Tollywick.Platform;

/// <summary>The interface root: a 1080 x 1920 reference rectangle that the host scales to the window.</summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 referenceSize = new(1080f, 1920f);

    /// <summary>
    /// The first of the root's layers that covers world pictures drawn over the interface (panels
    /// and overlays); those pictures are drawn just before it. Unset, they are drawn over it all.
    /// </summary>
    public Transform firstCoveringLayer;

    protected internal override void Awake()
    {
        if (rectTransform != null)
        {
            rectTransform.rootSize = referenceSize;
            rectTransform.pivot = Vector2.Zero;
        }
    }

    /// <summary>Makes an object the canvas root before the scene is loaded.</summary>
    public static Canvas CreateRoot(Scene scene, string objectName)
    {
        var go = scene.CreateUIObject(objectName, null);
        go.rectTransform.rootSize = referenceSize;
        go.rectTransform.pivot = Vector2.Zero;
        go.rectTransform.sizeDelta = referenceSize;
        return go.AddComponent<Canvas>();
    }
}
