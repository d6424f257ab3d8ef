using Tollywick.Platform;

namespace Tollywick.Synth;

/// <summary>
/// The background music: eight bars in C major at an easy 120 beats a minute, a mallet melody
/// over broken chords, a walking bass and a light kick and shaker. It ends on the dominant so
/// the loop falls back into its first bar, and every ringing tail wraps over the seam.
/// </summary>
internal static class BackgroundTune
{
    private const float beatSeconds = 0.5f;
    private const int beatsPerBar = 4;
    private const int bars = 8;

    public const float seconds = beatSeconds * beatsPerBar * bars;

    // Each bar's chord: root note and whether its third is minor. C G Am F C G F G.
    private static readonly int[] chordRoots = { 48, 43, 45, 41, 48, 43, 41, 43 };
    private static readonly bool[] chordMinor = { false, false, true, false, false, false, false, false };

    // The melody as (beat, length in beats, note).
    private static readonly float[,] melody =
    {
        { 0, 1, 76 }, { 1, 1, 79 }, { 2, 0.5f, 81 }, { 2.5f, 0.5f, 79 }, { 3, 1, 76 },
        { 4, 1, 74 }, { 5, 1, 79 }, { 6, 1.5f, 83 }, { 7.5f, 0.5f, 81 },
        { 8, 1, 84 }, { 9, 0.5f, 83 }, { 9.5f, 0.5f, 81 }, { 10, 1, 76 }, { 11, 1, 81 },
        { 12, 1, 79 }, { 13, 0.5f, 77 }, { 13.5f, 0.5f, 76 }, { 14, 2, 72 },
        { 16, 1, 76 }, { 17, 1, 79 }, { 18, 1, 84 }, { 19, 1, 88 },
        { 20, 1.5f, 86 }, { 21.5f, 0.5f, 83 }, { 22, 2, 79 },
        { 24, 1, 81 }, { 25, 1, 84 }, { 26, 0.5f, 81 }, { 26.5f, 0.5f, 79 }, { 27, 1, 77 },
        { 28, 1, 76 }, { 29, 1, 74 }, { 30, 2, 79 },
    };

    // The bass line of every bar as (beat, length in beats, steps above the root).
    private static readonly float[,] bassLine = { { 0, 1.5f, 0 }, { 1.5f, 0.5f, 12 }, { 2, 1, 7 }, { 3, 1, 0 } };

    // The broken chord, one note an eighth: root, third, fifth, octave and back down.
    private static readonly int[] arpeggio = { 0, 1, 2, 3, 2, 1, 0, 1 };

    public static AudioClip Render()
    {
        var buffer = new SynthBuffer(seconds, loops: true);
        var cache = new NoteCache();
        for (var bar = 0; bar < bars; bar++)
        {
            var barStart = bar * beatsPerBar * beatSeconds;
            Bass(cache, barStart, chordRoots[bar]);
            Chords(cache, barStart, chordRoots[bar], chordMinor[bar]);
            Drums(cache, barStart);
        }
        Melody(cache);
        cache.RenderInto(buffer);
        return ClipFinisher.Loop("tune", buffer, 0.4f);
    }

    private static void Melody(NoteCache cache)
    {
        for (var i = 0; i < melody.GetLength(0); i++)
        {
            cache.Play(melody[i, 0] * beatSeconds, new Note
            {
                frequency = Timbres.Pitch((int)melody[i, 2]), seconds = melody[i, 1] * beatSeconds + 0.35f, amplitude = 0.32f,
                envelope = new Envelope(0.006f, 3.2f, 0.08f), partials = Timbres.mallet,
            }, new Pan(0.15f));
        }
    }

    private static void Bass(NoteCache cache, float barStart, int root)
    {
        for (var i = 0; i < bassLine.GetLength(0); i++)
        {
            cache.Play(barStart + bassLine[i, 0] * beatSeconds, new Note
            {
                frequency = Timbres.Pitch(root + (int)bassLine[i, 2]), seconds = bassLine[i, 1] * beatSeconds, amplitude = 0.34f,
                envelope = new Envelope(0.012f, 1.6f, 0.05f), partials = Timbres.bass,
            }, Pan.centre);
        }
    }

    private static void Chords(NoteCache cache, float barStart, int root, bool minor)
    {
        Span<int> steps = stackalloc int[] { 0, minor ? 3 : 4, 7, 12 };
        var eighth = beatSeconds / 2f;
        for (var i = 0; i < arpeggio.Length; i++)
        {
            cache.Play(barStart + i * eighth, new Note
            {
                frequency = Timbres.Pitch(root + 12 + steps[arpeggio[i]]), seconds = eighth + 0.25f, amplitude = 0.16f,
                envelope = new Envelope(0.004f, 7f, 0.05f), partials = Timbres.pluck,
            }, new Pan(i % 2 == 0 ? -0.35f : 0.25f));
        }
    }

    private static void Drums(NoteCache cache, float barStart)
    {
        for (var beat = 0; beat < beatsPerBar; beat += 2)
        {
            cache.Play(barStart + beat * beatSeconds, new Note
            {
                frequency = 120f, endFrequency = 45f, seconds = 0.18f, amplitude = 0.28f,
                envelope = new Envelope(0.002f, 16f, 0.03f), partials = Timbres.pure,
            }, Pan.centre);
        }
        for (var beat = 0; beat < beatsPerBar; beat++)
        {
            cache.Play(barStart + (beat + 0.5f) * beatSeconds, new Hiss
            {
                seconds = 0.07f, amplitude = 0.07f, envelope = new Envelope(0.004f, 45f, 0.02f),
                lowCutHz = 5000f, highCutStartHz = 12000f, highCutEndHz = 12000f,
                seed = (uint)(beat + 1),
            }, new Pan(0.3f));
        }
    }
}
