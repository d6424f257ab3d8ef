using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// After the pointer has rested a moment on something with a <see cref="TooltipText"/>, a small
/// card explains it, placed by <see cref="TooltipPlacement"/>. Neither the card nor its text
/// catches the pointer, so a click always lands on what is under it. While it shows, its text is
/// asked again four times a second, so the waiting times count down.
/// </summary>
public sealed class Tooltip : Component
{
    public const float delaySeconds = 0.45f;
    public const float fontSize = 34f;
    public const float padding = 22f;
    private const float refreshSeconds = 0.25f;

    /// <summary>A generous width of one character of the bold face, in ems: the label shrinks a line that runs longer.</summary>
    private const float characterWidth = 0.58f;
    private const float lineHeight = 1.15f;

    /// <summary>Sizes are rounded up to this step, so a changing number does not make a new card picture each time.</summary>
    private const float sizeStep = 24f;

#nullable disable
    // GameScene's builders wire these before the first Awake.
    public RectTransform card;
    public Label label;

    /// <summary>What a card must not cover while it is shown: buttons, prices, titles, banners.</summary>
    public RectTransform[] keepClear;
#nullable restore

    private readonly List<(Vector2 min, Vector2 size)> clearOf = new();

    private TooltipText? shown;
    private float sinceRefresh;

    protected override void Update()
    {
        var pointer = scene.pointer;
        var source = pointer.hovered == null ? null : SourceOf(pointer.hovered.transform);
        if (source == null || source.describe == null || pointer.hoverSeconds < delaySeconds)
        {
            card.gameObject.SetActive(false);
            shown = null;
            return;
        }

        sinceRefresh += Time.deltaTime;
        if (source == shown && card.gameObject.activeSelf && sinceRefresh < refreshSeconds)
        {
            return;
        }

        shown = source;
        sinceRefresh = 0f;
        Show(source.describe(), (RectTransform)source.transform);
    }

    private void Show(string text, RectTransform target)
    {
        label.text = text;
        var lines = 1;
        var longest = 0;
        var run = 0;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
                run = 0;
                continue;
            }

            run++;
            longest = Math.Max(longest, run);
        }

        var size = new Vector2(Step(longest * fontSize * characterWidth + 2f * padding), Step(lines * fontSize * lineHeight + 2f * padding));
        var view = scene.RequireCanvas();
        size.X = MathF.Min(size.X, view.viewSize.X - 2f * TooltipPlacement.margin);
        var (targetMin, targetSize) = CanvasRect(target);
        GatherShown(target);
        card.sizeDelta = size;
        card.anchoredPosition = TooltipPlacement.Place(targetMin, targetSize, size, view.viewMin, view.viewSize, clearOf);
        card.gameObject.SetActive(true);
    }

    /// <summary>The things to keep clear that show now, apart from the target's own.</summary>
    private void GatherShown(RectTransform target)
    {
        clearOf.Clear();
        foreach (var element in keepClear)
        {
            // A tab's panel squeezed to nothing while another shows covers no place.
            var rect = CanvasRect(element);
            if (element.gameObject.activeInHierarchy && rect.size.X > 0f && rect.size.Y > 0f && !Within(element, target))
            {
                clearOf.Add(rect);
            }
        }
    }

    private static bool Within(Transform? element, Transform whole)
    {
        for (; element != null; element = element.parent)
        {
            if (element == whole)
            {
                return true;
            }
        }

        return false;
    }

    private static float Step(float length) => MathF.Ceiling(length / sizeStep) * sizeStep;

    private static TooltipText? SourceOf(Transform? t)
    {
        for (; t != null; t = t.parent)
        {
            var text = t.gameObject.GetComponent<TooltipText>();
            if (text != null && text.enabled)
            {
                return text;
            }
        }

        return null;
    }

    /// <summary>An element's rectangle on the canvas (y up), as lower-left corner and size.</summary>
    public static (Vector2 min, Vector2 size) CanvasRect(RectTransform element)
    {
        var map = element.LocalToCanvas();
        var (low, high) = element.LocalRect;
        var a = map.Apply(low);
        var b = map.Apply(high);
        var min = Vector2.Min(a, b);
        return (min, Vector2.Max(a, b) - min);
    }
}
