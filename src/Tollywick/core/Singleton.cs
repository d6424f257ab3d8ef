using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// A component that exists once and is reached through <see cref="instance"/>. A persistent one
/// removes any later copy of itself; a plain one lets a later copy live on, unregistered.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public static T instance;

    public bool isPersistant;

    protected override void Awake()
    {
        var registered = IsRegisteredHere();
        if (isPersistant)
        {
            if (registered)
            {
                Destroy(gameObject);
                return;
            }
            instance = (T)this;
            DontDestroyOnLoad(gameObject);
            return;
        }
        if (!registered)
        {
            instance = (T)this;
        }
    }

    // A fresh scene is a fresh run of the app: an instance left over from an earlier scene (tests
    // and tools build many in one process) no longer counts as registered.
    private bool IsRegisteredHere() => instance != null && instance.scene == scene && !instance.gameObject.destroyed;
}
