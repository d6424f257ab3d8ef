namespace Tollywick.Platform;

/// <summary>A node of the scene: a name, a tag, an active flag, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();

    // Every press asks hundreds of elements for the graphic that catches it, among few components.
    private Graphic[] graphics = [];
    private bool activeSelfFlag = true;

    internal GameObject(Scene owner, string objectName, bool isInterface)
    {
        scene = owner;
        name = objectName;
        transform = isInterface ? new RectTransform(this) : new Transform(this);
    }

    public Scene scene { get; }

    public string name;

    public string tag = "Untagged";

    public Transform transform { get; }

    public RectTransform? rectTransform => transform as RectTransform;

    public bool activeSelf => activeSelfFlag;

    /// <summary>Marked to survive scene changes; this game has one scene, so it is only recorded.</summary>
    public bool keptAcrossScenes { get; internal set; }

    public bool destroyed { get; private set; }

    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
            {
                if (!t.gameObject.activeSelfFlag)
                {
                    return false;
                }
            }
            return !destroyed;
        }
    }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value)
        {
            return;
        }
        var wasActive = activeInHierarchy;
        activeSelfFlag = value;
        if (wasActive != activeInHierarchy)
        {
            scene.OnActivationChanged(this);
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        if (component is Graphic graphic)
        {
            graphics = [.. graphics, graphic];
            if (graphic.raycastTarget)
            {
                transform.CountCatchers(1);
            }
        }
        scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Every T on this object and its descendants, depth first in child order. Objects that are
    /// not active in the hierarchy are skipped unless <paramref name="includeInactive"/> is set.
    /// </summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T hit)
            {
                into.Add(hit);
            }
        }
        for (var i = 0; i < transform.childCount; i++)
        {
            transform.GetChild(i).gameObject.CollectInChildren(into, includeInactive);
        }
    }

    public bool CompareTag(string other) => tag == other;

    /// <summary>The last of this object's graphics that catches presses now, or null.</summary>
    internal Graphic? PointerCatcher()
    {
        Graphic? found = null;
        foreach (var g in graphics)
        {
            if (g.raycastTarget && g.isActiveAndEnabled)
            {
                found = g;
            }
        }
        return found;
    }

    internal void MarkDestroyed()
    {
        destroyed = true;
    }

    public override string ToString() => name;
}
