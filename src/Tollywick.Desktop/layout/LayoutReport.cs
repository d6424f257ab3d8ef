using System.Numerics;
using System.Text.Json;
using SkiaSharp;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// What one drawn frame showed, gathered as the renderer draws it: every label with its size
/// and place in window pixels, the field and the side column, and what covers what it must not.
/// The window's scale (pixels per point) stands beside its size: a reader judges the text's
/// sizes in points, as a player's desktop scales everything else.
/// </summary>
public sealed class LayoutReport : IDrawnObserver
{
    /// <summary>Labels drawn with no game object of their own: the desktop's message banner is the one.</summary>
    private const string looseLabel = "MessageBanner";

    private readonly List<ShownElement> shown = new();
    /// <summary>Each label drawn, with its place in <see cref="shown"/>.</summary>
    private readonly List<(int shownAt, string text, float pixels)> texts = new();
    /// <summary>Pictures and labels are named apart: a button's image and its caption may share a game object.</summary>
    private readonly Dictionary<string, int> pictureNames = new();
    private readonly Dictionary<string, int> textNames = new();

    public void Drawn(Component element, SKRect windowRect) => Add(pictureNames, element.gameObject, windowRect);

    public void DrawnText(Label label, SKRect windowRect, float windowPixels)
    {
        texts.Add((shown.Count, label.text, windowPixels));
        Add(textNames, label.gameObject, windowRect);
    }

    private void Add(Dictionary<string, int> names, GameObject? owner, SKRect windowRect)
    {
        var path = owner == null ? looseLabel : PathOf(owner);
        var kind = owner == null ? ElementKind.Banner : OverlapRules.KindOf(path, owner.GetComponent<Button>() != null);
        shown.Add(new ShownElement(UniqueName(names, path), kind, windowRect));
    }

    /// <summary>
    /// The report as one JSON document. The field and the column are given from their top left
    /// in canvas units (y down) and placed in the window as the letterbox places the canvas.
    /// </summary>
    public void Write(Stream to, int windowWidth, int windowHeight, float pixelsPerPoint, Letterbox letterbox,
        (Vector2 topLeft, Vector2 size) field, (Vector2 topLeft, Vector2 size)? column)
    {
        using var json = new Utf8JsonWriter(to, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteStartArray("window");
        json.WriteNumberValue(windowWidth);
        json.WriteNumberValue(windowHeight);
        json.WriteEndArray();
        json.WriteNumber("scale", Math.Round(pixelsPerPoint, 3));
        WriteRect(json, "field", InWindow(letterbox, field));
        if (column is { } side)
        {
            WriteRect(json, "column", InWindow(letterbox, side));
        }
        else
        {
            json.WriteNull("column");
        }

        var hidden = OverlapRules.Hidden(shown, SKRect.Create(windowWidth, windowHeight));
        json.WriteStartArray("texts");
        foreach (var (shownAt, text, pixels) in texts)
        {
            if (hidden[shownAt])
            {
                continue;
            }

            json.WriteStartObject();
            json.WriteString("name", shown[shownAt].Name);
            json.WriteString("text", text);
            json.WriteNumber("px", Rounded(pixels));
            WriteRect(json, "rect", shown[shownAt].Rect);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        var seen = new List<ShownElement>(shown.Count);
        for (var i = 0; i < shown.Count; i++)
        {
            if (!hidden[i])
            {
                seen.Add(shown[i]);
            }
        }

        json.WriteStartArray("overlaps");
        foreach (var (over, under) in OverlapRules.Find(seen))
        {
            json.WriteStartArray();
            json.WriteStringValue(over);
            json.WriteStringValue(under);
            json.WriteEndArray();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static SKRect InWindow(Letterbox letterbox, (Vector2 topLeft, Vector2 size) canvasRect) => SKRect.Create(
        letterbox.OffsetX + canvasRect.topLeft.X * letterbox.Scale, letterbox.OffsetY + canvasRect.topLeft.Y * letterbox.Scale,
        canvasRect.size.X * letterbox.Scale, canvasRect.size.Y * letterbox.Scale);

    private static void WriteRect(Utf8JsonWriter json, string name, SKRect rect)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(Rounded(rect.Left));
        json.WriteNumberValue(Rounded(rect.Top));
        json.WriteNumberValue(Rounded(rect.Width));
        json.WriteNumberValue(Rounded(rect.Height));
        json.WriteEndArray();
    }

    private static double Rounded(float value) => Math.Round(value, 1);

    /// <summary>The names of the element and its parents from the root, as "Canvas/TabBar/PowerUpsTab".</summary>
    public static string PathOf(GameObject element)
    {
        var path = element.name;
        for (var up = element.transform.parent; up != null; up = up.parent)
        {
            path = up.gameObject.name + "/" + path;
        }
        return path;
    }

    /// <summary>A path met again in the same frame (a second coin) gets "#2", "#3" in drawing order.</summary>
    private static string UniqueName(Dictionary<string, int> taken, string path)
    {
        var count = taken.GetValueOrDefault(path) + 1;
        taken[path] = count;
        return count == 1 ? path : path + "#" + count;
    }
}
