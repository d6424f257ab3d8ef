using System.Reflection;

namespace Tollywick.Desktop;

/// <summary>
/// The looks of the game's sprite names. Every static class in this assembly with a
/// <c>public static void Register(SpriteDrawers table)</c> adds its looks when the table is made,
/// so a new group of looks is a new file and nothing else.
/// </summary>
public sealed class SpriteDrawers
{
    public const string RegisterMethodName = "Register";

    private readonly Dictionary<string, SpriteDrawer> drawers = new(StringComparer.Ordinal);

    /// <summary>Adds a look; two groups claiming the same name is a mistake worth stopping for.</summary>
    public void Add(string spriteName, SpriteDrawer drawer)
    {
        ArgumentNullException.ThrowIfNull(drawer);
        if (!drawers.TryAdd(spriteName, drawer))
            throw new InvalidOperationException($"the sprite name '{spriteName}' has two looks");
    }

    public bool TryGet(string spriteName, out SpriteDrawer drawer) => drawers.TryGetValue(spriteName, out drawer);

    public bool Contains(string spriteName) => drawers.ContainsKey(spriteName);

    /// <summary>A table with every group of looks in this assembly, in the order of their class names.</summary>
    public static SpriteDrawers WithAllArt()
    {
        var table = new SpriteDrawers();
        foreach (var register in ArtGroups())
            register.Invoke(null, [table]);
        return table;
    }

    private static IEnumerable<MethodInfo> ArtGroups()
    {
        var methods = new List<MethodInfo>();
        foreach (var type in typeof(SpriteDrawers).Assembly.GetTypes())
        {
            if (!(type.IsAbstract && type.IsSealed))
                continue;
            var method = type.GetMethod(RegisterMethodName, BindingFlags.Public | BindingFlags.Static, [typeof(SpriteDrawers)]);
            if (method != null && method.ReturnType == typeof(void))
                methods.Add(method);
        }
        methods.Sort((a, b) => string.CompareOrdinal(a.DeclaringType.FullName, b.DeclaringType.FullName));
        return methods;
    }
}
