using Tollywick.Platform;

namespace Tollywick.Synth;

/// <summary>
/// Every sound of the game, synthesised once per run of the app and shared by every scene built
/// in it. The recipes are fixed and the noise seeded, so the clips come out the same each time.
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> built = new(Make);

    private SoundBank()
    {
        // The tune is the long one: it renders on another core while the short sounds are made,
        // side by side, on the rest. Each clip is made on its own, so the threads change nothing.
        var music = Task.Run(BackgroundTune.Render);
        coins = Made(EffectSounds.coinVariants, EffectSounds.Coin);
        deaths = Made(EffectSounds.deathVariants, EffectSounds.Death);
        arrows = Made(EffectSounds.arrowVariants, EffectSounds.Arrow);
        powers = Made(PowerSounds.count, PowerSounds.Make);
        voiceLines = Made(EffectSounds.voiceLineCount, EffectSounds.VoiceLine);
        var single = Made(2, static i => i == 0 ? EffectSounds.Click() : EffectSounds.BuyChime());
        click = single[0];
        buy = single[1];
        tune = music.Result;
    }

    private static AudioClip[] Made(int count, Func<int, AudioClip> recipe)
    {
        var clips = new AudioClip[count];
        Parallel.For(0, count, i => clips[i] = recipe(i));
        return clips;
    }

    /// <summary>A fresh set of clips, made now; the game uses the <see cref="shared"/> set.</summary>
    public static SoundBank Make() => new();

    /// <summary>The clips, made on first use; whoever asks first waits for them.</summary>
    public static SoundBank shared => built.Value;

    /// <summary>
    /// Starts making the clips on another thread and returns at once, so a host can have them
    /// ready by the time its scene is built (while its window opens, say).
    /// </summary>
    public static void Prepare() => ThreadPool.QueueUserWorkItem(static _ => _ = built.Value);

    public AudioClip click { get; }

    public AudioClip buy { get; }

    public AudioClip[] coins { get; }

    public AudioClip[] deaths { get; }

    public AudioClip[] arrows { get; }

    /// <summary>The four timed powers going off, then the three gem boosts bought.</summary>
    public AudioClip[] powers { get; }

    public AudioClip[] voiceLines { get; }

    /// <summary>The background music, made to loop.</summary>
    public AudioClip tune { get; }

    /// <summary>Every clip, for checks that look at them all.</summary>
    public IEnumerable<AudioClip> All()
    {
        yield return click;
        yield return buy;
        foreach (var clip in coins)
        {
            yield return clip;
        }
        foreach (var clip in deaths)
        {
            yield return clip;
        }
        foreach (var clip in arrows)
        {
            yield return clip;
        }
        foreach (var clip in powers)
        {
            yield return clip;
        }
        foreach (var clip in voiceLines)
        {
            yield return clip;
        }
        yield return tune;
    }
}
