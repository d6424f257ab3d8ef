namespace Tollywick.Synth;

/// <summary>The tone colours the game's sounds are made of, as sets of partials.</summary>
internal static class Timbres
{
    public static readonly Partial[] pure = { new(1f, 1f) };

    /// <summary>Bright and glassy: the buy chime and sparkles.</summary>
    public static readonly Partial[] bell = { new(1f, 1f), new(2f, 0.5f), new(3f, 0.22f), new(4.2f, 0.12f) };

    /// <summary>A soft plucked string: the tune's broken chords.</summary>
    public static readonly Partial[] pluck = { new(1f, 1f), new(2f, 0.35f), new(3f, 0.12f) };

    /// <summary>Wooden and round, like a marimba bar: the tune's melody.</summary>
    public static readonly Partial[] mallet = { new(1f, 1f), new(2f, 0.28f), new(4f, 0.08f) };

    /// <summary>A rounded square wave, the classic coin ring.</summary>
    public static readonly Partial[] chip = { new(1f, 1f), new(3f, 0.3f), new(5f, 0.12f), new(7f, 0.05f) };

    /// <summary>Close to a triangle wave: cartoon slides.</summary>
    public static readonly Partial[] hollow = { new(1f, 1f), new(3f, 0.11f), new(5f, 0.04f) };

    public static readonly Partial[] bass = { new(1f, 1f), new(2f, 0.3f), new(3f, 0.1f) };

    /// <summary>A nasal little "ah", for the tutorial character's babble.</summary>
    public static readonly Partial[] voice =
    {
        new(1f, 0.6f), new(2f, 1f), new(3f, 0.8f), new(4f, 0.35f), new(5f, 0.2f), new(6f, 0.1f),
    };

    /// <summary>The frequency of a note on the piano-roll numbering, where 69 is the A of 440 Hz.</summary>
    public static float Pitch(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);
}
