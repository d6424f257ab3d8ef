using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Platform;

namespace Tollywick.Tests.Core;

/// <summary>What a player sees of the level row and does with it, through the real scene.</summary>
public static class LevelActions
{
    public static LevelController LevelRow(this HeadlessHost host) =>
        host.scene.Found("LevelController").Part<LevelController>();

    public static bool Shows(this HeadlessHost host, string objectName) => host.scene.Found(objectName).activeInHierarchy;

    public static string PositionText(this HeadlessHost host) => host.TextOf("SubLevelText");

    public static string BossTimerText(this HeadlessHost host) => host.TextOf("BossTimerText");

    /// <summary>
    /// Kills ordinary enemies up to the boss and stops on the very frame its fight begins, so
    /// the fight's clock reads a full 30 s and every later frame takes its own time off it.
    /// </summary>
    public static void ReachBoss(this HeadlessHost host)
    {
        var hub = host.Hub();
        while (hub.levelEnemy % GameManager.enemiesPerSet != GameManager.bossPosition - 1)
        {
            host.KillEnemy();
        }
        while (!hub.enemyIsNull)
        {
            host.TapEnemy();
        }
        var row = host.LevelRow();
        for (var frames = 0; frames < 60 && !row.bossMode; frames++)
        {
            host.AdvanceFrames(1);
        }
        Xunit.Assert.True(row.bossMode, "the boss fight did not begin");
    }

    /// <summary>
    /// The number shown in each place of the row, by where the markers actually stand: index 0
    /// is the exit point left of the screen, 1 to 4 the slots; null where no marker stands.
    /// Each marker must also carry the name of its slot and the scale that slot gives it.
    /// </summary>
    public static string[] MarkerNumbers(this HeadlessHost host)
    {
        var row = host.LevelRow();
        var shown = new string[row.positions.Length];
        for (var i = 0; i < row.levelObjects.childCount; i++)
        {
            var marker = row.levelObjects.GetChild(i);
            var slot = SlotAt(row, marker.position);
            if (slot < 0)
            {
                throw new InvalidOperationException("marker " + i + " stands between slots, at " + marker.position);
            }
            if (slot > 0)
            {
                Xunit.Assert.True(marker.gameObject.name == slot.ToString(), "marker " + i + " in slot " + slot + " is named " + marker.gameObject.name);
                var scale = slot == 2 ? 1f : 0.7f;
                Xunit.Assert.True(MathF.Abs(marker.localScale.X - scale) < 1e-4f, "marker " + i + " in slot " + slot + " has scale " + marker.localScale.X);
            }
            Xunit.Assert.True(shown[slot] == null, "two markers stand in place " + slot);
            shown[slot] = marker.GetChild(1).gameObject.Part<Label>().text;
        }
        return shown;
    }

    private static int SlotAt(LevelController row, Vector3 position)
    {
        for (var s = 0; s < row.positions.Length; s++)
        {
            if (Vector3.Distance(row.positions[s].position, position) < 1e-3f)
            {
                return s;
            }
        }
        return -1;
    }
}
