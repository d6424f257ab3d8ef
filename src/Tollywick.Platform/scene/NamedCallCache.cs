/*
 * Answers by reflection which method a delayed call's name means and whether a component type has
 * its own frame hooks.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tollywick.Platform;

/// <summary>Finds parameterless operations by name once per type, so delayed calls by name stay cheap.</summary>
internal static class NamedCallCache
{
    /// <summary>
    /// A failed lookup is kept too, as null.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> found = new();

    private const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static MethodInfo? Find(Type type, string methodName) => found.GetOrAdd((type, methodName), static key =>
    {
        // Searching one class at a time, most derived first, also reaches private methods of base
        // classes, which a single lookup on the type would miss.
        for (var t = key.Item1; t != null; t = t.BaseType)
        {
            var method = t.GetMethod(key.Item2, flags | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            if (method != null && method.ReturnType == typeof(void))
            {
                return method;
            }
        }
        return null;
    });

    public static bool Overrides(Type type, string hookName)
    {
        var method = type.GetMethod(hookName, flags, null, Type.EmptyTypes, null);
        // A hook left alone still has Component as its declaring type.
        return method != null && method.DeclaringType != typeof(Component);
    }
}
