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
    public const float ShowSeconds = 6f;
    private const float FadeSeconds = 0.5f;
    private const int WrapColumns = 46;
    private const float Width = 980f;
    private const float Top = 190f;
    private const float TitleSize = 50f;
    private const float DetailSize = 34f;

    private static readonly Color Panel = Color.FromRgb(0x2E3A59);
    private static readonly Color Good = Color.FromRgb(0x7CE38B);
    private static readonly Color Bad = Color.FromRgb(0xFF8A80);
    private static readonly Color Question = Color.FromRgb(0xFFC83D);

    private readonly Label title = new() { fontSize = TitleSize, bold = true };
    private readonly Label detail = new() { fontSize = DetailSize, bold = false, color = Color.white };
    private int detailLines;
    private float secondsLeft;

    public bool Visible => secondsLeft > 0f;

    public string Title => title.text;

    public string Detail => detail.text;

    public void Show(SaveImportResult result) => Show(result.Title, result.Detail, result.Done ? Good : Bad, ShowSeconds);

    /// <summary>A question the player answers by doing the same thing again, shown for as long as the answer counts.</summary>
    public void Ask(string question, string detailText, float seconds) => Show(question, detailText, Question, seconds);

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
            return;
        secondsLeft -= deltaSeconds;
        var alpha = Math.Clamp(secondsLeft / FadeSeconds, 0f, 1f);
        var left = (screenWidth - Width) / 2f;
        var height = 70f + TitleSize + detailLines * DetailSize * 1.15f;
        renderer.Sprites.Draw(canvas, "panel", new SKRect(left, Top, left + Width, Top + height), Panel.WithAlpha(0.96f * alpha));
        renderer.Text.Draw(canvas, title, new SKRect(left + 30f, Top + 25f, left + Width - 30f, Top + 25f + TitleSize), title.color.WithAlpha(alpha));
        var detailTop = Top + 45f + TitleSize;
        renderer.Text.Draw(canvas, detail, new SKRect(left + 30f, detailTop, left + Width - 30f, detailTop + detailLines * DetailSize * 1.15f), detail.color.WithAlpha(alpha));
    }

    /// <summary>Breaks the text at spaces (or inside very long words such as paths) into short lines.</summary>
    public static string Wrap(string text, out int lines)
    {
        var result = new StringBuilder();
        var column = 0;
        lines = 1;
        foreach (var word in text.Split(' '))
        {
            var rest = word;
            while (rest.Length > 0)
            {
                if (column > 0 && column + 1 + Math.Min(rest.Length, WrapColumns) > WrapColumns)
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
                var take = Math.Min(rest.Length, WrapColumns - column);
                result.Append(rest, 0, take);
                column += take;
                rest = rest[take..];
            }
        }
        return result.ToString();
    }
}
