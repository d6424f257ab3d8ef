using System.Diagnostics.CodeAnalysis;

namespace Tollywick.Desktop;

/// <summary>
/// The looks of the game's sprite names, as the groups listed in <see cref="Looks"/> add them.
/// </summary>
public sealed class SpriteDrawers
{
    private readonly Dictionary<string, SpriteDrawer> drawers = new(StringComparer.Ordinal);

    /// <summary>Adds a look; two groups claiming the same name is a mistake worth stopping for.</summary>
    public void Add(string spriteName, SpriteDrawer drawer)
    {
        ArgumentNullException.ThrowIfNull(drawer);
        if (!drawers.TryAdd(spriteName, drawer))
        {
            throw new InvalidOperationException($"the sprite name '{spriteName}' has two looks");
        }
    }

    public bool TryGet(string spriteName, [MaybeNullWhen(false)] out SpriteDrawer drawer) => drawers.TryGetValue(spriteName, out drawer);

    public bool Contains(string spriteName) => drawers.ContainsKey(spriteName);

    /// <summary>A table with every group of looks, in the order <see cref="Looks"/> lists them.</summary>
    public static SpriteDrawers WithAllArt()
    {
        var table = new SpriteDrawers();
        foreach (var register in Looks.groups)
        {
            register(table);
        }

        return table;
    }
}
