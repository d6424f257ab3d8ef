using Tollywick.Platform;

namespace Tollywick.Synth;

/// <summary>
/// The recipes of the short sounds. Each variant of a kind differs a little in pitch and length,
/// so repeated coins and knock-outs do not sound like one sample on repeat.
/// </summary>
internal static class EffectSounds
{
    /// <summary>A short wooden "tock" for every button.</summary>
    public static AudioClip Click()
    {
        var buffer = new SynthBuffer(0.06f);
        Tones.Render(buffer, 0.0, new Note
        {
            frequency = 1500f, endFrequency = 900f, seconds = 0.05f, amplitude = 0.7f,
            envelope = new Envelope(0.001f, 90f), partials = Timbres.pure,
        }, Pan.centre);
        Tones.Render(buffer, 0.0, new Note
        {
            frequency = 760f, seconds = 0.055f, amplitude = 0.5f,
            envelope = new Envelope(0.002f, 70f), partials = Timbres.pluck,
        }, Pan.centre);
        Hiss.Render(buffer, 0.0, new Hiss
        {
            seconds = 0.012f, amplitude = 0.25f, envelope = new Envelope(0.001f, 300f, 0.004f),
            lowCutHz = 3000f, highCutStartHz = 12000f, highCutEndHz = 8000f, seed = 11,
        }, Pan.centre);
        return ClipFinisher.OneShot("click", buffer, 0.5f);
    }

    /// <summary>A rising bright arpeggio with a sparkle on top: money well spent.</summary>
    public static AudioClip BuyChime()
    {
        int[] notes = { 84, 88, 91, 96 };
        var buffer = new SynthBuffer(0.75f);
        for (var i = 0; i < notes.Length; i++)
        {
            Tones.Render(buffer, i * 0.06, new Note
            {
                frequency = Timbres.Pitch(notes[i]), seconds = 0.55f - i * 0.04f, amplitude = 0.55f,
                envelope = new Envelope(0.004f, 7f, 0.05f), partials = Timbres.bell,
            }, new Pan(-0.3f + i * 0.2f));
        }
        Hiss.Render(buffer, 0.16, new Hiss
        {
            seconds = 0.3f, amplitude = 0.12f, envelope = new Envelope(0.01f, 12f, 0.05f),
            lowCutHz = 7000f, highCutStartHz = 16000f, highCutEndHz = 12000f, seed = 23,
        }, new Pan(0.2f));
        return ClipFinisher.OneShot("buy", buffer, 0.55f);
    }

    // The two notes of each coin ring, low then high.
    private static readonly int[,] coinNotes = { { 83, 88 }, { 84, 89 }, { 81, 86 }, { 86, 91 }, { 83, 91 } };

    public static int coinVariants => coinNotes.GetLength(0);

    /// <summary>The "bling" of a coin reaching the counter.</summary>
    public static AudioClip Coin(int variant)
    {
        var buffer = new SynthBuffer(0.4f);
        var first = 0.06f + 0.005f * variant;
        Tones.Render(buffer, 0.0, new Note
        {
            frequency = Timbres.Pitch(coinNotes[variant, 0]), seconds = first + 0.01f, amplitude = 0.5f,
            envelope = new Envelope(0.002f, 4f, 0.01f), partials = Timbres.chip,
        }, Pan.centre);
        Tones.Render(buffer, first, new Note
        {
            frequency = Timbres.Pitch(coinNotes[variant, 1]), seconds = 0.4f - first, amplitude = 0.5f,
            envelope = new Envelope(0.002f, 9f, 0.06f), partials = Timbres.chip,
        }, Pan.centre);
        return ClipFinisher.OneShot("coin" + (variant + 1), buffer, 0.22f);
    }

    // Start pitch (Hz), length (s) and wobble of each knock-out slide.
    private static readonly float[,] deathShapes =
    {
        { 520f, 0.34f, 0f }, { 600f, 0.30f, 0.04f }, { 460f, 0.40f, 0f }, { 680f, 0.32f, 0.06f },
        { 560f, 0.36f, 0.03f }, { 420f, 0.42f, 0f }, { 640f, 0.28f, 0.05f },
    };

    public static int deathVariants => deathShapes.GetLength(0);

    /// <summary>A cartoon knock-out: a falling slide with a soft puff of air.</summary>
    public static AudioClip Death(int variant)
    {
        var start = deathShapes[variant, 0];
        var seconds = deathShapes[variant, 1];
        var buffer = new SynthBuffer(seconds + 0.02f);
        Tones.Render(buffer, 0.0, new Note
        {
            frequency = start, endFrequency = start / 3f, seconds = seconds, amplitude = 0.6f,
            envelope = new Envelope(0.004f, 4f, 0.06f), partials = Timbres.hollow,
            vibratoDepth = deathShapes[variant, 2], vibratoHz = 18f,
        }, Pan.centre);
        Hiss.Render(buffer, 0.0, new Hiss
        {
            seconds = seconds * 0.9f, amplitude = 0.35f, envelope = new Envelope(0.01f, 9f, 0.05f),
            highCutStartHz = 3200f, highCutEndHz = 400f, seed = 101u + (uint)variant,
        }, Pan.centre);
        return ClipFinisher.OneShot("death" + (variant + 1), buffer, 0.32f);
    }

    public const int arrowVariants = 3;

    /// <summary>A swish of air going past.</summary>
    public static AudioClip Arrow(int variant)
    {
        var seconds = 0.36f + 0.05f * variant;
        var buffer = new SynthBuffer(seconds);
        Hiss.Render(buffer, 0.0, new Hiss
        {
            seconds = seconds, amplitude = 0.8f, envelope = new Envelope(seconds * 0.45f, 9f, 0.06f),
            lowCutHz = 500f + 150f * variant, highCutStartHz = 1800f + 400f * variant, highCutEndHz = 5200f - 500f * variant, seed = 201u + (uint)variant,
        }, new Pan(-0.4f + 0.4f * variant));
        return ClipFinisher.OneShot("arrow" + (variant + 1), buffer, 0.45f);
    }

    // The syllables of each babbled line, as notes; the tutorial character speaks in a friendly range.
    private static readonly int[][] voiceLines =
    {
        new[] { 67, 71, 69, 74 },
        new[] { 72, 69, 71 },
        new[] { 69, 72, 76, 72, 71 },
        new[] { 74, 71, 67, 69 },
        new[] { 71, 74, 72 },
        new[] { 67, 69, 71, 74, 76 },
    };

    public static int voiceLineCount => voiceLines.Length;

    /// <summary>A little babbled line of the tutorial character: a few quick sung syllables.</summary>
    public static AudioClip VoiceLine(int line)
    {
        const float Syllable = 0.095f;
        const float Gap = 0.035f;
        var notes = voiceLines[line];
        var buffer = new SynthBuffer(notes.Length * (Syllable + Gap) + 0.02f);
        for (var i = 0; i < notes.Length; i++)
        {
            var frequency = Timbres.Pitch(notes[i]);
            // Each syllable bends a little, up on even ones and down on odd ones, like speech.
            var bend = i % 2 == 0 ? 1.06f : 0.95f;
            var length = Syllable - 0.01f * ((i + line) % 3);
            Tones.Render(buffer, i * (Syllable + Gap), new Note
            {
                frequency = frequency, endFrequency = frequency * bend, seconds = length, amplitude = 0.5f,
                envelope = new Envelope(0.012f, 5f, 0.03f), partials = Timbres.voice,
                vibratoDepth = 0.015f, vibratoHz = 7f,
            }, Pan.centre);
        }
        return ClipFinisher.OneShot("voice" + (line + 1), buffer, 0.45f);
    }
}
