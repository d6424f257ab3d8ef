using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Which face an enemy wears: every set has its own kind of ordinary enemy, in turn, and a new
/// boss comes every ten sets. Chosen from the set index alone, so a set looks the same after a
/// restart and no cosmetic ever draws on the game's random source.
/// </summary>
public static class EnemyLooks
{
    public const int setsPerBoss = 10;

    private static readonly string[] plainNames = { "enemy", "enemy1", "enemy2", "enemy3", "enemy4", "enemy5", "enemy6", "enemy7" };
    private static readonly string[] bossNames = { "enemyBoss", "enemyBoss1", "enemyBoss2", "enemyBoss3" };

    public static int plainCount => plainNames.Length;

    public static int bossCount => bossNames.Length;

    public static int PlainIndex(int set) => set % plainNames.Length;

    public static int BossIndex(int set) => set / setsPerBoss % bossNames.Length;

    /// <summary>Each face's sprite, made once, so a new enemy costs no allocation.</summary>
    public static Sprite[] PlainSprites() => Sprites(plainNames);

    public static Sprite[] BossSprites() => Sprites(bossNames);

    private static Sprite[] Sprites(string[] names)
    {
        var sprites = new Sprite[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            sprites[i] = new Sprite(names[i]);
        }
        return sprites;
    }
}
