using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Small badges at the corners of buttons with the controller button that presses each, in the
/// labels of the pad in hand. They show while a pad is in use and go when the pointer or the
/// keyboard is used again.
/// </summary>
public sealed class PadPrompts : Component
{
    /// <summary>Canvas units of a badge's height, and of its width for one letter.</summary>
    public const float badgeSize = 58f;

    private const float widthPerLetter = 22f;
    private const float fontSize = 34f;

    private readonly List<(GameObject badge, Label label, Key key)> prompts = new();
    private bool showing;
    private PadLook labelledFor;

    /// <summary>
    /// Puts a badge for <paramref name="key"/> on the top edge of <paramref name="target"/> at its
    /// left end, or at its right end for <paramref name="right"/>, inside the button's sides so a
    /// button at the window's edge keeps its whole badge.
    /// </summary>
    public void Add(Transform target, Key key, bool right = false)
    {
        var badge = scene.CreateUIObject("PadPrompt" + key, target);
        var rt = badge.RequireRect();
        var side = right ? 1f : 0f;
        rt.anchorMin = new Vector2(side, 1f);
        rt.anchorMax = new Vector2(side, 1f);
        rt.pivot = new Vector2(side, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        UiFactory.AddImage(badge, "padPrompt", ShortcutColors.promptBadge);
        var label = UiFactory.AddLabel(UiFactory.Fill(scene, "PadPromptText" + key, badge.transform), "", fontSize, Color.white);
        prompts.Add((badge, label, key));
        Label(prompts.Count - 1);
        badge.SetActive(false);
    }

    protected override void Update()
    {
        if (Input.padInUse && Input.padLook != labelledFor)
        {
            labelledFor = Input.padLook;
            for (var i = 0; i < prompts.Count; i++)
            {
                Label(i);
            }
        }
        if (Input.padInUse == showing)
        {
            return;
        }
        showing = Input.padInUse;
        foreach (var (badge, _, _) in prompts)
        {
            badge.SetActive(showing);
        }
    }

    private void Label(int index)
    {
        var (badge, label, key) = prompts[index];
        var text = PadGlyphs.Text(labelledFor, key);
        label.text = text;
        label.color = PadGlyphs.Colour(labelledFor, key);
        label.fontSize = text.Length > 3 ? fontSize * 0.6f : fontSize;
        var width = badgeSize + widthPerLetter * Math.Min(text.Length - 1, 2);
        badge.RequireRect().sizeDelta = new Vector2(width, badgeSize);
    }
}
