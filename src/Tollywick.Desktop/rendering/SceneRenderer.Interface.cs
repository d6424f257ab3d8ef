using SkiaSharp;
using Tollywick.Platform;

namespace Tollywick.Desktop;

public sealed partial class SceneRenderer
{
    /// <summary>Elements marked to be drawn over the rest of their layer, met in the layer being walked, with their greyed state.</summary>
    private readonly List<(Transform element, bool disabled)> onTop = new();
    private bool drawingOnTop;

    /// <summary>The scene being drawn, for the world pictures that go between the interface's layers.</summary>
    private Scene? drawingScene;
    private bool overHudDrawn;

    /// <summary>The button under the pointer that a click would press, drawn lit with all it holds.</summary>
    private Transform? litButton;
    private bool lighting;

    /// <summary>Once a frame: the world pictures marked to cross the HUD, before the first covering layer.</summary>
    private void DrawOverHud(SKCanvas canvas)
    {
        if (overHudDrawn || drawingScene == null)
        {
            return;
        }

        overHudDrawn = true;
        DrawWorld(canvas, drawingScene, overHud: true);
    }

    /// <summary>At the end of a layer (a child of the canvas root), what waited to be on top of it.</summary>
    private void DrawOnTop(SKCanvas canvas)
    {
        drawingOnTop = true;
        for (var i = 0; i < onTop.Count; i++)
        {
            DrawInterface(canvas, onTop[i].element, onTop[i].disabled);
        }

        drawingOnTop = false;
        onTop.Clear();
    }

    /// <summary>Depth-first in child order; everything on a button that cannot be pressed is greyed.</summary>
    private void DrawInterface(SKCanvas canvas, Transform t, bool disabled)
    {
        var go = t.gameObject;
        if (!go.activeSelf || t is not RectTransform rt)
        {
            return;
        }

        var components = go.Components;
        var clipsSides = false;
        FadesAtSides? fades = null;
        for (var i = 0; i < components.Count; i++)
        {
            clipsSides |= components[i] is ClipsSides && viewWiderThanField;
            fades ??= components[i] as FadesAtSides;
            if (components[i] is Button button && button.enabled && !button.interactable && button.showsDisabledLook)
            {
                disabled = true;
            }

            if (components[i] is KeepsItsColour)
            {
                disabled = false;
            }

            if (components[i] is DrawnOnTop && !drawingOnTop)
            {
                onTop.Add((t, disabled));
                return;
            }
        }

        var lights = !lighting && t == litButton;
        lighting |= lights;
        var drewSomething = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { enabled: true } graphic && graphic.color.a > 0f && graphic is Image or Label)
            {
                if (!drewSomething)
                {
                    canvas.Save();
                    var matrix = SkiaConvert.ToSkia(rt.LocalToCanvas(), screenHeight);
                    canvas.Concat(in matrix);
                    drewSomething = true;
                }
                var (min, max) = rt.LocalRect;
                var rect = new SKRect(min.X, -max.Y, max.X, -min.Y);
                if (graphic is Image image)
                {
                    DrawImage(canvas, image, rect, disabled);
                    if (!image.filled || image.fillAmount > 0f)
                    {
                        Report(canvas, image, rect);
                    }
                }
                else
                {
                    text.Draw(canvas, (Label)graphic, rect, disabled ? SkiaConvert.Dimmed(graphic.color) : graphic.color);
                }
            }
        }
        if (drewSomething)
        {
            canvas.Restore();
        }

        if (clipsSides)
        {
            canvas.Save();
            var map = rt.LocalToCanvas();
            var (low, high) = rt.LocalRect;
            var column = new SKRect(map.Apply(low).X, -screenHeight, map.Apply(high).X, 2f * screenHeight);
            canvas.ClipRect(column);
            rasters.Damage.PushClip(canvas, column);
        }

        var fadeRect = SKRect.Empty;
        var fading = fades != null && ChildReachesASide(rt, fades.width, out fadeRect);
        if (fading)
        {
            rasters.Damage.Note(canvas, fadeRect, FrameDamage.Key(12, BitConverter.SingleToUInt32Bits(fades!.width)));
            sideFade.Begin(canvas, fadeRect);
        }

        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child == drawingScene?.canvas?.firstCoveringLayer)
            {
                DrawOverHud(canvas);
            }

            DrawInterface(canvas, child, disabled);
        }
        if (fading)
        {
            sideFade.End(canvas, fadeRect, fades!.width);
        }

        if (clipsSides)
        {
            canvas.Restore();
            rasters.Damage.PopClip();
        }

        if (lights)
        {
            lighting = false;
        }

        if (!drawingOnTop && onTop.Count > 0 && (t.parent == null || t.parent.parent == null))
        {
            DrawOnTop(canvas);
        }
    }

    /// <summary>
    /// Whether a shown child of the element reaches into the fading strip at either side, and the
    /// element's rectangle in Skia's canvas units: at rest nothing does, and no layer is needed.
    /// </summary>
    private bool ChildReachesASide(RectTransform element, float width, out SKRect rect)
    {
        var map = element.LocalToCanvas();
        var (low, high) = element.LocalRect;
        var (a, b) = (map.Apply(low), map.Apply(high));
        rect = new SKRect(a.X, screenHeight - b.Y, b.X, screenHeight - a.Y);
        for (var i = 0; i < element.childCount; i++)
        {
            if (element.GetChild(i) is not RectTransform child || !child.gameObject.activeSelf)
            {
                continue;
            }

            var childMap = child.LocalToCanvas();
            var (childLow, childHigh) = child.LocalRect;
            var (left, right) = (childMap.Apply(childLow).X, childMap.Apply(childHigh).X);
            if (left < rect.Left + width || right > rect.Right - width)
            {
                return true;
            }
        }
        return false;
    }

    private void Report(SKCanvas canvas, Component element, SKRect rect)
    {
        if (Observer != null && SkiaConvert.ShownInWindow(canvas, rect, out var shown))
        {
            Observer.Drawn(element, shown);
        }
    }

    private void DrawImage(SKCanvas canvas, Image image, SKRect rect, bool disabled)
    {
        var color = disabled ? SkiaConvert.Greyed(image.color) : lighting ? SkiaConvert.Lit(image.color) : image.color;
        var name = image.sprite?.name;
        if (!image.filled || image.fillAmount >= 1f)
        {
            sprites.Draw(canvas, name, rect, color);
            return;
        }
        if (image.fillAmount <= 0f)
        {
            return;
        }

        if (image.fillMethod == FillMethod.Radial360)
        {
            DrawRadialFill(canvas, image, rect, name, color);
            return;
        }
        canvas.Save();
        var filled = FillClip(image, rect);
        canvas.ClipRect(filled);
        rasters.Damage.PushClip(canvas, filled);
        sprites.Draw(canvas, name, rect, color);
        rasters.Damage.PopClip();
        canvas.Restore();
    }

    /// <summary>
    /// A clockwise sweep starting at the top (origin 0), right (1), bottom (2) or left (3): the
    /// image goes into a layer and the unfilled wedge is cut out of it, which needs no path.
    /// </summary>
    private void DrawRadialFill(SKCanvas canvas, Image image, SKRect r, string? name, Color color)
    {
        var layer = r;
        layer.Inflate(r.Width * 0.5f + 16f, r.Height * 0.5f + 16f);
        var start = -90f + 90f * (image.fillOrigin & 3);
        var filled = 360f * image.fillAmount;
        rasters.Damage.Note(canvas, layer, FrameDamage.Key(11, BitConverter.SingleToUInt32Bits(start), BitConverter.SingleToUInt32Bits(filled)));
        canvas.SaveLayer(layer, null);
        sprites.Draw(canvas, name, r, color);
        var reach = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) + 32f;
        var oval = new SKRect(r.MidX - reach, r.MidY - reach, r.MidX + reach, r.MidY + reach);
        canvas.DrawArc(oval, start + filled, 360f - filled, true, cutOut);
        canvas.Restore();
    }

    /// <summary>The part of the image's rectangle its fill shows, for a horizontal or vertical fill.</summary>
    private static SKRect FillClip(Image image, SKRect r)
    {
        var f = image.fillAmount;
        return image.fillMethod switch
        {
            FillMethod.Horizontal => image.fillOrigin == 1
                ? new SKRect(r.Right - r.Width * f, r.Top, r.Right, r.Bottom)
                : new SKRect(r.Left, r.Top, r.Left + r.Width * f, r.Bottom),
            FillMethod.Vertical => image.fillOrigin == 1
                ? new SKRect(r.Left, r.Top, r.Right, r.Top + r.Height * f)
                : new SKRect(r.Left, r.Bottom - r.Height * f, r.Right, r.Bottom),
            _ => r,
        };
    }
}
