using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Reaches the parts an object was built with: the builders give every interface object its rect and
/// put each component where it is looked for, so a missing one is a fault in the build, named here.
/// </summary>
internal static class RequiredParts
{
    public static T Require<T>(this GameObject go) where T : class =>
        go.GetComponent<T>() ?? throw new InvalidOperationException(go.name + " has no " + typeof(T).Name + ".");

    public static T Require<T>(this Component component) where T : class => component.gameObject.Require<T>();

    public static RectTransform RequireRect(this GameObject go) =>
        go.rectTransform ?? throw new InvalidOperationException(go.name + " is not an interface object.");

    public static RectTransform RequireRect(this Component component) => component.gameObject.RequireRect();

    public static Transform RequireParent(this Transform transform) =>
        transform.parent ?? throw new InvalidOperationException(transform.gameObject.name + " has no parent.");
}
