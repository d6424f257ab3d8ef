using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Pools are scene nodes whose children are made once. Taking one means the first child, which
/// at once goes to the back of the line, so objects are reused oldest first and never reset.
/// Handing out one that is still out would show a coin or a label jump away mid-flight; the
/// pools are sized so that never happens, and a scene with strict pools stops dead if it does.
/// </summary>
public static class ScenePool
{
    public static Transform Take(Transform pool)
    {
        var taken = pool.GetChild(0);
        taken.SetAsLastSibling();
        CheckIdle(pool, taken.gameObject);
        return taken;
    }

    public static T Take<T>(Transform pool) where T : class => Take(pool).gameObject.Require<T>();

    /// <summary>How many of the pool's objects are out right now.</summary>
    public static int CountInUse(Transform pool)
    {
        var n = 0;
        for (var i = 0; i < pool.childCount; i++)
        {
            n += IsInUse(pool.GetChild(i).gameObject) ? 1 : 0;
        }
        return n;
    }

    private static void CheckIdle(Transform pool, GameObject taken)
    {
        if (!IsInUse(taken))
        {
            return;
        }
        var scene = taken.scene;
        var line = "pool " + pool.gameObject.name + " handed out " + taken.name + " while it was still in use";
        scene.log.Log(line);
        if (scene.services.strictPools)
        {
            throw new InvalidOperationException(line);
        }
    }

    private static bool IsInUse(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPoolable p && p.inUse)
            {
                return true;
            }
        }
        return false;
    }
}
