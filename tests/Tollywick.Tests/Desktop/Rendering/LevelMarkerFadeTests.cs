/*
 * Measures how visible a level marker is by drawing the scene with and without it and adding up
 * the colour differences over its rectangle. The test slides the markers twice and measures the
 * one named "1" at rest and then during the second slide. Moving it to a middle position gives the
 * reference both are compared with.
 */
using SkiaSharp;
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Desktop.Rendering;

/// <summary>The level marker leaving at slot 1 melts away at the ribbon's end instead of being sliced off there.</summary>
public sealed class LevelMarkerFadeTests
{
    /// <summary>How much of a marker the picture shows: every channel's change over its rectangle when it is hidden.</summary>
    private static long Shown(RasterFrame frame, HeadlessHost game, Transform marker, float scale)
    {
        var (low, high) = ((RectTransform)marker).LocalRect;
        var map = ((RectTransform)marker).LocalToCanvas();
        var (a, b) = (map.Apply(low), map.Apply(high));
        var height = game.scene.RequireCanvas().referenceSize.Y;
        using var with = frame.Draw(game.scene);
        // No time passes between the two pictures, so hiding the marker is the only change; it is
        // shown again before the caller goes on.
        marker.gameObject.SetActive(false);
        using var without = frame.Draw(game.scene);
        marker.gameObject.SetActive(true);
        long change = 0;
        for (var x = (int)(a.X * scale); x < (int)(b.X * scale); x++)
        {
            // Canvas y runs upwards and picture rows downwards, so the high corner gives the first
            // row.
            for (var y = (int)((height - b.Y) * scale); y < (int)((height - a.Y) * scale); y++)
            {
                // A marker sliding out can reach past the picture's side, where there is no pixel
                // to read.
                if (x >= 0 && x < with.Width)
                {
                    SKColor p = with.GetPixel(x, y), q = without.GetPixel(x, y);
                    change += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
                }
            }
        }
        return change;
    }

    private static void Slide(HeadlessHost game, LevelController levels)
    {
        using var scope = game.scene.Enter();
        levels.Slide();
    }

    [Fact]
    public void TheLeavingMarkerFadesAtTheRibbonsEndAndAMarkerAtRestDoesNot()
    {
        const float scale = 0.5f;
        var game = TestGame.Started();
        game.SetWindowShape(1600, 900);
        var levels = game.scene.FindAll<LevelController>()[0];
        // The first slide brings a marker into slot 1; the second sends it out past the ribbon's end.
        Slide(game, levels);
        game.AdvanceSeconds(1f);
        var leaving = Enumerable.Range(0, levels.levelObjects.childCount).Select(levels.levelObjects.GetChild).Single(m => m.gameObject.name == "1");
        using var frame = new RasterFrame(scale);
        var atRest = Shown(frame, game, leaving, scale);

        Slide(game, levels);
        game.AdvanceSeconds(0.2f);
        var nearTheEnd = Shown(frame, game, leaving, scale);
        var position = leaving.position;
        // The reference is taken at the same moment of the slide, so only the place differs; the
        // marker is then put back.
        leaving.position = levels.positions[2].position;
        var inTheMiddle = Shown(frame, game, leaving, scale);
        leaving.position = position;

        // The marker at rest must show over 80% of the reference, the leaving one under 60%.
        Assert.True(atRest > inTheMiddle * 0.8, $"at rest in slot 1 the marker shows {atRest} against {inTheMiddle} in the middle");
        Assert.True(nearTheEnd < inTheMiddle * 0.6, $"near the ribbon's end the marker shows {nearTheEnd} against {inTheMiddle} in the middle");
    }
}
