using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The player's three settings (sound, music, haptics) with their toggles, and the two overlays
/// that pop up over the dimming mask: the settings panel and the rewarded-offer panel. A change
/// of a setting is stored at once and takes effect before its own confirming click plays.
/// </summary>
public sealed partial class GameUIController : Component
{
    // Only the scene sets these; the game reaches the panels through the operations below.
#nullable disable
    // GameScene's builders wire these before the first Awake.
    internal Image mask;
    internal GameObject offerPanel;
    internal SettingsButton[] settingsButtons;
    internal GameObject settingsPanel;
    internal Sprite settingsButtonActiveSprite;
    internal Sprite settingsButtonPassiveSprite;
#nullable restore
    private bool musicIsActive;
    private bool soundIsActive;
    private bool hapticIsActive;

    protected override void Awake()
    {
        hideSettingsPanel = HideSettingsPanel;
        hideOfferPanel = HideOfferPanel;
    }

    protected override void Start()
    {
        Initialize();
    }

    public void Initialize()
    {
        musicIsActive = PlayerPrefs.GetInt("Music", 1) == 1;
        soundIsActive = PlayerPrefs.GetInt("Sound", 1) == 1;
        hapticIsActive = PlayerPrefs.GetInt("Haptic", 1) == 1;
        SetToggleButtonState(1, musicIsActive);
        SetToggleButtonState(0, soundIsActive);
        CheckHaptic();
        CheckDesk();
        CheckAudioSettings();
    }

    public void ChangeSoundSetting()
    {
        soundIsActive = !soundIsActive;
        PlayerPrefs.SetInt("Sound", soundIsActive ? 1 : 0);
        SetToggleButtonState(0, soundIsActive);
        CheckAudioSettings();
        PlayClick();
    }

    public void ChangeMusicSetting()
    {
        musicIsActive = !musicIsActive;
        PlayerPrefs.SetInt("Music", musicIsActive ? 1 : 0);
        SetToggleButtonState(1, musicIsActive);
        CheckAudioSettings();
        PlayClick();
    }

    public void ChangeHapticSetting()
    {
        hapticIsActive = !hapticIsActive;
        PlayerPrefs.SetInt("Haptic", hapticIsActive ? 1 : 0);
        CheckHaptic();
        PlayClick();
    }

    /// <summary>
    /// The window becomes a strip along the screen's foot, or the full window again; the panel
    /// closes, as a strip has no room for it. The platform says whether the window took it.
    /// </summary>
    public void ChangeDeskSetting()
    {
        var app = scene.services.app;
        app.deskMode = !app.deskMode;
        CheckDesk();
        PlayClick();
        SetSettingsPanelState(false);
    }

    public void CheckDesk() => SetToggleButtonState(3, scene.services.app.deskMode);

    public void CheckSound() => SetToggleButtonState(0, soundIsActive);

    public void CheckMusic() => SetToggleButtonState(1, musicIsActive);

    public void CheckHaptic()
    {
        SetToggleButtonState(2, hapticIsActive);
        scene.services.haptics.enabled = hapticIsActive;
    }

    public void SetToggleButtonState(int index, bool isActive)
    {
        var toggle = settingsButtons[index];
        toggle.buttonBackground.sprite = isActive ? settingsButtonActiveSprite : settingsButtonPassiveSprite;
        toggle.buttonText.text = toggle.description + (isActive ? "ON" : "OFF");
    }

    /// <summary>The players re-read "Sound" and "Music"; this is also what first starts the music.</summary>
    private static void CheckAudioSettings() => SoundAndMusic.instance?.CheckSettings();

    private static void PlayClick() => SoundAndMusic.instance?.PlaySoundEffectOneShot(SoundEffectType.ButtonClick, 1f);
}
