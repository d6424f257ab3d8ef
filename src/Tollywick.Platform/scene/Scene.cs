using System.Numerics;

namespace Tollywick.Platform;

/// <summary>
/// The one game scene: its objects, its central components, its clock and the frame loop that
/// drives every component. A host builds it, calls <see cref="Load"/>, then <see cref="Frame"/>
/// once per frame. Everything the scene runs, it runs in its own <see cref="SceneScope"/>.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();
    private readonly List<Component> components = new();
    private readonly List<Component> tickers = new();
    private readonly List<Component> startQueue = new();
    private readonly Dictionary<Type, Component> central = new();
    private double fixedOwed;

    /// <param name="services">Every service the scene runs on; one left out fails here, by name.</param>
    public Scene(SceneServices services, int seed)
    {
        ArgumentNullException.ThrowIfNull(services);
        services.RequireEveryService();
        this.services = services;
        random = new GameRandom(seed);
        clock = new SceneClock();
        delayedCalls = new DelayedCalls(clock);
        routines = new Routines(clock);
        tweens = new Tweens(clock, services);
        physics = new Physics2D();
        pointer = new PointerRouter(this);
    }

    public SceneServices services { get; }

    public SceneClock clock { get; }

    public Input input { get; } = new();

    public GameRandom random { get; }

    public DelayedCalls delayedCalls { get; }

    public Routines routines { get; }

    public Tweens tweens { get; }

    public Physics2D physics { get; }

    public PointerRouter pointer { get; }

    public ISettingsStore settings => services.settings;

    public IDebugLog log => services.log;

    /// <summary>The first camera added to the scene; null until there is one.</summary>
    public Camera? mainCamera { get; internal set; }

    /// <summary>The interface's root: every element under it is laid out in canvas units.</summary>
    public Canvas? canvas { get; internal set; }

    /// <summary>The canvas of a scene that is shown; fails, saying so, when the scene has none.</summary>
    public Canvas RequireCanvas() => canvas ?? throw new InvalidOperationException("The scene has no canvas to show its interface on.");

    /// <summary>The camera of a scene whose world is shown; fails, saying so, when the scene has none.</summary>
    public Camera RequireCamera() => mainCamera ?? throw new InvalidOperationException("The scene has no camera to show its world with.");

    public bool loaded { get; private set; }

    public bool paused { get; private set; }

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Makes this scene the one in scope on this thread until the scope is disposed.</summary>
    public SceneScope Enter() => SceneScope.Enter(this);

    /// <summary>
    /// Records the scene's one <typeparamref name="T"/>, found again with <see cref="Central{T}"/>.
    /// The builder registers each central component as it adds it, so every one can be reached
    /// from the first Awake on, whatever order the objects wake in.
    /// </summary>
    public T Register<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.scene != this)
        {
            throw new ArgumentException("A component is registered with its own scene.", nameof(component));
        }
        if (!central.TryAdd(typeof(T), component) && central[typeof(T)] != component)
        {
            throw new InvalidOperationException("The scene already has its " + typeof(T).Name + ".");
        }
        return component;
    }

    /// <summary>The scene's registered <typeparamref name="T"/>, or null when it has none.</summary>
    public T? Central<T>() where T : Component => central.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>
    /// The registered <typeparamref name="T"/> of the scene in scope on this thread; null when
    /// that scene has none. Read outside every scene, it fails: no scene is the one meant.
    /// </summary>
    public static T? InScope<T>() where T : Component =>
        (SceneScope.current ?? throw new InvalidOperationException(
            "The scene's " + typeof(T).Name + " is asked for outside any scene: enter the scene first.")).Central<T>();

    public GameObject CreateObject(string objectName, Transform? parent = null)
    {
        var go = new GameObject(this, objectName, false);
        AddToHierarchy(go, parent);
        return go;
    }

    /// <summary>An interface element: its transform is a <see cref="RectTransform"/>.</summary>
    public GameObject CreateUIObject(string objectName, Transform? parent)
    {
        var go = new GameObject(this, objectName, true);
        AddToHierarchy(go, parent);
        return go;
    }

    private void AddToHierarchy(GameObject go, Transform? parent)
    {
        if (parent == null)
        {
            roots.Add(go);
        }
        else
        {
            go.transform.SetParent(parent);
        }
    }

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void OnHierarchyChanged(GameObject go)
    {
        if (go.transform.parent != null)
        {
            roots.Remove(go);
        }
        else if (!roots.Contains(go))
        {
            roots.Add(go);
        }
        if (loaded)
        {
            using var scope = Enter();
            RefreshSubtree(go.transform);
        }
    }

    /// <summary>Finds an object anywhere in the scene by name (first in hierarchy order).</summary>
    public GameObject? Find(string objectName)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var found = Find(roots[i].transform, objectName);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private static GameObject? Find(Transform t, string objectName)
    {
        if (t.gameObject.name == objectName)
        {
            return t.gameObject;
        }
        for (var i = 0; i < t.childCount; i++)
        {
            var found = Find(t.GetChild(i), objectName);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of type T in hierarchy order, active or not.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i].transform, list);
        }
        return list;
    }

    private static void Collect<T>(Transform t, List<T> into) where T : class
    {
        var cs = t.gameObject.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is T hit)
            {
                into.Add(hit);
            }
        }
        for (var i = 0; i < t.childCount; i++)
        {
            Collect(t.GetChild(i), into);
        }
    }

    internal void OnComponentAdded(Component component)
    {
        components.Add(component);
        component.ticks = NamedCallCache.Overrides(component.GetType(), "Update")
            || NamedCallCache.Overrides(component.GetType(), "FixedUpdate");
        if (component is Camera camera && mainCamera == null)
        {
            mainCamera = camera;
        }
        if (component is Canvas c && canvas == null)
        {
            canvas = c;
        }
        if (component is CircleCollider2D collider)
        {
            physics.Register(collider);
        }
        if (loaded)
        {
            RefreshComponent(component);
        }
    }

    /// <summary>The creation phase: Awake and OnEnable for every active object, then the return from pause.</summary>
    public void Load()
    {
        if (loaded)
        {
            return;
        }
        using var scope = Enter();
        loaded = true;
        for (var i = 0; i < roots.Count; i++)
        {
            RefreshSubtree(roots[i].transform);
        }
        ForEachComponent(static c => c.OnApplicationPause(false));
    }

    internal void OnActivationChanged(GameObject go)
    {
        if (loaded)
        {
            using var scope = Enter();
            RefreshSubtree(go.transform);
        }
    }

    private void RefreshSubtree(Transform t)
    {
        var cs = t.gameObject.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            RefreshComponent(cs[i]);
        }
        for (var i = 0; i < t.childCount; i++)
        {
            RefreshSubtree(t.GetChild(i));
        }
    }

    internal void RefreshComponent(Component c)
    {
        if (!loaded)
        {
            return;
        }
        using var scope = Enter();
        var objectActive = c.gameObject.activeInHierarchy;
        if (objectActive && !c.awoken)
        {
            c.awoken = true;
            c.Awake();
            if (!c.gameObject.activeInHierarchy)
            {
                return;
            }
        }
        var shouldBeEnabled = objectActive && c.enabled && c.awoken;
        if (shouldBeEnabled == c.enableNotified)
        {
            return;
        }
        c.enableNotified = shouldBeEnabled;
        if (shouldBeEnabled)
        {
            if (!c.started && !startQueue.Contains(c))
            {
                startQueue.Add(c);
            }
            if (c.ticks && !c.inTickers)
            {
                c.inTickers = true;
                tickers.Add(c);
            }
            c.OnEnable();
        }
        else
        {
            // Left in the ticking list and skipped by the flag: removing it here could make a
            // component that is being walked skip its neighbour's frame.
            c.OnDisable();
        }
    }

    private void RunStarts()
    {
        // Start may enable more components; they join the queue and start in this same pass.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            if (!c.started && c.enableNotified)
            {
                c.started = true;
                c.Start();
            }
        }
        startQueue.RemoveAll(static c => c.started || !c.enableNotified);
    }

    /// <summary>
    /// One frame of <paramref name="deltaTime"/> seconds: input, fixed steps, Update, delayed
    /// calls, routines, tweens. The host draws afterwards.
    /// </summary>
    public void Frame(float deltaTime)
    {
        if (!loaded)
        {
            Load();
        }
        using var scope = Enter();
        var dt = SceneClock.FrameSeconds(deltaTime);
        clock.frameCount++;
        clock.preciseTime += dt;
        clock.time = (float)clock.preciseTime;
        clock.deltaTime = dt;

        RunStarts();
        if (input.TakePress(out var press))
        {
            pointer.Route(press);
        }
        pointer.Hover(input.pointerPosition, dt);

        fixedOwed += dt;
        clock.deltaTime = SceneClock.fixedStep;
        while (fixedOwed >= SceneClock.fixedStep - 1e-7)
        {
            fixedOwed -= SceneClock.fixedStep;
            clock.preciseFixedTime += SceneClock.fixedStep;
            clock.fixedTime = (float)clock.preciseFixedTime;
            clock.time = clock.fixedTime;
            for (var i = 0; i < tickers.Count; i++)
            {
                var c = tickers[i];
                if (c.enableNotified && c.started)
                {
                    c.FixedUpdate();
                }
            }
        }
        clock.time = (float)clock.preciseTime;
        clock.deltaTime = dt;

        RunStarts();
        for (var i = 0; i < tickers.Count; i++)
        {
            var c = tickers[i];
            if (c.enableNotified && c.started)
            {
                c.Update();
            }
        }
        delayedCalls.Run();
        routines.Run();
        tweens.Run(dt);
        CompactTickers();
    }

    private void CompactTickers()
    {
        var kept = 0;
        for (var i = 0; i < tickers.Count; i++)
        {
            var c = tickers[i];
            if (c.enableNotified)
            {
                // Nearly always in place already; a store into a list of a base type is a checked one.
                if (kept != i)
                {
                    tickers[kept] = c;
                }
                kept++;
            }
            else
            {
                c.inTickers = false;
            }
        }
        tickers.RemoveRange(kept, tickers.Count - kept);
    }

    /// <summary>The app goes to the background (true) or comes back (false).</summary>
    public void SetPaused(bool value)
    {
        if (paused == value)
        {
            return;
        }
        paused = value;
        using var scope = Enter();
        ForEachComponent(value ? static c => c.OnApplicationPause(true) : static c => c.OnApplicationPause(false));
    }

    /// <summary>The app quits: every component of every active object hears it, enabled or not.</summary>
    public void Quit()
    {
        using var scope = Enter();
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.awoken && c.gameObject.activeInHierarchy)
            {
                c.OnApplicationQuit();
            }
        }
    }

    private void ForEachComponent(Action<Component> action)
    {
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.awoken && c.gameObject.activeInHierarchy)
            {
                action(c);
            }
        }
    }

    internal void Destroy(GameObject go)
    {
        go.SetActive(false);
        go.MarkDestroyed();
        go.transform.SetParent(null);
        roots.Remove(go);
        var cs = go.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            components.Remove(cs[i]);
            Unregister(cs[i]);
            delayedCalls.Cancel(cs[i], null);
            routines.StopAll(cs[i]);
            if (cs[i] is CircleCollider2D collider)
            {
                physics.Unregister(collider);
            }
        }
        for (var i = go.transform.childCount - 1; i >= 0; i--)
        {
            Destroy(go.transform.GetChild(i).gameObject);
        }
    }

    private void Unregister(Component component)
    {
        foreach (var (type, registered) in central)
        {
            if (registered == component)
            {
                central.Remove(type);
                return;
            }
        }
    }

    /// <summary>The screen point where a world position shows, canvas units, y up.</summary>
    public Vector2 WorldToScreen(Vector3 world) => RequireCamera().WorldToScreenAffine().Apply(new Vector2(world.X, world.Y));
}
