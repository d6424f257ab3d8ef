using Tollywick.Platform;
using Xunit.Sdk;

namespace Tollywick.Tests;

/// <summary>
/// Reaches what the game's builder made: a test names the object or part it needs, so one the scene
/// lacks fails right there, by name, rather than as a null somewhere further on.
/// </summary>
public static class SceneParts
{
    public static GameObject Found(this Scene scene, string objectName) =>
        scene.Find(objectName) ?? throw new XunitException("the scene has no object named " + objectName);

    public static T Part<T>(this GameObject go) where T : class =>
        go.GetComponent<T>() ?? throw new XunitException(go.name + " has no " + typeof(T).Name);

    public static T Part<T>(this Component component) where T : class => component.gameObject.Part<T>();

    public static RectTransform Rect(this GameObject go) =>
        go.rectTransform ?? throw new XunitException(go.name + " is not an interface object");

    public static T Registered<T>(this Scene scene) where T : Component =>
        scene.Central<T>() ?? throw new XunitException("the scene has no " + typeof(T).Name);
}
