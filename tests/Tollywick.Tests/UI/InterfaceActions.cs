using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Audio;

namespace Tollywick.Tests.UI;

/// <summary>What a player does with the tabs, the overlays and the settings, through the real scene.</summary>
public static class InterfaceActions
{
    public static readonly string[] tabs = { "PowerUpsTab", "RuffkinsTab", "SpecialPowersTab" };

    public static readonly string[] panels = { "PowerUpsPanel", "UnitsPanel", "SpecialPowersPanel" };

    public static UIController Tabs(this HeadlessHost host) => host.scene.Found("Interface").Part<UIController>();

    public static GameUIController Overlays(this HeadlessHost host) => host.scene.Found("Interface").Part<GameUIController>();

    public static TutorialSystem Tutorial(this HeadlessHost host) => host.scene.Found("Interface").Part<TutorialSystem>();

    public static RectTransform Container(this HeadlessHost host) => host.scene.Found("allPanelsParent").Rect();

    public static GameObject Object(this HeadlessHost host, string name) => host.scene.Found(name);

    public static Image MaskImage(this HeadlessHost host) => host.scene.Found("Mask").Part<Image>();

    /// <summary>Presses a tab and waits for the container to finish sliding; true if the tab took the press.</summary>
    public static bool OpenTab(this HeadlessHost host, int index)
    {
        var pressed = host.PressButton(tabs[index]);
        host.AdvanceSeconds(0.25f);
        return pressed;
    }

    public static void CloseContainer(this HeadlessHost host)
    {
        host.PressButton("PanelCloseButton");
        host.AdvanceSeconds(0.25f);
    }

    public static void OpenSettings(this HeadlessHost host)
    {
        host.PressButton("SettingsOpenButton");
        host.AdvanceSeconds(0.6f);
    }

    public static string Caption(this HeadlessHost host, string toggle) => host.scene.Found(toggle + "Text").Part<Label>().text;

    public static string? ToggleSprite(this HeadlessHost host, string toggle) => host.scene.Found(toggle).Part<Image>().sprite?.name;

    /// <summary>Button clicks actually played so far (a click with sound off is not heard).</summary>
    public static int ClicksHeard(this HeadlessHost host)
    {
        var player = host.Facade().GetSoundManager((int)SoundEffectType.ButtonClick);
        Xunit.Assert.NotNull(player);
        var click = player.soundDictionary[(int)SoundEffectType.ButtonClick].audioClip?.name;
        var source = player.Part<AudioSource>();
        var heard = 0;
        foreach (var name in source.played)
        {
            heard += name == click ? 1 : 0;
        }
        return heard;
    }
}
