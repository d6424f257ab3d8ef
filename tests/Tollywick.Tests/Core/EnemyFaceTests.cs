/*
 * Checks which sprite the enemy wears at a given counter, and that the sprites have art. FaceAt
 * starts a game at that counter and returns the sprite's name, so the tests compare names across
 * separate games. Counters are built as set times enemiesPerSet plus the position inside the set.
 */
using Tollywick.Desktop;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Core;

public sealed class EnemyFaceTests
{
    private static string? FaceAt(int enemyLevel)
    {
        var host = PlayerActions.StartedFromRecord(enemyLevel: enemyLevel);
        // The name is read after two frames; it is null if no sprite has been set.
        host.AdvanceFrames(2);
        return host.scene.Found("EnemyLook").Part<SpriteRenderer>().sprite?.name;
    }

    [Fact]
    public void EverySetOfEightInARowHasItsOwnFaceAndTheNinthStartsTheTurnAgain()
    {
        var faces = new List<string>();
        for (var set = 0; set < 8; set++)
        {
            // The first and the last ordinary enemy of a set wear the same face.
            var first = FaceAt(set * GameManager.enemiesPerSet);
            Assert.Equal(first, FaceAt(set * GameManager.enemiesPerSet + GameManager.bossPosition - 1));
            Assert.NotNull(first);
            faces.Add(first);
        }

        Assert.Equal(8, faces.Distinct().Count());
        // Set 8 starts at counter 88 and must wear the face of set 0.
        Assert.Equal(faces[0], FaceAt(8 * GameManager.enemiesPerSet));
    }

    [Theory]
    [InlineData(0, 9, true)]
    [InlineData(9, 10, false)]
    [InlineData(10, 19, true)]
    [InlineData(19, 20, false)]
    [InlineData(29, 30, false)]
    public void TheBossChangesEveryTenSets(int set, int laterSet, bool same)
    {
        // Sets 0 to 9 share a boss, so set 9 (counter 109) and set 10 (counter 120) must differ.
        var boss = FaceAt(set * GameManager.enemiesPerSet + GameManager.bossPosition);
        var later = FaceAt(laterSet * GameManager.enemiesPerSet + GameManager.bossPosition);
        Assert.Equal(same, boss == later);
        Assert.StartsWith("enemyBoss", boss);
    }

    [Fact]
    public void EveryFaceHasItsOwnArt()
    {
        var art = SpriteDrawers.WithAllArt();
        var names = new HashSet<string>();
        foreach (var sprite in EnemyLooks.PlainSprites().Concat(EnemyLooks.BossSprites()))
        {
            Assert.True(art.Contains(sprite.name), sprite.name + " has no look");
            names.Add(sprite.name);
        }
        // The set drops repeated names, so a full count proves that no two faces share one, not
        // even a plain enemy and a boss.
        Assert.Equal(EnemyLooks.plainCount + EnemyLooks.bossCount, names.Count);
        Assert.True(EnemyLooks.plainCount >= 8);
    }
}
