/*
 * Holds one message at a time and draws it as a centred panel with a title line and a wrapped
 * detail text. Show and Ask both end in the private Show, which replaces whatever was up and
 * restarts the countdown. Time passes only inside Draw, so it has to be called once per frame with
 * that frame's duration.
 */
using System.Text;
using SkiaSharp;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// The desktop's own word to the player (what an export or import did, or why it refused), shown
/// over the game for a few seconds and then faded away.
/// </summary>
public sealed class MessageBanner
{
    public const float showSeconds = 6f;
    /// <summary>
    /// Part of the shown time, not added to it: a six-second message is solid for 5.5 seconds.
    /// </summary>
    private const float fadeSeconds = 0.5f;
    private const int wrapColumns = 46;
    private const float width = 980f;
    private const float top = 190f;
    private const float titleSize = 50f;
    private const float detailSize = 34f;

    private static readonly Color panel = Color.FromRgb(0x2E3A59);
    private static readonly Color good = Color.FromRgb(0x7CE38B);
    private static readonly Color bad = Color.FromRgb(0xFF8A80);
    private static readonly Color question = Color.FromRgb(0xFFC83D);

    private readonly Label title = new() { fontSize = titleSize, bold = true };
    private readonly Label detail = new() { fontSize = detailSize, bold = false, color = Color.white };
    /// <summary>
    /// Set with the wrapped text in Show, because Draw sizes the panel from it.
    /// </summary>
    private int detailLines;
    private float secondsLeft;

    public bool Visible => secondsLeft > 0f;

    public string Title => title.text;

    /// <summary>
    /// The wrapped text, so it can hold line breaks the caller did not pass.
    /// </summary>
    public string Detail => detail.text;

    public void Show(SaveImportResult result) => Show(result.Title, result.Detail, result.Done ? good : bad, showSeconds);

    /// <summary>A question the player answers by doing the same thing again, shown for as long as the answer counts.</summary>
    public void Ask(string question, string detailText, float seconds) => Show(question, detailText, MessageBanner.question, seconds);

    private void Show(string titleText, string detailText, Color titleColor, float seconds)
    {
        title.text = titleText;
        title.color = titleColor;
        detail.text = Wrap(detailText, out detailLines);
        secondsLeft = seconds;
    }

    public void Draw(SKCanvas canvas, SceneRenderer renderer, float screenWidth, float deltaSeconds)
    {
        if (secondsLeft <= 0f)
        {
            return;
        }

        secondsLeft -= deltaSeconds;
        // Stays at 1 until the last half second; 0.25 seconds left gives 0.5. The clamp also
        // covers a frame that takes the time below zero.
        var alpha = Math.Clamp(secondsLeft / fadeSeconds, 0f, 1f);
        var left = (screenWidth - width) / 2f;
        // The 70 is 45 above the detail, title aside, plus 25 below it; two detail lines give 70 +
        // 50 + 78.2 = 198.2.
        var height = 70f + titleSize + detailLines * detailSize * 1.15f;
        renderer.Sprites.Draw(canvas, "panel", new SKRect(left, top, left + width, top + height), panel.WithAlpha(0.96f * alpha));
        renderer.Text.Draw(canvas, title, new SKRect(left + 30f, top + 25f, left + width - 30f, top + 25f + titleSize), title.color.WithAlpha(alpha));
        var detailTop = top + 45f + titleSize;
        renderer.Text.Draw(canvas, detail, new SKRect(left + 30f, detailTop, left + width - 30f, detailTop + detailLines * detailSize * 1.15f), detail.color.WithAlpha(alpha));
    }

    /// <summary>Breaks the text at spaces (or inside very long words such as paths) into short lines.</summary>
    public static string Wrap(string text, out int lines)
    {
        var result = new StringBuilder();
        var column = 0;
        lines = 1;
        foreach (var word in text.Split(' '))
        {
            // Repeated spaces yield empty words, which skip the loop and so collapse into one
            // space.
            var rest = word;
            while (rest.Length > 0)
            {
                // The 1 is the joining space: at column 40 a five-letter word still fits, a
                // six-letter one moves down.
                if (column > 0 && column + 1 + Math.Min(rest.Length, wrapColumns) > wrapColumns)
                {
                    result.Append('\n');
                    lines++;
                    column = 0;
                }
                else if (column > 0)
                {
                    result.Append(' ');
                    column++;
                }
                // Cuts a word only at column 0: 100 characters become 46, 46 and 8, and the next
                // word may follow the 8.
                var take = Math.Min(rest.Length, wrapColumns - column);
                result.Append(rest, 0, take);
                column += take;
                rest = rest[take..];
            }
        }
        return result.ToString();
    }
}
