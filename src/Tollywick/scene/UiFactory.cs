/*
 * Builds interface objects under a parent and places them by a top-left corner and size. Element
 * creates an object and hands its rect to Place, while Fill stretches one over its parent instead.
 * Image, Label and Button start from Element and then add their components. Place can be called
 * again later on an existing rect, as ScreenLayout does whenever the window changes shape.
 */
using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Makes interface elements placed the way the layout sketch reads: x and y of the top-left
/// corner in canvas units from the parent's top-left corner, y growing downwards.
/// </summary>
public static class UiFactory
{
    public static GameObject Element(Scene scene, string name, Transform parent, float x, float yTop, float width, float height)
    {
        var go = scene.CreateUIObject(name, parent);
        Place(go.RequireRect(), x, yTop, width, height);
        return go;
    }

    /// <summary>Anchors an element to its parent's top-left corner at a sketch rectangle.</summary>
    public static void Place(RectTransform rt, float x, float yTop, float width, float height)
    {
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = new Vector2(0f, 1f);
        // The pivot is the centre, so localScale grows an element evenly to all sides;
        // ScreenLayout.PlaceScaled shifts its position by half the growth on that account.
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(width, height);
        // Turns the corner into the centre and flips y, since the platform's y grows upwards: x
        // 900, yTop 200 at 120 by 120 gives (960, -260).
        rt.anchoredPosition = new Vector2(x + width / 2f, -(yTop + height / 2f));
    }

    /// <summary>Stretches an element over its whole parent.</summary>
    public static GameObject Fill(Scene scene, string name, Transform parent)
    {
        var go = scene.CreateUIObject(name, parent);
        var rt = go.RequireRect();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        // With the anchors at the parent's opposite corners, sizeDelta is the difference from the
        // parent's size, so zero keeps the two equal even when the parent is resized.
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
        return go;
    }

    public static Image AddImage(GameObject go, string? sprite, Color color, bool catchesPointer = false)
    {
        var image = go.AddComponent<Image>();
        image.sprite = sprite == null ? null : new Sprite(sprite);
        image.color = color;
        // Off unless asked for, so a decorative picture doesn't take presses meant for what lies
        // beneath it.
        image.raycastTarget = catchesPointer;
        return image;
    }

    public static Label AddLabel(GameObject go, string text, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var label = go.AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    public static Image Image(Scene scene, string name, Transform parent, float x, float yTop, float width, float height, string? sprite, Color color, bool catchesPointer = false) =>
        AddImage(Element(scene, name, parent, x, yTop, width, height), sprite, color, catchesPointer);

    public static Label Label(Scene scene, string name, Transform parent, float x, float yTop, float width, float height, string text, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center) =>
        AddLabel(Element(scene, name, parent, x, yTop, width, height), text, fontSize, color, alignment);

    /// <summary>A button: its picture catches the press, with an optional caption on top.</summary>
    public static Button Button(Scene scene, string name, Transform parent, float x, float yTop, float width, float height, string? sprite, Color color, Action? onClick, string? caption = null, float captionSize = 44f)
    {
        var go = Element(scene, name, parent, x, yTop, width, height);
        AddImage(go, sprite, color, catchesPointer: true);
        var button = go.AddComponent<Button>();
        go.AddComponent<RefusalShake>();
        // With no action the button is still complete, and a listener can be added to the returned
        // component later.
        if (onClick != null)
        {
            button.AddListener(onClick);
        }
        if (caption != null)
        {
            // The caption is a child filling the button, so it moves and scales with it.
            var text = Fill(scene, name + "Caption", go.transform);
            AddLabel(text, caption, captionSize, Color.white);
        }
        return button;
    }
}
