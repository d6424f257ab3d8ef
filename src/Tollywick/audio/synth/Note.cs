namespace Tollywick.Synth;

/// <summary>
/// A pitched sound to render: its pitch (gliding from start to end), length, loudness and
/// timbre. Two equal notes sound the same, which lets a tune render each of its notes once.
/// </summary>
internal record struct Note
{
    public float frequency;

    /// <summary>Where the pitch has glided to by the end; 0 keeps it steady.</summary>
    public float endFrequency;

    public float seconds;

    public float amplitude;

    public Envelope envelope;

    public Partial[] partials;

    public float vibratoDepth;

    public float vibratoHz;
}
