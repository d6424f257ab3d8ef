using System.Numerics;
using SkiaSharp;
using Tollywick.Platform;

namespace Tollywick.Desktop;

public sealed partial class SceneRenderer
{
    private readonly List<WorldItem> worldItems = new(256);
    private int sequence;

    /// <summary>The canvas's reference width in Skia's canvas units, full height and more: where a world picture cut at the screen's sides may show.</summary>
    private SKRect fieldColumn;
    private bool viewWiderThanField;

    /// <summary>The part of the canvas the window shows, in Skia's canvas units.</summary>
    private SKRect view;
    private bool clippedToField;

    /// <summary>
    /// The world is collected and sorted once a frame, under the interface; the pass over the
    /// HUD draws only the pictures marked for it, from the same sorted list.
    /// </summary>
    private void DrawWorld(SKCanvas canvas, Scene scene, bool overHud)
    {
        if (!overHud)
        {
            CollectAndSortWorld(scene);
        }

        var eye = scene.RequireCamera();
        var camera = eye.WorldToScreenAffine();
        var unitsPerCanvas = 1f / eye.pixelsPerUnit;
        var ppu = eye.pixelsPerUnit;
        for (var i = 0; i < worldItems.Count; i++)
        {
            var item = worldItems[i];
            var sprite = item.content as SpriteRenderer;
            if ((sprite?.drawnOverHud ?? ((Label)item.content).drawnOverHud) != overHud)
            {
                continue;
            }
            // A picture shrunk to nothing (a spark waiting for its hit) covers no pixel.
            var scale = item.content.transform.localScale;
            if (sprite != null && (scale.X == 0f || scale.Y == 0f))
            {
                continue;
            }
            // Content is drawn in canvas units: one unit of the local plane is one canvas unit.
            var flip = sprite != null && sprite.flipX ? -1f : 1f;
            var local = item.content.transform.LocalToWorld()
                .Then(new Affine2(unitsPerCanvas * flip, 0f, 0f, unitsPerCanvas, 0f, 0f));
            var matrix = SkiaConvert.ToSkia(camera.Then(local), screenHeight);
            var size = sprite == null ? default : sprite.size * ppu;
            var bounds = new SKRect(-size.X / 2f, -size.Y / 2f, size.X / 2f, size.Y / 2f);
            // What lies beyond the window (the backdrop beside the field in a narrow window) is never seen: neither drawn nor made.
            if (sprite != null && !view.IntersectsWith(matrix.MapRect(bounds)))
            {
                continue;
            }

            if (item.clipped != clippedToField)
            {
                SwitchFieldClip(canvas, item.clipped);
            }

            canvas.Save();
            canvas.Concat(in matrix);
            if (sprite != null)
            {
                sprites.Draw(canvas, sprite.sprite?.name, bounds, sprite.color);
                Report(canvas, sprite, bounds);
            }
            else if (item.content is Label label)
            {
                text.Draw(canvas, label, SKRect.Empty, label.color);
            }
            canvas.Restore();
        }

        SwitchFieldClip(canvas, false);
    }

    /// <summary>Only a view wider than the canvas shows anything beside the phone's screen, so only then is there anything to cut.</summary>
    private void SwitchFieldClip(SKCanvas canvas, bool on)
    {
        if (on == clippedToField || (on && !viewWiderThanField))
        {
            return;
        }

        clippedToField = on;
        if (on)
        {
            canvas.Save();
            canvas.ClipRect(fieldColumn);
            rasters.Damage.PushClip(canvas, fieldColumn);
        }
        else
        {
            canvas.Restore();
            rasters.Damage.PopClip();
        }
    }

    private void CollectAndSortWorld(Scene scene)
    {
        worldItems.Clear();
        sequence = 0;
        var canvasRoot = scene.canvas?.gameObject;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] != canvasRoot)
            {
                CollectWorld(roots[i].transform, false);
            }
        }
        var reference = scene.canvas?.referenceSize ?? default;
        fieldColumn = new SKRect(0f, -reference.Y, reference.X, 2f * reference.Y);
        var shown = scene.canvas;
        view = shown == null ? SKRect.Empty : SKRect.Create(shown.viewMin.X, reference.Y - shown.viewMin.Y - shown.viewSize.Y, shown.viewSize.X, shown.viewSize.Y);
        viewWiderThanField = scene.canvas != null && (scene.canvas.viewMin.X < 0f || scene.canvas.viewMin.X + scene.canvas.viewSize.X > reference.X);

        worldItems.Sort(WorldItemOrder.compare);
    }

    private void CollectWorld(Transform t, bool clipped)
    {
        var go = t.gameObject;
        if (!go.activeSelf)
        {
            return;
        }

        var components = go.Components;
        var order = 0;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is SpriteRenderer renderer)
            {
                order = renderer.sortingOrder;
            }
            clipped |= components[i] is ClipsSides;
        }

        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteRenderer renderer when renderer.enabled && renderer.size != Vector2.Zero:
                    worldItems.Add(new WorldItem(renderer.sortingOrder, sequence++, renderer, clipped));
                    break;
                case Label label when label.enabled:
                    worldItems.Add(new WorldItem(Math.Max(order, label.sortingOrder), sequence++, label, clipped));
                    break;
            }
        }
        for (var i = 0; i < t.childCount; i++)
        {
            CollectWorld(t.GetChild(i), clipped);
        }
    }
}
