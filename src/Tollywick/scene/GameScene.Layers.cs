using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The camera and the interface's layers, in drawing order. Areas of the game put their
/// elements into these layers; the sketch's rows decide where each layer sits.
/// </summary>
public sealed partial class GameScene
{
    /// <summary>The portrait screen in canvas units: the interface is laid out on it and the window scales it to fit.</summary>
    public static readonly Vector2 canvasSize = new(1080f, 1920f);

    /// <summary>Half the world camera's visible height in world units: 112.5 canvas units to a world unit.</summary>
    public const float cameraOrthographicSize = 8.533334f;

    public const float canvasUnitsPerWorldUnit = 112.5f;

#nullable disable
    // Build fills these in, area by area, before it hands the scene out.
    /// <summary>The main camera's object; the game hub sits on it.</summary>
    public GameObject cameraObject { get; private set; }

    public Camera camera { get; private set; }

    public Canvas canvas { get; private set; }

    /// <summary>World parent of the sky, ground and play-field decoration.</summary>
    public Transform worldBackdrop { get; private set; }

    /// <summary>World parent of the enemy, the units' figures, pickups and the gift ball.</summary>
    public Transform world { get; private set; }

    /// <summary>The play field between the level row and the lower panel (360..1290).</summary>
    public Transform playFieldLayer { get; private set; }

    /// <summary>Counters and the settings button (0..160).</summary>
    public Transform topBar { get; private set; }

    /// <summary>Level markers, set position and the boss timer (160..360).</summary>
    public Transform levelRow { get; private set; }

    /// <summary>Statistics, power buttons and the clicker row (1290..1760).</summary>
    public Transform lowerPanel { get; private set; }

    /// <summary>The four power buttons, over the lower panel: a strip shows them without the rest of it.</summary>
    public Transform powerBar { get; private set; }

    /// <summary>The sliding container that rises from behind the tab bar; anchored y 0 open, -900 closed.</summary>
    public RectTransform panelContainer { get; private set; }

    public Transform powerUpsPanel { get; private set; }

    public Transform unitsPanel { get; private set; }

    public Transform specialPowersPanel { get; private set; }

    /// <summary>The tab bar (1760..1920).</summary>
    public Transform tabBar { get; private set; }

    /// <summary>Above the tab bar: the gem panel and other edge panels.</summary>
    public Transform edgeLayer { get; private set; }

    /// <summary>The dimming mask's layer and the overlays over it (settings, offer, the video).</summary>
    public Transform overlayLayer { get; private set; }

    /// <summary>Over everything: the tutorial's hand and hints.</summary>
    public Transform tutorialLayer { get; private set; }

    public const float containerHeight = 900f;

    /// <summary>Where the tab bar, the panels and the overlays stand for the window's shape.</summary>
    public ScreenLayout screenLayout { get; private set; }

    /// <summary>Holds the sliding container; the layout moves it beside the field in a wide window.</summary>
    private Transform panelContainerHost;

    /// <summary>Behind the side column in a wide window, from the window's top to its foot.</summary>
    private Transform columnBackdrop;
#nullable restore

    private void BuildLayers()
    {
        cameraObject = scene.CreateObject("Main Camera");
        cameraObject.tag = "MainCamera";
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = cameraOrthographicSize;

        worldBackdrop = scene.CreateObject("Backdrop").transform;
        camera.backdrop = worldBackdrop;
        world = scene.CreateObject("World").transform;

        canvas = Canvas.CreateRoot(scene, "Canvas", canvasSize);
        var root = canvas.transform;
        playFieldLayer = UiFactory.Element(scene, "PlayField", root, 0f, 360f, 1080f, 930f).transform;
        topBar = UiFactory.Element(scene, "TopBar", root, 0f, 0f, 1080f, 160f).transform;
        levelRow = UiFactory.Element(scene, "LevelRow", root, 0f, 160f, 1080f, 200f).transform;
        // Level markers and the like slide in and out at the phone screen's sides: out of sight in a wide window too.
        playFieldLayer.gameObject.AddComponent<ClipsSides>();
        topBar.gameObject.AddComponent<ClipsSides>();
        levelRow.gameObject.AddComponent<ClipsSides>();

        // Shown only in a wide window, where it stands behind the side column.
        columnBackdrop = UiFactory.Image(scene, "ColumnBackdrop", root, 0f, 0f, 1080f, 1920f, "panel", SceneColors.columnBackdrop, catchesPointer: true).transform;
        columnBackdrop.gameObject.SetActive(false);
        lowerPanel = UiFactory.Element(scene, "LowerPanel", root, 0f, 1290f, 1080f, 470f).transform;
        powerBar = UiFactory.Element(scene, "PowerBar", root, 0f, 1390f, 1080f, 176f).transform;
        // Over the lower panel when open, tucked behind the tab bar when closed.
        var containerHost = UiFactory.Element(scene, "PanelContainerHost", root, 0f, 1760f - containerHeight, 1080f, containerHeight).transform;
        panelContainerHost = containerHost;
        // Coins and gems on their way to the counter cross the HUD but pass under every panel.
        canvas.firstCoveringLayer = containerHost;
        var container = UiFactory.Fill(scene, "allPanelsParent", containerHost).RequireRect();
        container.anchoredPosition = new Vector2(0f, -containerHeight);
        panelContainer = container;
        UiFactory.AddImage(container.gameObject, "panel", SceneColors.panel, catchesPointer: true);
        powerUpsPanel = UiFactory.Element(scene, "PowerUpsPanel", container, 0f, 90f, 1080f, containerHeight - 90f).transform;
        unitsPanel = UiFactory.Element(scene, "UnitsPanel", container, 0f, 90f, 1080f, containerHeight - 90f).transform;
        specialPowersPanel = UiFactory.Element(scene, "SpecialPowersPanel", container, 0f, 90f, 1080f, containerHeight - 90f).transform;

        tabBar = UiFactory.Element(scene, "TabBar", root, 0f, 1760f, 1080f, 160f).transform;
        edgeLayer = UiFactory.Fill(scene, "EdgeLayer", root).transform;
        overlayLayer = UiFactory.Fill(scene, "OverlayLayer", root).transform;
        tutorialLayer = UiFactory.Fill(scene, "TutorialLayer", root).transform;
    }

    private void WireLayout()
    {
        screenLayout = new ScreenLayout(canvas, lowerPanel, panelContainerHost, tabBar, overlayLayer, edgeLayer,
            gameUIController.mask.transform, tapArea.transform, columnBackdrop, unitFigures, uiController,
            new DeskParts(topBar, levelRow, powerBar, settingsOpener, deskExit));
    }
}
