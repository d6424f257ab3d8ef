/*
 * Collects the pieces of an interpolated string in the label's scratch array, growing it when a
 * piece does not fit. The compiler constructs the handler, appends literals and values in order,
 * then passes it to Label.SetText, which compares Written with the current text and copies it only
 * when different.
 */
using System.Runtime.CompilerServices;

namespace Tollywick.Platform;

/// <summary>
/// Lets <c>label.SetText($"+{amount}")</c> format into the label's own buffer instead of a new
/// string. Numbers are formatted as string interpolation would format them (current culture).
/// </summary>
[InterpolatedStringHandler]
public ref struct LabelText
{
    private readonly Label label;
    private readonly IFormatProvider? provider;
    private char[] buffer;
    private int length;

    public LabelText(int literalLength, int formattedCount, Label label)
        : this(literalLength, formattedCount, label, null)
    {
    }

    public LabelText(int literalLength, int formattedCount, Label label, IFormatProvider? provider)
    {
        this.label = label;
        this.provider = provider;
        // Allows 12 characters per value as a first guess: "+{amount}" asks for 1 + 12 = 13 and
        // gets at least 16.
        buffer = label.Scratch(literalLength + formattedCount * 12);
        length = 0;
    }

    internal readonly ReadOnlySpan<char> Written => buffer.AsSpan(0, length);

    public void AppendLiteral(string value) => AppendFormatted(value.AsSpan());

    public void AppendFormatted(string? value) => AppendFormatted((value ?? "").AsSpan());

    public void AppendFormatted(ReadOnlySpan<char> value)
    {
        Room(value.Length);
        value.CopyTo(buffer.AsSpan(length));
        length += value.Length;
    }

    public void AppendFormatted<T>(T value) where T : ISpanFormattable => AppendFormatted(value, null);

    public void AppendFormatted<T>(T value, string? format) where T : ISpanFormattable
    {
        int written;
        while (!value.TryFormat(buffer.AsSpan(length), out written, format, provider))
        {
            // Asks for 16 more than the free space, so the buffer must grow before each retry: 10
            // of 16 used asks for 22, giving 32.
            Room(buffer.Length - length + 16);
        }
        length += written;
    }

    private void Room(int more)
    {
        if (length + more <= buffer.Length)
        {
            return;
        }
        var grown = label.Scratch(Math.Max(length + more, buffer.Length * 2));
        if (!ReferenceEquals(grown, buffer))
        {
            // Scratch hands back a new array without the old contents, so what is already written
            // must be carried over.
            buffer.AsSpan(0, length).CopyTo(grown);
            buffer = grown;
        }
    }
}
