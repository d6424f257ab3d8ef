using Tollywick.Platform;

namespace Tollywick;

/// <summary>Reaches the parts every game scene is built with, from code running in that scene.</summary>
internal static class InScope
{
    /// <summary>
    /// The scene's registered <typeparamref name="T"/>. The game's builder registers each of these, so a
    /// scene without one is not the game's: saying so here beats a null found further on.
    /// </summary>
    public static T Required<T>() where T : Component =>
        Scene.InScope<T>() ?? throw new InvalidOperationException("The scene has no " + typeof(T).Name + ".");
}
