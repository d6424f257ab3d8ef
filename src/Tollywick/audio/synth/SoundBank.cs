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
        // The tune is the long one: it renders on another core while the short sounds are made here.
        var music = Task.Run(BackgroundTune.Render);
        click = EffectSounds.Click();
        buy = EffectSounds.BuyChime();
        coins = new AudioClip[EffectSounds.coinVariants];
        for (var i = 0; i < coins.Length; i++)
        {
            coins[i] = EffectSounds.Coin(i);
        }
        deaths = new AudioClip[EffectSounds.deathVariants];
        for (var i = 0; i < deaths.Length; i++)
        {
            deaths[i] = EffectSounds.Death(i);
        }
        arrows = new AudioClip[EffectSounds.arrowVariants];
        for (var i = 0; i < arrows.Length; i++)
        {
            arrows[i] = EffectSounds.Arrow(i);
        }
        powers = new AudioClip[PowerSounds.count];
        for (var i = 0; i < powers.Length; i++)
        {
            powers[i] = PowerSounds.Make(i);
        }
        voiceLines = new AudioClip[EffectSounds.voiceLineCount];
        for (var i = 0; i < voiceLines.Length; i++)
        {
            voiceLines[i] = EffectSounds.VoiceLine(i);
        }
        tune = music.Result;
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
