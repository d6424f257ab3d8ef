namespace Tollywick.Synth;

/// <summary>One sine component of a tone: its frequency as a multiple of the note's, and its weight.</summary>
internal readonly record struct Partial(float ratio, float weight);
