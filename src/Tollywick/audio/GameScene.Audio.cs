using Tollywick.Platform;
using Tollywick.Synth;

namespace Tollywick;

/// <summary>
/// The sound of the game: the facade with its music player and its effects player, and the
/// players of random and babbled clips, with every clip synthesised once at start.
/// </summary>
public sealed partial class GameScene
{
#nullable disable
    // Build fills these in, area by area, before it hands the scene out.
    public SoundAndMusic soundAndMusic { get; private set; }

    public MusicManager musicManager { get; private set; }

    /// <summary>The one player of the game's sound effects: the click and the buy chime share it.</summary>
    public SoundManager soundManager { get; private set; }

    /// <summary>Coins reaching the counter and enemies knocked out: coin rings first, knock-outs after.</summary>
    public OtherSounds otherSounds { get; private set; }

    /// <summary>The swishes of the gift ball.</summary>
    public OtherSounds ballSounds { get; private set; }

    /// <summary>The timed powers going off and the gem boosts bought, one clip each.</summary>
    public OtherSounds powerSounds { get; private set; }

    /// <summary>The tutorial character's babble.</summary>
    public OtherSounds tutorialVoice { get; private set; }
#nullable restore

    private void BuildAudio()
    {
        var bank = SoundBank.shared;
        var facade = scene.CreateObject("SoundAndMusic");
        soundAndMusic = scene.Register(facade.AddComponent<SoundAndMusic>());

        var music = scene.CreateObject("Music", facade.transform);
        var musicSource = music.AddComponent<AudioSource>();
        musicSource.loop = true;
        musicSource.volume = balance.musicVolume;
        musicManager = music.AddComponent<MusicManager>();
        musicManager.soundEffects = new[] { Sound(SoundEffectType.BackgroundMusic, bank.tune) };

        var effects = scene.CreateObject("EffectSounds", facade.transform);
        effects.AddComponent<AudioSource>().volume = balance.effectsVolume;
        soundManager = effects.AddComponent<SoundManager>();
        soundManager.soundEffects = new[]
        {
            Sound(SoundEffectType.ButtonClick, bank.click),
            Sound(SoundEffectType.Buy, bank.buy),
        };

        var others = scene.CreateObject("OtherSounds").transform;
        otherSounds = OtherSoundsPlayer("BattleSounds", others, Concat(bank.coins, bank.deaths));
        ballSounds = OtherSoundsPlayer("BallSounds", others, bank.arrows);
        powerSounds = OtherSoundsPlayer("PowerSounds", others, bank.powers);
        tutorialVoice = OtherSoundsPlayer("TutorialVoice", others, bank.voiceLines);
    }

    private void WireAudio()
    {
        WireBattleSounds();
        ballLauncher.swishSounds = ballSounds;
        flyingBallController.flyingBall.Require<BallTap>().swishSounds = ballSounds;
        touchTutorial.voice = tutorialVoice;
        WirePowerSounds();
        WireSoundSwitch();
    }

    // An enemy knocked out, and every coin and gem reaching its counter.
    private void WireBattleSounds()
    {
        enemyFigure.knockOutSounds = otherSounds;
        var coins = gameManager.coinPool;
        for (var i = 0; i < coins.childCount; i++)
        {
            coins.GetChild(i).gameObject.Require<Coin>().creditSounds = otherSounds;
        }
        for (var i = 0; i < gemPool.childCount; i++)
        {
            gemPool.GetChild(i).gameObject.Require<Gem>().creditSounds = otherSounds;
        }
    }

    // Turning the sound switch makes these players read it again, once the switch has stored it.
    private void WireSoundSwitch()
    {
        var soundSwitch = gameUIController.settingsButtons[0].buttonBackground.Require<Button>();
        soundSwitch.AddListener(otherSounds.CheckSoundSettings);
        soundSwitch.AddListener(ballSounds.CheckSoundSettings);
        soundSwitch.AddListener(powerSounds.CheckSoundSettings);
        soundSwitch.AddListener(tutorialVoice.CheckSoundSettings);
    }

    // A ready power's button starts its run and an affordable boost's button buys it, so each
    // press the button takes is heard; a greyed button takes none.
    private void WirePowerSounds()
    {
        foreach (var power in timedPowers)
        {
            var clip = power.kind.sound;
            power.powerButton.AddListener(() => powerSounds.PlayPowerUpSoundOneShot(clip));
        }
        // The boosts' clips follow the timed powers'.
        var boosts = new[] { cooldownPower.powerUpButton, extraCoinPower.powerUpButton, multiplePower.powerUpButton };
        for (var i = 0; i < boosts.Length; i++)
        {
            var clip = timedPowers.Length + i;
            boosts[i].AddListener(() => powerSounds.PlayPowerUpSoundOneShot(clip));
        }
    }

    private static SoundEffect Sound(SoundEffectType id, AudioClip clip) => new() { soundEffectType = id, audioClip = clip };

    // These players follow the sound switch from the start as the settings panel shows it (on
    // unless stored off); afterwards they re-read it each time the switch is turned. Their
    // sources stay at full volume, which their fades count on; the clips carry their loudness.
    private OtherSounds OtherSoundsPlayer(string name, Transform parent, AudioClip[] clips)
    {
        var go = scene.CreateObject(name, parent);
        go.AddComponent<AudioSource>();
        var player = go.AddComponent<OtherSounds>();
        player.sounds = clips;
        player.isActive = scene.settings.GetInt("Sound", 1) == 1;
        return player;
    }

    private static AudioClip[] Concat(AudioClip[] first, AudioClip[] second)
    {
        var all = new AudioClip[first.Length + second.Length];
        first.CopyTo(all, 0);
        second.CopyTo(all, first.Length);
        return all;
    }
}
