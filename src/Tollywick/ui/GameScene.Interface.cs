using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The interface around the game: the tab bar with its badges, the sliding container's header,
/// the settings button and panel, the offer panel, the dimming mask, the tutorial's hand and
/// the tap-here hint.
/// </summary>
public sealed partial class GameScene
{
#nullable disable
    // Build fills these in, area by area, before it hands the scene out.
    public GameUIController gameUIController { get; private set; }

    public UIController uiController { get; private set; }

    public TutorialSystem tutorialSystem { get; private set; }

    public TouchTutorial touchTutorial { get; private set; }

    public BackKey backKey { get; private set; }

    public TabControllerUnits tabControllerUnits { get; private set; }

    public TabControllersPowerUps tabControllersPowerUps { get; private set; }

    /// <summary>The tab buttons in tab order: power ups, units, special powers.</summary>
    public Button[] tabButtons { get; private set; }

    public GameObject powerUpsBadge { get; private set; }

    public GameObject unitsBadge { get; private set; }

    /// <summary>The offer panel's parts, for the offer logic to fill in.</summary>
    public GameObject offerPanel { get; private set; }

    public Label offerText { get; private set; }

    public Label offerValueText { get; private set; }

    public GameObject offerImages { get; private set; }

    public Button offerWatchButton { get; private set; }

    /// <summary>
    /// Links the two passes: BuildContainerHeader sets its target label, and WireInterface sets its
    /// source from gameManager.
    /// </summary>
    private GemCountMirror gemCountMirror;

    private GuideHandPose handPose;

    /// <summary>The gear that opens the settings panel.</summary>
    private GameObject settingsOpener;

    /// <summary>Beside the power buttons in a strip along the screen's foot: back to the full window.</summary>
    private GameObject deskExit;
#nullable restore

    /// <summary>
    /// Read by the same index as tabNames, tabIcons and InterfaceColors.tabs. The loop in
    /// BuildTabBar runs to this array's length, so a tab added here needs an entry in the other
    /// three as well. Entry 0 is also the container's first title.
    /// </summary>
    private static readonly string[] tabCaptions = { "POWER UPS", "RUFFKINS", "SPECIAL POWERS" };
    private const float tapHintFadeGain = 4f;

    /// <summary>Under the sound and music switches when the machine has nothing to play them on.</summary>
    private const string noSoundDevice = "no sound device found";

    /// <summary>
    /// Object names, from which the names of the parts are made, such as RuffkinsTabFace; the
    /// player reads tabCaptions instead.
    /// </summary>
    private static readonly string[] tabNames = { "PowerUpsTab", "RuffkinsTab", "SpecialPowersTab" };
    private static readonly string[] tabIcons = { "tabIconPowerUps", "tabIconUnits", "tabIconSpecial" };

    private void BuildInterface()
    {
        var host = scene.CreateObject("Interface");
        gameUIController = host.AddComponent<GameUIController>();
        uiController = host.AddComponent<UIController>();
        tutorialSystem = scene.Register(host.AddComponent<TutorialSystem>());
        touchTutorial = host.AddComponent<TouchTutorial>();
        backKey = host.AddComponent<BackKey>();
        tabControllerUnits = host.AddComponent<TabControllerUnits>();
        tabControllersPowerUps = host.AddComponent<TabControllersPowerUps>();

        BuildTabBar();
        BuildContainerHeader();
        BuildSettingsButton();
        BuildDeskExit();
        BuildMask();
        BuildOfferPanel();
        BuildSettingsPanel();
        BuildGuideHand();
        BuildTapHint();
    }

    private void WireInterface()
    {
        gameManager.touchTutorial = touchTutorial;
        gemCountMirror.source = gameManager.totalGemText;
        // The tutorial leads to the first unit of the list, the one a new player can afford first.
        tutorialSystem.characterBuyButton = builds[0].upgradeButton.gameObject;
        // Down onto the tab from the panel above, and from the row's own figures onto its buy button.
        handPose.poses =
        [
            new HandPose(tutorialSystem.charactersButton, Vector2.UnitY, 0f, balance.guideHandOnTab),
            new HandPose(tutorialSystem.characterBuyButton, -Vector2.UnitX, -90f, balance.guideHandOnBuyButton),
        ];
        tabControllerUnits.buildList = builds.ToArray();
        tabControllerUnits.newBadge = unitsBadge;
        gameManager.tabControllerUnits = tabControllerUnits;
        tabControllersPowerUps.newBadge = powerUpsBadge;
        gameManager.tabControllerPowerUps = tabControllersPowerUps;
        backKey.gameUIController = gameUIController;
        backKey.uiController = uiController;
    }

    private void BuildTabBar()
    {
        UiFactory.Image(scene, "TabBarBackground", tabBar, 0f, 0f, 1080f, 160f, "tabBar", InterfaceColors.tabBar);
        var buttons = UiFactory.Element(scene, "TabButtons", tabBar, 0f, 0f, 1080f, 160f).transform;
        tabButtons = new Button[tabCaptions.Length];
        for (var i = 0; i < tabCaptions.Length; i++)
        {
            var index = i;
            var tab = UiFactory.Element(scene, tabNames[i], buttons, 360f * i, 0f, 360f, 160f);
            UiFactory.AddImage(tab, null, SceneColors.invisible, catchesPointer: true);
            var button = tab.AddComponent<Button>();
            // The open tab is the player's current choice, not a button that is asleep.
            button.showsDisabledLook = false;
            button.AddListener(() => uiController.SetTabIndex(index));
            tabButtons[i] = button;

            var color = InterfaceColors.tabs[i];
            var face = UiFactory.Image(scene, tabNames[i] + "Face", tab.transform, 12f, 16f, 336f, 136f, "tab", InterfaceColors.Resting(color));
            UiFactory.Image(scene, tabNames[i] + "Icon", face.transform, 128f, 8f, 80f, 72f, tabIcons[i], Color.white);
            var caption = UiFactory.Label(scene, tabNames[i] + "Caption", face.transform, 8f, 80f, 320f, 46f, tabCaptions[i], 32f, Color.white);
            caption.outline = true;

            var look = tab.AddComponent<TabLook>();
            look.button = button;
            look.face = face.RequireRect();
            look.faceImage = face;
            look.restingY = face.RequireRect().anchoredPosition.Y;
            look.raisedBy = balance.openTabRaiseCanvas;
            look.restingColor = InterfaceColors.Resting(color);
            look.raisedColor = color;
        }
        powerUpsBadge = Badge("PowerUpsBadge", tabButtons[0].transform);
        unitsBadge = Badge("RuffkinsBadge", tabButtons[1].transform);

        uiController.tabButtons = buttons;
    }

    /// <summary>
    /// Returns the badge hidden; WireInterface hands it to the matching tab controller as newBadge.
    /// At x 290 and 64 wide it ends at 354, 6 short of the tab's right edge.
    /// </summary>
    private GameObject Badge(string name, Transform tab)
    {
        var badge = UiFactory.Image(scene, name, tab, 290f, 2f, 64f, 64f, "badge", InterfaceColors.badge).gameObject;
        UiFactory.Label(scene, name + "Mark", badge.transform, 0f, 0f, 64f, 60f, "!", 44f, Color.white);
        badge.SetActive(false);
        return badge;
    }

    /// <summary>The container's title, its gem counter and its close control, above the three panels.</summary>
    private void BuildContainerHeader()
    {
        Transform container = panelContainer;
        UiFactory.Image(scene, "PanelHeader", container, 16f, 12f, 1048f, 76f, "panelHeader", InterfaceColors.header);
        var title = UiFactory.Label(scene, "PanelTitle", container, 260f, 12f, 560f, 76f, tabCaptions[0], 46f, Color.white);
        title.outline = true;

        var gems = UiFactory.Image(scene, "PanelGemCounter", container, 28f, 20f, 220f, 60f, "counterPill", CoreColors.counterPill).gameObject;
        UiFactory.Image(scene, "PanelGemIcon", gems.transform, -10f, -6f, 72f, 72f, "gemIcon", SceneColors.gem);
        var gemText = UiFactory.Label(scene, "PanelGemText", gems.transform, 70f, 0f, 140f, 60f, "0", 40f, Color.white, TextAlignment.Left);
        gemText.outline = true;
        gemCountMirror = gems.AddComponent<GemCountMirror>();
        gemCountMirror.target = gemText;
        // Hidden at start and held by uiController as gemCountPanel. The icon and number are
        // children of the pill, so switching this one object shows or hides the whole counter.
        gems.SetActive(false);

        // The method is bound here and now, so uiController must already exist. BackKey calls the
        // same method to close the container.
        UiFactory.Button(scene, "PanelCloseButton", container, 972f, 14f, 76f, 72f, "closeButton", SceneColors.buttonRed, uiController.SetAllPanelsState);

        uiController.allPanelsParent = panelContainer.gameObject;
        uiController.allPanels = container;
        uiController.titleText = title;
        uiController.gemCountPanel = gems;
    }

    private void BuildSettingsButton()
    {
        settingsOpener = UiFactory.Button(scene, "SettingsOpenButton", topBar, 946f, 30f, 112f, 112f, "gearButton", InterfaceColors.gear, () => gameUIController.SetSettingsPanelState(true)).gameObject;
    }

    /// <summary>Shown only while the window is a strip; the layout puts it out and away.</summary>
    private void BuildDeskExit()
    {
        var app = scene.services.app;
        deskExit = UiFactory.Button(scene, "FullWindowButton", powerBar, 1080f, 0f, 240f, 176f, "button", SceneColors.button,
            () => app.deskMode = false, "FULL\nWINDOW", 40f).gameObject;
        deskExit.SetActive(false);
    }

    private void BuildMask()
    {
        var mask = UiFactory.Fill(scene, "Mask", overlayLayer);
        // Built without catching the pointer, so that a closed mask lets taps through to the game.
        // SetMaskState turns raycastTarget on when an overlay opens and off as soon as it starts
        // to close.
        gameUIController.mask = UiFactory.AddImage(mask, "mask", InterfaceColors.maskBlack, catchesPointer: false);
    }

    private void BuildOfferPanel()
    {
        var panel = OverlayPanel("OfferPanel", 440f, 980f, "FREE GIFT!");
        var t = panel.transform;
        offerText = UiFactory.Label(scene, "OfferText", t, 60f, 170f, 720f, 70f, "Watch a video and get", 42f, Color.white);
        UiFactory.Image(scene, "OfferGlow", t, 220f, 260f, 400f, 400f, "offerGlow", SceneColors.coin);
        // Coin and gem lie on the same spot, with the gem switched off at first, so one picture
        // shows at a time. The coin is child 0 and the gem child 1.
        offerImages = UiFactory.Element(scene, "OfferImages", t, 270f, 310f, 300f, 300f);
        UiFactory.Image(scene, "OfferCoinImage", offerImages.transform, 0f, 0f, 300f, 300f, "coinIcon", SceneColors.coin);
        UiFactory.Image(scene, "OfferGemImage", offerImages.transform, 0f, 0f, 300f, 300f, "gemIcon", SceneColors.gem).gameObject.SetActive(false);
        offerValueText = UiFactory.Label(scene, "OfferValueText", t, 60f, 660f, 720f, 100f, "0", 84f, Color.white);
        offerValueText.outline = true;
        // Built with no click handler (null); the button is exposed as offerWatchButton so that
        // the offer logic can add one.
        offerWatchButton = UiFactory.Button(scene, "OfferWatchButton", t, 170f, 800f, 500f, 130f, "button", SceneColors.button, null, "WATCH", 54f);
        UiFactory.Button(scene, "OfferCloseButton", t, 740f, 10f, 90f, 90f, "closeButton", SceneColors.buttonRed, () => gameUIController.SetOfferPanelState(false));
        // One object with two holders: gameUIController opens and closes it, and the property
        // gives the offer logic access to it.
        gameUIController.offerPanel = panel;
        offerPanel = panel;
    }

    private void BuildSettingsPanel()
    {
        var panel = OverlayPanel("SettingsPanel", 320f, 1020f, "SETTINGS");
        var t = panel.transform;
        gameUIController.settingsButtons = new[]
        {
            Toggle(t, "SoundToggle", 160f, "soundIcon", "SOUND: ", gameUIController.ChangeSoundSetting, scene.services.audio.audible ? null : noSoundDevice),
            Toggle(t, "MusicToggle", 360f, "musicIcon", "MUSIC: ", gameUIController.ChangeMusicSetting, scene.services.audio.audible ? null : noSoundDevice),
            Toggle(t, "HapticToggle", 560f, "hapticIcon", "HAPTICS: ", gameUIController.ChangeHapticSetting, scene.services.haptics.feltAs),
            Toggle(t, "DeskToggle", 760f, "deskIcon", "DESK STRIP: ", gameUIController.ChangeDeskSetting, null),
        };
        gameUIController.settingsButtonActiveSprite = new Sprite("toggleOn");
        gameUIController.settingsButtonPassiveSprite = new Sprite("toggleOff");
        UiFactory.Button(scene, "SettingsCloseButton", t, 740f, 10f, 90f, 90f, "closeButton", SceneColors.buttonRed, () => gameUIController.SetSettingsPanelState(false));
        gameUIController.settingsPanel = panel;
    }

    /// <summary>A centred overlay card with a ribbon title; closed (inactive, scale 0) at start.</summary>
    private GameObject OverlayPanel(string name, float yTop, float height, string title)
    {
        // The card catches the pointer, so a click between its controls does not fall through to
        // what lies beneath. At x 120 and 840 wide it leaves 120 free on the right of the 1080
        // canvas too.
        var panel = UiFactory.Image(scene, name, overlayLayer, 120f, yTop, 840f, height, "overlayPanel", InterfaceColors.overlayPanel, catchesPointer: true).gameObject;
        UiFactory.Image(scene, name + "Ribbon", panel.transform, 170f, -50f, 500f, 120f, "ribbon", InterfaceColors.ribbon);
        var caption = UiFactory.Label(scene, name + "Title", panel.transform, 170f, -44f, 500f, 100f, title, 56f, Color.white);
        caption.outline = true;
        // SetPanelState grows a card from its current scale to one, so a card left at full size
        // would appear without the growing motion the first time it opens.
        panel.transform.localScale = Vector3.Zero;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A switch, with a note under it when the machine cannot do what the switch promises.</summary>
    private SettingsButton Toggle(Transform panel, string name, float yTop, string icon, string description, Action onClick, string? note)
    {
        UiFactory.Image(scene, name + "Icon", panel, 90f, yTop + 15f, 120f, 120f, icon, Color.white);
        var button = UiFactory.Button(scene, name, panel, 240f, yTop, 520f, 150f, "toggleOn", InterfaceColors.toggleOn, onClick);
        var text = UiFactory.Label(scene, name + "Text", button.transform, 20f, 0f, 330f, 150f, description + "ON", 40f, Color.white, TextAlignment.Left);
        text.outline = true;
        if (note != null)
        {
            UiFactory.Label(scene, name + "Note", panel, 240f, yTop + 150f, 520f, 44f, note, 33f, CoreColors.caption);
        }

        return new SettingsButton { buttonBackground = button.GetComponent<Image>(), buttonText = text, description = description };
    }

    /// <summary>
    /// The tutorial's pointing hand, hidden at start. Its object is a point blown up by its
    /// scale, so that the pulse's fixed growth of 40 is a gentle throb; the picture inside is
    /// shrunk back by the same factor at the pulse's peak size, so it is drawn from a full-size
    /// look and stays sharp. Where the fingertip goes is the pose's to say.
    /// </summary>
    private void BuildGuideHand()
    {
        var hand = UiFactory.Element(scene, "GuideHand", tutorialLayer, 0f, 0f, 1f, 1f);
        var rt = hand.RequireRect();
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        rt.localScale = new Vector3(balance.guideHandBaseScale, balance.guideHandBaseScale, 1f);
        // It rides on the buttons it points at, yet must stay over their neighbours.
        hand.AddComponent<DrawnOnTop>();

        var peak = balance.guideHandBaseScale + TutorialSystem.pulseGrowth.X;
        var picture = UiFactory.Image(scene, "GuideHandPicture", hand.transform, 0f, 0f, balance.guideHandWidth * peak, balance.guideHandHeight * peak, "guideHand", InterfaceColors.hand).RequireRect();
        picture.pivot = new Vector2(0.5f, 1f);
        picture.anchorMin = picture.anchorMax = new Vector2(0.5f, 0.5f);
        picture.anchoredPosition = Vector2.Zero;
        picture.localScale = new Vector3(1f / peak, 1f / peak, 1f);
        handPose = hand.AddComponent<GuideHandPose>();
        handPose.picture = picture;
        handPose.fullScale = 1f / peak;

        hand.SetActive(false);
        tutorialSystem.guideHand = hand;
        tutorialSystem.charactersButton = tabButtons[1].gameObject;
    }

    /// <summary>The tap-here caption under the enemy and a hand tapping at it; neither takes the tap.</summary>
    private void BuildTapHint()
    {
        var text = UiFactory.Label(scene, "TouchText", playFieldLayer, 140f, 790f, 800f, 100f, "TAP HERE!", 72f, InterfaceColors.tapHint);
        text.outline = true;
        // The caption breathes down to a tenth of its alpha; drawn at a boosted alpha it stays
        // whole, dark-edged and readable on the bright grass for most of each breath.
        text.fadeGain = tapHintFadeGain;
        text.gameObject.SetActive(false);
        touchTutorial.touchText = text;

        var pivot = UiFactory.Element(scene, "TouchHandPivot", playFieldLayer, 640f, 620f, 10f, 10f);
        var hand = UiFactory.Image(scene, "TouchHand", pivot.transform, 5f, 5f, 150f, 185f, "guideHand", InterfaceColors.hand);
        hand.raycastTarget = false;
        var handRect = hand.RequireRect();
        handRect.pivot = new Vector2(0.5f, 1f);
        handRect.anchoredPosition = Vector2.Zero;
        handRect.anchorMin = handRect.anchorMax = new Vector2(0.5f, 0.5f);
        handRect.localRotation = 30f;
        pivot.SetActive(false);
        touchTutorial.guideHandPivot = pivot;
    }
}
