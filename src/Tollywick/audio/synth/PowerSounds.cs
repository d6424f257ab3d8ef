/*
 * Builds one finished clip per index. Make picks a recipe, and each recipe opens a SynthBuffer of
 * fixed length, mixes tones and hisses into it at start times given in seconds, and hands it to
 * ClipFinisher.OneShot under a numbered name. The buffers do not loop, so anything ringing past
 * the end is dropped: a start time plus a length has to fit inside the buffer. No state is kept
 * here between calls, and SoundBank relies on that when it makes the clips in parallel.
 */
using Tollywick.Platform;

namespace Tollywick.Synth;

/// <summary>
/// The sounds of the special powers going off and of the gem boosts bought, one each, so a
/// player learns them by ear: four timed powers first, then the three boosts.
/// </summary>
internal static class PowerSounds
{
    /// <summary>
    /// SoundBank asks Make for indices 0 to 6, so this has to match the recipes in the switch.
    /// Raised alone, it would yield the fanfare again, because the last arm takes any index not
    /// listed.
    /// </summary>
    public const int count = 7;

    public static AudioClip Make(int index) => index switch
    {
        0 => AutoTaps(),
        1 => CoinShower(),
        2 => CriticalEdge(),
        3 => SpeedUp(),
        4 => CooldownReset(),
        5 => CoinHeap(),
        _ => IncomeFanfare(),
    };

    /// <summary>
    /// Counts from one: index 0 gives "power1" and index 6 gives "power7". Each recipe passes its
    /// own index, which must be kept in step with its place in Make.
    /// </summary>
    private static string Name(int index) => "power" + (index + 1);

    /// <summary>Six quick taps climbing the scale, landing on a bell.</summary>
    private static AudioClip AutoTaps()
    {
        int[] notes = { 72, 74, 76, 79, 81, 84 };
        var buffer = new SynthBuffer(0.75f);
        for (var i = 0; i < notes.Length; i++)
        {
            // Taps start 0.05 s apart and last 0.06 s, so neighbours overlap slightly, while the
            // pan moves from -0.3 to 0.3 over the six.
            Tones.Render(buffer, i * 0.05, new Note
            {
                frequency = Timbres.Pitch(notes[i]), seconds = 0.06f, amplitude = 0.45f,
                envelope = new Envelope(0.001f, 60f, 0.01f), partials = Timbres.pluck,
            }, new Pan(-0.3f + 0.12f * i));
        }
        // Enters at 0.3 s, just before the last tap ends at 0.31 s, and four semitones above it.
        // It ends at 0.75 s, exactly the buffer's length, so a longer bell needs a longer buffer.
        Tones.Render(buffer, 0.3, new Note
        {
            frequency = Timbres.Pitch(88), seconds = 0.45f, amplitude = 0.4f,
            envelope = new Envelope(0.003f, 8f, 0.05f), partials = Timbres.bell,
        }, Pan.centre);
        return ClipFinisher.OneShot(Name(0), buffer, 0.45f);
    }

    /// <summary>Bright drops tumbling down from high up, like coins falling from the sky.</summary>
    private static AudioClip CoinShower()
    {
        // The fall zigzags: drops of four or five semitones alternate with rises of two, from 100
        // down to 88.
        int[] notes = { 100, 96, 98, 93, 95, 91, 93, 88 };
        var buffer = new SynthBuffer(0.8f);
        for (var i = 0; i < notes.Length; i++)
        {
            // Each drop rings for 0.3 s but the next follows after 0.055 s, so up to six sound at
            // once, alternating left and right. The last one ends at 0.685 s.
            Tones.Render(buffer, i * 0.055, new Note
            {
                frequency = Timbres.Pitch(notes[i]), seconds = 0.3f, amplitude = 0.35f,
                envelope = new Envelope(0.002f, 12f, 0.04f), partials = Timbres.chip,
            }, new Pan(i % 2 == 0 ? -0.4f : 0.4f));
        }
        return ClipFinisher.OneShot(Name(1), buffer, 0.4f);
    }

    /// <summary>A blade's "shing": a bright ringing strike over a short hiss.</summary>
    private static AudioClip CriticalEdge()
    {
        var buffer = new SynthBuffer(0.7f);
        Hiss.Render(buffer, 0.0, new Hiss
        {
            seconds = 0.12f, amplitude = 0.5f, envelope = new Envelope(0.02f, 25f, 0.03f),
            lowCutHz = 4000f, highCutStartHz = 9000f, highCutEndHz = 15000f, seed = 301,
        }, Pan.centre);
        // Struck halfway through the 0.12 s hiss. The vibrato sways the pitch by 0.4 % either way,
        // about 6 Hz around 1568 Hz, nine times a second.
        Tones.Render(buffer, 0.06, new Note
        {
            frequency = Timbres.Pitch(91), seconds = 0.6f, amplitude = 0.45f,
            envelope = new Envelope(0.002f, 5f, 0.08f), partials = Timbres.bell, vibratoDepth = 0.004f, vibratoHz = 9f,
        }, Pan.centre);
        return ClipFinisher.OneShot(Name(2), buffer, 0.45f);
    }

    /// <summary>A tone racing upwards with a rush of air: the ruffkins pick up speed.</summary>
    private static AudioClip SpeedUp()
    {
        var buffer = new SynthBuffer(0.55f);
        // Rises two octaves by equal musical steps, not equal hertz: halfway through, at 0.225 s,
        // it passes 660 Hz rather than 825 Hz.
        Tones.Render(buffer, 0.0, new Note
        {
            frequency = 330f, endFrequency = 1320f, seconds = 0.45f, amplitude = 0.4f,
            envelope = new Envelope(0.02f, 2f, 0.08f), partials = Timbres.hollow, vibratoDepth = 0.02f, vibratoHz = 14f,
        }, Pan.centre);
        Hiss.Render(buffer, 0.0, new Hiss
        {
            seconds = 0.5f, amplitude = 0.35f, envelope = new Envelope(0.3f, 6f, 0.1f),
            lowCutHz = 800f, highCutStartHz = 2000f, highCutEndHz = 7000f, seed = 311,
        }, new Pan(0.2f));
        return ClipFinisher.OneShot(Name(3), buffer, 0.42f);
    }

    /// <summary>A swoop up and a double chime: every power is ready again.</summary>
    private static AudioClip CooldownReset()
    {
        var buffer = new SynthBuffer(0.8f);
        // Climbs one octave and ends at 0.2 s, overlapping the first chime by 0.02 s so that no
        // gap opens between them.
        Tones.Render(buffer, 0.0, new Note
        {
            frequency = 500f, endFrequency = 1000f, seconds = 0.2f, amplitude = 0.3f,
            envelope = new Envelope(0.01f, 3f, 0.04f), partials = Timbres.pure,
        }, Pan.centre);
        Tones.Render(buffer, 0.18, new Note
        {
            frequency = Timbres.Pitch(84), seconds = 0.5f, amplitude = 0.4f,
            envelope = new Envelope(0.003f, 7f, 0.06f), partials = Timbres.bell,
        }, new Pan(-0.2f));
        // Seven semitones above the first chime and 0.1 s later, on the other side, so both ring
        // together. It ends at 0.78 s of the buffer's 0.8 s.
        Tones.Render(buffer, 0.28, new Note
        {
            frequency = Timbres.Pitch(91), seconds = 0.5f, amplitude = 0.4f,
            envelope = new Envelope(0.003f, 7f, 0.06f), partials = Timbres.bell,
        }, new Pan(0.2f));
        return ClipFinisher.OneShot(Name(4), buffer, 0.45f);
    }

    /// <summary>A clatter of coins poured out at once.</summary>
    private static AudioClip CoinHeap()
    {
        int[] notes = { 88, 91, 86, 93, 89 };
        var buffer = new SynthBuffer(0.7f);
        for (var i = 0; i < notes.Length; i++)
        {
            // Odd coins come 0.01 s late, giving starts of 0, 0.08, 0.14, 0.22 and 0.28 s, an
            // uneven clatter instead of a steady beat.
            Tones.Render(buffer, i * 0.07 + 0.01 * (i % 2), new Note
            {
                frequency = Timbres.Pitch(notes[i]), seconds = 0.28f, amplitude = 0.35f,
                envelope = new Envelope(0.002f, 10f, 0.04f), partials = Timbres.chip,
            }, new Pan(-0.5f + 0.25f * i));
        }
        return ClipFinisher.OneShot(Name(5), buffer, 0.42f);
    }

    /// <summary>A short fanfare: the units' income doubled.</summary>
    private static AudioClip IncomeFanfare()
    {
        var buffer = new SynthBuffer(0.9f);
        Tones.Render(buffer, 0.0, new Note
        {
            frequency = Timbres.Pitch(79), seconds = 0.14f, amplitude = 0.4f,
            envelope = new Envelope(0.005f, 3f, 0.03f), partials = Timbres.chip,
        }, Pan.centre);
        int[] chord = { 84, 88, 91 };
        for (var i = 0; i < chord.Length; i++)
        {
            // All three notes start on the same frame and add up in the buffer, each at a lower
            // amplitude than the lead note, which has stopped 0.02 s earlier.
            Tones.Render(buffer, 0.16, new Note
            {
                frequency = Timbres.Pitch(chord[i]), seconds = 0.7f, amplitude = 0.3f,
                envelope = new Envelope(0.006f, 3.5f, 0.1f), partials = Timbres.chip,
            }, new Pan(-0.3f + 0.3f * i));
        }
        return ClipFinisher.OneShot(Name(6), buffer, 0.45f);
    }
}
