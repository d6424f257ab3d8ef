using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// A component that exists once in its scene and is reached through <see cref="instance"/>. The
/// first one the scene registers is the one; a persistent later copy removes its whole object,
/// a plain one lives on, unregistered.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>The one of the scene whose code is running on this thread; null when that scene has none.</summary>
    public static T? instance => Scene.InScope<T>();

    public bool isPersistant;

    protected override void Awake()
    {
        // The game's scene registers its own as it builds them; a scene made without it, at the first to wake.
        var registered = scene.Central<T>() ?? scene.Register((T)this);
        if (registered != this)
        {
            if (isPersistant)
            {
                Destroy(gameObject);
            }
            return;
        }
        if (isPersistant)
        {
            DontDestroyOnLoad(gameObject);
        }
    }
}
