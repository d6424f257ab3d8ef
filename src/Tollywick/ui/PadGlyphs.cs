/*
 * Maps a controller look and a pad button to the label and colour that PadPrompts draws on its
 * badges. Both lookups are switches tried from the top, so the look-specific rows of Text must
 * stay above the wildcard rows, which serve Xbox and every other look. They differ on a key
 * without a row: Text throws, while Colour falls back to white. PadPrompts also sizes its badge
 * from the label's length and shrinks the type above three characters, as for "OPTIONS".
 */
using Tollywick.Platform;

namespace Tollywick;

/// <summary>What each kind of controller prints on its buttons, in the colours it prints them in.</summary>
public static class PadGlyphs
{
    /// <summary>
    /// Shared by the bottom button on Xbox pads and the top one on PlayStation pads, so a change
    /// recolours both.
    /// </summary>
    private static readonly Color green = Color.FromRgb(0x6CCB5F);
    private static readonly Color red = Color.FromRgb(0xF0605A);
    /// <summary>
    /// The left button on Xbox pads, but the bottom one on PlayStation pads.
    /// </summary>
    private static readonly Color blue = Color.FromRgb(0x4FA3F7);
    private static readonly Color yellow = Color.FromRgb(0xF5C542);
    /// <summary>
    /// Only the PlayStation square uses this; the same left button is blue on Xbox pads.
    /// </summary>
    private static readonly Color pink = Color.FromRgb(0xE88AD8);

    /// <summary>The label of a pad button on this kind of pad.</summary>
    public static string Text(PadLook look, Key key) => (look, key) switch
    {
        (PadLook.PlayStation, Key.PadSouth) => "\u2715",
        (PadLook.PlayStation, Key.PadEast) => "\u25CB",
        (PadLook.PlayStation, Key.PadWest) => "\u25A1",
        (PadLook.PlayStation, Key.PadNorth) => "\u25B3",
        (PadLook.PlayStation, Key.PadLeftShoulder) => "L1",
        (PadLook.PlayStation, Key.PadRightShoulder) => "R1",
        (PadLook.PlayStation, Key.PadLeftTrigger) => "L2",
        (PadLook.PlayStation, Key.PadRightTrigger) => "R2",
        (PadLook.PlayStation, Key.PadStart) => "OPTIONS",
        (PadLook.Nintendo, Key.PadSouth) => "B",
        (PadLook.Nintendo, Key.PadEast) => "A",
        (PadLook.Nintendo, Key.PadWest) => "Y",
        (PadLook.Nintendo, Key.PadNorth) => "X",
        (PadLook.Nintendo, Key.PadLeftShoulder) => "L",
        (PadLook.Nintendo, Key.PadRightShoulder) => "R",
        (PadLook.Nintendo, Key.PadLeftTrigger) => "ZL",
        (PadLook.Nintendo, Key.PadRightTrigger) => "ZR",
        (PadLook.Nintendo, Key.PadStart) => "+",
        (_, Key.PadSouth) => "A",
        (_, Key.PadEast) => "B",
        (_, Key.PadWest) => "X",
        (_, Key.PadNorth) => "Y",
        (_, Key.PadLeftShoulder) => "LB",
        (_, Key.PadRightShoulder) => "RB",
        (_, Key.PadLeftTrigger) => "LT",
        (_, Key.PadRightTrigger) => "RT",
        (_, Key.PadStart) => "\u2630",
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "not a pad button with a prompt"),
    };

    /// <summary>The colour the label is printed in: Xbox letters and PlayStation shapes have their own; the rest are white.</summary>
    public static Color Colour(PadLook look, Key key) => (look, key) switch
    {
        (PadLook.Xbox, Key.PadSouth) or (PadLook.PlayStation, Key.PadNorth) => green,
        (PadLook.Xbox, Key.PadEast) or (PadLook.PlayStation, Key.PadEast) => red,
        (PadLook.Xbox, Key.PadWest) or (PadLook.PlayStation, Key.PadSouth) => blue,
        (PadLook.Xbox, Key.PadNorth) => yellow,
        (PadLook.PlayStation, Key.PadWest) => pink,
        _ => Color.white,
    };
}
