using System.Collections;

namespace Tollywick.Platform;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The scene calls the hooks in this order:
/// <list type="number">
/// <item>Creation phase: <see cref="Awake"/> once (even while the component is disabled), then
/// <see cref="OnEnable"/> if it is enabled; every object of the scene finishes both before any
/// <see cref="Start"/>. An object inactive at load gets them when it is first activated.</item>
/// <item><see cref="OnApplicationPause"/>(false) right after the creation phase.</item>
/// <item><see cref="Start"/> once, just before the component's first frame.</item>
/// <item>Each frame: input, zero or more <see cref="FixedUpdate"/> steps of 0.02 s,
/// <see cref="Update"/>, delayed calls and routines, tweens, drawing.</item>
/// <item><see cref="OnDisable"/> when the component or its object stops being active;
/// <see cref="OnApplicationPause"/>(true/false) on the way to and back from the background;
/// <see cref="OnApplicationQuit"/> for every component of every active object.</item>
/// </list>
/// Delayed calls and routines keep running while the component is disabled; only cancelling
/// stops them.
/// </summary>
public abstract class Component
{
    private bool enabledFlag = true;
    private Dictionary<string, Action>? namedCalls;

    // Attached by AddComponent before the component is handed to anyone, so never read unset.
    public GameObject gameObject { get; private set; } = null!;

    public Transform transform => gameObject.transform;

    public RectTransform? rectTransform => gameObject.transform as RectTransform;

    public Scene scene => gameObject.scene;

    public string name => gameObject.name;

    internal bool awoken;
    internal bool started;
    internal bool enableNotified;
    internal bool inTickers;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value)
            {
                return;
            }
            enabledFlag = value;
            scene.RefreshComponent(this);
        }
    }

    public bool isActiveAndEnabled => enableNotified;

    internal void Attach(GameObject owner)
    {
        gameObject = owner;
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnApplicationPause(bool pauseStatus)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>True when this component overrides <see cref="Update"/> or <see cref="FixedUpdate"/>.</summary>
    internal bool ticks;

    // Shorthands for the scene's services, so components read like the engine they were designed for.
    protected SceneClock Time => scene.clock;

    protected Input Input => scene.input;

    protected GameRandom Random => scene.random;

    protected Tweens tweens => scene.tweens;

    protected ISettingsStore PlayerPrefs => scene.settings;

    protected void Log(string line) => scene.log.Log(line);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>Calls the parameterless operation <paramref name="methodName"/> of this component after <paramref name="time"/> seconds.</summary>
    public void Invoke(string methodName, float time) => scene.delayedCalls.Add(this, methodName, ResolveCall(methodName), time, 0f);

    public void InvokeRepeating(string methodName, float time, float repeatRate) =>
        scene.delayedCalls.Add(this, methodName, ResolveCall(methodName), time, repeatRate);

    public void CancelInvoke(string methodName) => scene.delayedCalls.Cancel(this, methodName);

    public void CancelInvoke() => scene.delayedCalls.Cancel(this, null);

    public bool IsInvoking(string methodName) => scene.delayedCalls.IsPending(this, methodName);

    public Routine StartCoroutine(IEnumerator routine) => scene.routines.Start(this, routine);

    public void StopCoroutine(Routine routine) => scene.routines.Stop(routine);

    /// <summary>Removes an object from the scene at once (used for duplicate single-instance objects).</summary>
    public static void Destroy(GameObject target) => target.scene.Destroy(target);

    /// <summary>Marks an object to survive scene changes; this game has one scene, so it is recorded only.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.keptAcrossScenes = true;

    private Action ResolveCall(string methodName)
    {
        namedCalls ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        if (!namedCalls.TryGetValue(methodName, out var call))
        {
            var method = NamedCallCache.Find(GetType(), methodName)
                ?? throw new MissingMethodException(GetType().Name, methodName);
            call = (Action)Delegate.CreateDelegate(typeof(Action), this, method);
            namedCalls[methodName] = call;
        }
        return call;
    }
}
