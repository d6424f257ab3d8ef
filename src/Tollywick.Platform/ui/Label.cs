namespace Tollywick.Platform;

/// <summary>
/// A line (or lines, split at '\n') of text. Under the canvas it is laid out in its rectangle;
/// on a world object it is drawn centred on the object's position. A text written with
/// <see cref="SetText"/> is kept as characters and becomes a string only when someone reads
/// <see cref="text"/>, so a number that changes every few frames makes no garbage.
/// </summary>
public sealed class Label : Graphic
{
    private string? textValue = "";
    private char[] chars = [];
    private char[] scratch = [];
    private int length;

    public Label()
    {
        raycastTarget = false;
    }

    /// <summary>Bumped on every change of the text, so a renderer can rebuild its cached layout only then.</summary>
    public int version { get; private set; }

    public string text
    {
        get => textValue ??= new string(chars, 0, length);
        set
        {
            var v = value ?? "";
            if (v.AsSpan().SequenceEqual(characters))
            {
                textValue ??= v;
                return;
            }
            textValue = v;
            version++;
        }
    }

    /// <summary>The text without making a string of it.</summary>
    public ReadOnlySpan<char> characters => textValue != null ? textValue.AsSpan() : chars.AsSpan(0, length);

    /// <summary>Writes an interpolated text straight into the label; nothing changes when it reads the same.</summary>
    public void SetText([System.Runtime.CompilerServices.InterpolatedStringHandlerArgument("")] ref LabelText written) =>
        SetText(written.Written);

    /// <summary>As <see cref="SetText(ref LabelText)"/>, with numbers formatted for <paramref name="provider"/>.</summary>
    public void SetText(IFormatProvider provider, [System.Runtime.CompilerServices.InterpolatedStringHandlerArgument("", "provider")] ref LabelText written) =>
        SetText(written.Written);

    /// <summary>Copies <paramref name="value"/> in; nothing changes when it reads the same.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(characters))
        {
            return;
        }
        if (chars.Length < value.Length)
        {
            chars = new char[Math.Max(16, Math.Max(value.Length, chars.Length * 2))];
        }
        value.CopyTo(chars);
        length = value.Length;
        textValue = null;
        version++;
    }

    /// <summary>The label's own buffer an interpolated text is written into before it is compared and taken.</summary>
    internal char[] Scratch(int atLeast)
    {
        if (scratch.Length < atLeast)
        {
            scratch = new char[Math.Max(atLeast, Math.Max(16, scratch.Length * 2))];
        }
        return scratch;
    }

    /// <summary>Canvas units (a world label: canvas units at the world camera's scale).</summary>
    public float fontSize = 48f;

    public bool bold = true;

    public TextAlignment alignment = TextAlignment.Center;

    /// <summary>Drawn with a dark outline, for numbers over busy backgrounds.</summary>
    public bool outline;

    /// <summary>
    /// Drawn at this many times its alpha (never more than opaque): a number that fades in and
    /// out in a crowd of others reads whole for most of its life, so the newest covers the older
    /// ones instead of showing them through. The alpha itself, and what tweens it, stay as they are.
    /// </summary>
    public float fadeGain = 1f;

    /// <summary>On a world object: drawn over pictures of lower orders, as a sprite's own order is.</summary>
    public int sortingOrder;

    /// <summary>On a world object: drawn over the interface's lower layers, as a <see cref="SpriteRenderer.drawnOverHud"/> picture is.</summary>
    public bool drawnOverHud;
}
