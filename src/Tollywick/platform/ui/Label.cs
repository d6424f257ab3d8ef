namespace Tollywick.Platform;

/// <summary>
/// A line (or lines, split at '\n') of text. Under the canvas it is laid out in its rectangle;
/// on a world object it is drawn centred on the object's position.
/// </summary>
public sealed class Label : Graphic
{
    private string textValue = "";

    public Label()
    {
        raycastTarget = false;
    }

    /// <summary>Bumped on every change of the text, so a renderer can rebuild its cached layout only then.</summary>
    public int version { get; private set; }

    public string text
    {
        get => textValue;
        set
        {
            var v = value ?? "";
            if (v == textValue)
            {
                return;
            }
            textValue = v;
            version++;
        }
    }

    /// <summary>Canvas units (a world label: canvas units at the world camera's scale).</summary>
    public float fontSize = 48f;

    public bool bold = true;

    public TextAlignment alignment = TextAlignment.Center;

    /// <summary>Drawn with a dark outline, for numbers over busy backgrounds.</summary>
    public bool outline;
}
