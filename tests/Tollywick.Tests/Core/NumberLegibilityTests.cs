using System.Numerics;
using SkiaSharp;
using Tollywick.Desktop;
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Desktop.Rendering;
using Tollywick.Tests.Units;
using Xunit;

namespace Tollywick.Tests.Core;

/// <summary>
/// Numbers in the air stay legible. A number's box is what its letters cover: the bundled bold
/// font's advance of its text wide and its cap height with the outline high, at its size and scale.
/// A number is hidden by another where the other is drawn over it and covers more than a
/// quarter of its box; it counts while drawn at least half opaque (a number giving way is fainter).
/// </summary>
public sealed class NumberLegibilityTests
{
    private const float hiddenShare = 0.1f;
    private const float countsFromAlpha = 0.5f;
    private const float tapSeconds = 0.1f;

    /// <summary>The face the game draws numbers in, read from the game (a tool carries a copy of its loader too).</summary>
    private static readonly SKFont font = new(BoldFace(), 100f);

    [Fact]
    public void ThirtyTapsInThreeSecondsAtOneSpotLeaveEveryCriticalNumberOfTheLastSecondReadable()
    {
        var game = TestGame.Started(balance: new Balance { baseHealthEnemy = 1000000 });
        game.AdvanceSeconds(0.5f);
        var hub = game.Hub();
        hub.criticalChange = 30f;
        var pool = hub.prizePool;
        var lastSecondCriticals = new List<FloatingLabel>();
        for (var tap = 0; tap < 30; tap++)
        {
            game.TapEnemy();
            var newest = pool.GetChild(pool.childCount - 1).gameObject.Part<FloatingLabel>();
            if (tap >= 20 && newest.critical)
            {
                lastSecondCriticals.Add(newest);
            }
            for (var frame = 1; frame < 6; frame++)
            {
                AssertLegible(Live(pool));
                game.Frame();
            }
        }

        Assert.True(lastSecondCriticals.Count >= 2, "the burst has critical hits to read: " + lastSecondCriticals.Count);
        var live = Live(pool);
        foreach (var critical in lastSecondCriticals)
        {
            Assert.Contains(critical, live);
        }
        AssertLegible(live);
        MomentPictures.Draw(game, "burst-criticals").Dispose();
    }

    [Fact]
    public void EveryRuffkinsNumbersStayApartAndOverTheHealthBar()
    {
        // Each hits as its number would reach the height of all the others', with numbers of every
        // width: side by side they run into each other unless they give way.
        var levels = Enumerable.Range(0, 12).Select(i => 1 + i * i * 7 % 150).ToArray();
        var game = UnitActions.StartedWithUnitLevels(levels, balance: new Balance { baseHealthEnemy = 1000000 });
        for (var i = 0; i < levels.Length; i++)
        {
            var unit = game.Unit(i);
            unit.turnTimer = ((-unit.supporter.position.Y / 2f % 1f) + 1f) % 1f;
        }
        var pool = game.Hub().prizePool;
        for (var frame = 0; frame < 300; frame++)
        {
            game.Frame();
            var live = Live(pool);
            for (var i = 0; i < live.Count; i++)
            {
                for (var j = i + 1; j < live.Count; j++)
                {
                    Assert.False(Hides(live[i], live[j]) || Hides(live[j], live[i]),
                        live[i].label.text + " and " + live[j].label.text + " run into each other");
                }
            }
        }
        MomentPictures.Draw(game, "ruffkin-numbers").Dispose();

        var number = Live(pool)[^1];
        game.scene.tweens.Kill(number.label);
        game.scene.tweens.Kill(number.transform);
        number.label.color = number.label.color with { a = 1f };
        var aim = game.ScreenPointOf("EnemyHealthBar");
        using var frameDrawer = new RasterFrame();
        var (withNumber, without, x, y) = frameDrawer.DrawWithAndWithout(game.scene, number.transform, aim);
        using var drawnWith = withNumber;
        using var drawnWithout = without;
        var changed = 0;
        for (var dy = -12; dy <= 12; dy++)
        {
            for (var dx = -30; dx <= 30; dx++)
            {
                changed += without.GetPixel(x + dx, y + dy) != withNumber.GetPixel(x + dx, y + dy) ? 1 : 0;
            }
        }
        Assert.True(changed > 400, "a ruffkin's number over the health bar shows in only " + changed + " pixels");
    }

    /// <summary>Every number drawn at least half opaque, in drawing order: plain under critical, then older under newer.</summary>
    private static List<FloatingLabel> Live(Transform pool)
    {
        var live = new List<FloatingLabel>();
        for (var i = 0; i < pool.childCount; i++)
        {
            var number = pool.GetChild(i).gameObject.Part<FloatingLabel>();
            if (number.inUse && MathF.Min(1f, number.label.color.a * number.label.fadeGain) >= countsFromAlpha)
            {
                live.Add(number);
            }
        }
        return live.OrderBy(n => n.label.sortingOrder).ThenBy(n => n.transform.GetSiblingIndex()).ToList();
    }

    /// <summary>No critical number is hidden by any other, and plain numbers hide none of each other.</summary>
    private static void AssertLegible(List<FloatingLabel> live)
    {
        for (var below = 0; below < live.Count; below++)
        {
            for (var above = below + 1; above < live.Count; above++)
            {
                var under = live[below];
                var over = live[above];
                if (under.critical || !over.critical)
                {
                    Assert.False(Hides(over, under), over.label.text + " hides " + (under.critical ? "the critical " : "") + under.label.text);
                }
            }
        }
    }

    private static bool Hides(FloatingLabel over, FloatingLabel under)
    {
        var (a0, a1) = BoxOf(over);
        var (b0, b1) = BoxOf(under);
        var w = MathF.Min(a1.X, b1.X) - MathF.Max(a0.X, b0.X);
        var h = MathF.Min(a1.Y, b1.Y) - MathF.Max(a0.Y, b0.Y);
        return w > 0f && h > 0f && w * h > hiddenShare * (b1.X - b0.X) * (b1.Y - b0.Y);
    }

    private static SKTypeface BoldFace()
    {
        using var stream = typeof(SceneRenderer).Assembly.GetManifestResourceStream("fonts/DejaVuSans-Bold.ttf");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }

    /// <summary>In canvas units around the number's place.</summary>
    private static (Vector2 min, Vector2 max) BoxOf(FloatingLabel number)
    {
        var label = number.label;
        var em = label.fontSize * number.transform.localScale.X / 100f;
        var half = new Vector2(font.MeasureText(label.text) * em, 80f * em) / 2f;
        var at = new Vector2(number.transform.position.X, number.transform.position.Y) * (GameScene.canvasSize.Y / (2f * GameScene.cameraOrthographicSize));
        return (at - half, at + half);
    }
}
