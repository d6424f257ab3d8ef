using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The comforts of a keyboard, a mouse and a controller: power and tab keys, the focus ring and
/// the pad's prompts, bulk buying on the upgrade buttons, and the list of keys in the settings
/// panel. Built last, since it reaches into every other area's buttons.
/// </summary>
public sealed partial class GameScene
{
#nullable disable
    // Build fills these in, area by area, before it hands the scene out.
    public KeyboardShortcuts keyboardShortcuts { get; private set; }

    public BulkBuy bulkBuy { get; private set; }

    public FocusNavigator focusNavigator { get; private set; }

    public PadPrompts padPrompts { get; private set; }
#nullable restore

    /// <summary>What each key does, as the settings panel lists it.</summary>
    public static readonly (string keys, string action)[] keyList =
    [
        ("1 - 4", "power buttons"),
        ("Space", "tap the enemy"),
        ("Arrows, Enter", "move to a button, press it"),
        ("G", "catch the gift ball"),
        ("Tab / Shift+Tab", "next / previous tab"),
        ("Esc", "close the panel on top"),
        ("Shift+click", "buy up to 10 levels"),
        ("Ctrl+click", "buy all you can afford"),
        ("F11", "full screen"),
        ("Ctrl+D", "desk strip"),
        ("Ctrl+E", "export your save"),
        ("Ctrl+V / drop file", "import a save"),
    ];

    private const float keyListLineHeight = 46f;
    private const float keyListTop = 960f;

    private void BuildShortcuts()
    {
        var shortcuts = scene.CreateObject("Shortcuts");
        keyboardShortcuts = shortcuts.AddComponent<KeyboardShortcuts>();
        bulkBuy = shortcuts.AddComponent<BulkBuy>();
        bulkBuy.shiftLevels = balance.bulkBuyShiftLevels;
        bulkBuy.controlLevelsCap = balance.bulkBuyControlLevelsCap;
        focusNavigator = shortcuts.AddComponent<FocusNavigator>();
        padPrompts = shortcuts.AddComponent<PadPrompts>();
    }

    private void WireShortcuts()
    {
        keyboardShortcuts.powerButtons = PowerButtonsLeftToRight();
        keyboardShortcuts.tabButtons = tabButtons;
        keyboardShortcuts.uiController = uiController;
        keyboardShortcuts.panelContainer = panelContainer;
        keyboardShortcuts.gameUIController = gameUIController;
        keyboardShortcuts.settingsButton = Required("SettingsOpenButton").Require<Button>();
        WireFocus();
        WirePrompts();

        bulkBuy.Watch(gameManager.upgradeButton);
        for (var i = 0; i < builds.Count; i++)
        {
            bulkBuy.Watch(builds[i].upgradeButton);
        }
        foreach (var power in timedPowers)
        {
            bulkBuy.Watch(power.upgradeButton);
        }

        BuildKeyList();
    }

    private void WireFocus()
    {
        focusNavigator.home = gameManager.upgradeButton;
        focusNavigator.enemy = Required("EnemyLook").transform;
        focusNavigator.shortcuts = keyboardShortcuts;
        focusNavigator.uiController = uiController;
        focusNavigator.gameUIController = gameUIController;
        focusNavigator.panelContainer = panelContainer;
        focusNavigator.closeButtons = Array.ConvertAll(["PanelCloseButton", "SettingsCloseButton", "OfferCloseButton"], name => Required(name).Require<Button>());
        var ring = UiFactory.Image(scene, "FocusRing", canvas.transform, 0f, 0f, 100f, 100f, "focusRing", ShortcutColors.focusRing);
        focusNavigator.ring = ring.gameObject;
        // It sits on buttons that cannot be pressed too, which grey what they hold.
        ring.gameObject.AddComponent<KeepsItsColour>();
        ring.gameObject.SetActive(false);
        backKey.focusNavigator = focusNavigator;
    }

    /// <summary>Each button a pad button presses wears its prompt, and the focus ring wears the one that presses what it holds.</summary>
    private void WirePrompts()
    {
        var powers = keyboardShortcuts.powerButtons;
        for (var i = 0; i < powers.Length; i++)
        {
            padPrompts.Add(powers[i].transform, KeyboardShortcuts.padPowerKeys[i]);
        }
        padPrompts.Add(tabButtons[0].transform, Key.PadLeftShoulder);
        padPrompts.Add(tabButtons[^1].transform, Key.PadRightShoulder, right: true);
        padPrompts.Add(keyboardShortcuts.settingsButton.transform, Key.PadStart, right: true);
        foreach (var close in focusNavigator.closeButtons)
        {
            padPrompts.Add(close.transform, Key.PadEast);
        }
        padPrompts.Add(focusNavigator.ring.transform, Key.PadSouth, right: true);
    }

    private GameObject Required(string objectName) => scene.Find(objectName) ?? throw new InvalidOperationException("the scene has no " + objectName);

    private Button[] PowerButtonsLeftToRight()
    {
        var buttons = Array.ConvertAll(timedPowers, power => power.powerButton);
        Array.Sort(buttons, (a, b) => CanvasX(a).CompareTo(CanvasX(b)));
        return buttons;
    }

    private static float CanvasX(Button button) => button.RequireRect().LocalToCanvas().Apply(Vector2.Zero).X;

    /// <summary>The settings panel grows downwards to make room for the list of keys under its toggles.</summary>
    private void BuildKeyList()
    {
        var panel = gameUIController.settingsPanel.RequireRect();
        var extra = 90f + keyList.Length * keyListLineHeight;
        panel.sizeDelta += new Vector2(0f, extra);
        panel.anchoredPosition -= new Vector2(0f, extra / 2f);

        Transform t = panel;
        UiFactory.Image(scene, "KeyListBackground", t, 40f, keyListTop - 20f, 760f, 84f + keyList.Length * keyListLineHeight, "keyListPanel", ShortcutColors.keyListBackground);
        UiFactory.Label(scene, "KeyListTitle", t, 60f, keyListTop - 10f, 720f, 50f, "KEYS", 36f, ShortcutColors.keyCaption);
        for (var i = 0; i < keyList.Length; i++)
        {
            var y = keyListTop + 44f + i * keyListLineHeight;
            UiFactory.Label(scene, "KeyListKeys" + i, t, 52f, y, 356f, keyListLineHeight, keyList[i].keys, 33f, ShortcutColors.keyCaption, TextAlignment.Right)
                .outline = true;
            var action = UiFactory.Label(scene, "KeyListAction" + i, t, 426f, y, 368f, keyListLineHeight, keyList[i].action, 33f, Color.white, TextAlignment.Left);
            action.bold = false;
        }
    }
}
