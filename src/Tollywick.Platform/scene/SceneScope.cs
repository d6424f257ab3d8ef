namespace Tollywick.Platform;

/// <summary>
/// Which scene's code this thread is running: the scene enters itself while it loads, plays a
/// frame (input, fixed steps, updates, delayed calls, routines, tweens), wakes or puts to sleep
/// an object, goes to the background and quits. Code that calls into a scene from outside its
/// loop (a test, a tool) enters it the same way. Scopes nest, each restoring the one it hid, so
/// two scenes side by side on one thread, or on many threads at once, never see each other.
/// A scope lives on its thread: it does not follow an await.
/// </summary>
public readonly struct SceneScope : IDisposable
{
    [ThreadStatic]
    private static Scene? inScope;

    private readonly Scene? outer;

    private SceneScope(Scene? outer)
    {
        this.outer = outer;
    }

    /// <summary>The scene in scope on this thread, or null outside every scene.</summary>
    public static Scene? current => inScope;

    internal static SceneScope Enter(Scene scene)
    {
        var scope = new SceneScope(inScope);
        inScope = scene;
        return scope;
    }

    public void Dispose() => inScope = outer;
}
