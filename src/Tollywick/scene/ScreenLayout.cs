using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Lays the screen out for the window's shape. The play field's column (counters, level row,
/// field) never moves on the canvas, so nothing the rules place in the world moves either; the
/// view, the part of the canvas plane the window shows, widens round it so the world reaches the
/// window's edges. A window of 4:3 or wider gets the landscape layout: the lower panel, the tabs'
/// sliding panel and the tab bar stand in a column at the window's right edge instead of under and
/// over the field, and the field takes the rest of the window's width, its ruffkins spread over it.
/// </summary>
public sealed class ScreenLayout
{
    /// <summary>Windows this wide (width over height) and wider get the landscape layout.</summary>
    public const float landscapeFrom = 4f / 3f;

    /// <summary>The side column's width: a portrait panel's width, right of the field.</summary>
    public const float sideColumnWidth = 1080f;

    /// <summary>World units from a field's side to the centre of the ruffkin nearest it: room for its rising numbers.</summary>
    private const float ruffkinSideRoomWorld = 1.5f;

    /// <summary>The landscape column from top to bottom: the lower panel, the sliding panel, the tab bar.</summary>
    public const float landscapeHeight = lowerPanelHeight + GameScene.containerHeight + tabBarHeight;

    private const float fieldTop = 360f;
    private const float fieldBottom = 1290f;
    private const float lowerPanelHeight = 470f;
    private const float tabBarHeight = 160f;

    private readonly Canvas canvas;
    private readonly RectTransform lowerPanel;
    private readonly RectTransform containerHost;
    private readonly RectTransform tabBar;
    private readonly RectTransform overlayLayer;
    private readonly RectTransform edgeLayer;
    private readonly RectTransform mask;
    private readonly RectTransform tapArea;
    private readonly RectTransform columnBackdrop;
    private readonly Transform ruffkins;

    /// <summary>Where each ruffkin stands in the phone's field; a wider field spreads them out from the enemy.</summary>
    private readonly Vector3[] ruffkinSpots;
    private readonly float widestSpot;

    public ScreenLayout(Canvas canvas, Transform lowerPanel, Transform containerHost, Transform tabBar, Transform overlayLayer,
        Transform edgeLayer, Transform mask, Transform tapArea, Transform columnBackdrop, Transform ruffkins)
    {
        this.canvas = canvas;
        this.columnBackdrop = (RectTransform)columnBackdrop;
        this.ruffkins = ruffkins;
        ruffkinSpots = new Vector3[ruffkins.childCount];
        for (var i = 0; i < ruffkinSpots.Length; i++)
        {
            ruffkinSpots[i] = ruffkins.GetChild(i).localPosition;
            widestSpot = MathF.Max(widestSpot, MathF.Abs(ruffkinSpots[i].X));
        }
        this.lowerPanel = (RectTransform)lowerPanel;
        this.containerHost = (RectTransform)containerHost;
        this.tabBar = (RectTransform)tabBar;
        this.overlayLayer = (RectTransform)overlayLayer;
        this.edgeLayer = (RectTransform)edgeLayer;
        this.mask = (RectTransform)mask;
        this.tapArea = (RectTransform)tapArea;
        canvas.windowShaped = Apply;
    }

    /// <summary>From 4:3 on: at 4:3 itself the phone screen would be a third of the window, its text a few pixels tall.</summary>
    public static bool IsLandscape(float aspect) => aspect >= landscapeFrom - 0.001f;

    /// <summary>
    /// The view for a window of this shape (lower left corner, y up, and size, in canvas units).
    /// Portrait: the whole phone screen, widened at both sides. Landscape: the field and the side
    /// column from the top of the screen, the field widened to the left as much as the column
    /// moves right so that it stays centred on the phone's field, or widened above in a window only
    /// a little wider than 4:3. Windows taller than the phone's screen keep bars above and below.
    /// </summary>
    public static (Vector2 min, Vector2 size) View(float aspect)
    {
        var screen = GameScene.canvasSize;
        if (!IsLandscape(aspect))
        {
            var width = MathF.Max(screen.X, screen.Y * aspect);
            return (new Vector2(screen.X / 2f - width / 2f, 0f), new Vector2(width, screen.Y));
        }

        // Extra height goes above the counters, into the sky: below the tab bar the closed panel waits out of sight.
        var content = new Vector2(screen.X + sideColumnWidth, landscapeHeight);
        var height = MathF.Max(content.Y, content.X / aspect);
        var size = new Vector2(height * aspect, height);
        return (new Vector2(content.X / 2f - size.X / 2f, screen.Y - content.Y), size);
    }

    /// <summary>
    /// The play field, where the enemy, the ruffkins and their space are, from its top left in
    /// canvas units (y down): between the level row and the lower panel, or, when the lower panel
    /// stands in the side column, from the window's left edge to the column and down to the tab
    /// bar's foot.
    /// </summary>
    public static (Vector2 topLeft, Vector2 size) Field(float aspect)
    {
        if (!IsLandscape(aspect))
        {
            return (new Vector2(0f, fieldTop), new Vector2(GameScene.canvasSize.X, fieldBottom - fieldTop));
        }

        var (min, size) = View(aspect);
        return (new Vector2(min.X, fieldTop), new Vector2(size.X - sideColumnWidth, landscapeHeight - fieldTop));
    }

    /// <summary>The side column (lower panel, sliding panel, tab bar) from its top left in canvas units (y down), at the window's right edge; null in portrait.</summary>
    public static (Vector2 topLeft, Vector2 size)? Column(float aspect)
    {
        if (!IsLandscape(aspect))
        {
            return null;
        }

        var (min, size) = View(aspect);
        return (new Vector2(min.X + size.X - sideColumnWidth, 0f), new Vector2(sideColumnWidth, landscapeHeight));
    }

    /// <summary>How far from the enemy the ruffkins stand in a field this much wider than the phone's, as a multiple of the phone's spacing.</summary>
    private float RuffkinSpread(float fieldWidth)
    {
        var phoneRoom = GameScene.canvasSize.X / 2f / GameScene.canvasUnitsPerWorldUnit - ruffkinSideRoomWorld;
        var room = fieldWidth / 2f / GameScene.canvasUnitsPerWorldUnit - ruffkinSideRoomWorld;
        return MathF.Max(1f, room / MathF.Max(phoneRoom, widestSpot));
    }

    private void Apply(float aspect)
    {
        var (min, size) = View(aspect);
        canvas.viewMin = min;
        canvas.viewSize = size;
        var landscape = IsLandscape(aspect);
        var screen = GameScene.canvasSize;
        var field = Field(aspect);
        columnBackdrop.gameObject.SetActive(landscape);
        if (landscape)
        {
            var columnX = Column(aspect)!.Value.topLeft.X;
            // The column reads as one panel from the window's top to its foot, its middle too while no tab is open.
            var viewTop = screen.Y - min.Y - size.Y;
            UiFactory.Place(columnBackdrop, columnX, viewTop, sideColumnWidth, size.Y);
            UiFactory.Place(lowerPanel, columnX, 0f, sideColumnWidth, lowerPanelHeight);
            UiFactory.Place(containerHost, columnX, lowerPanelHeight, sideColumnWidth, GameScene.containerHeight);
            UiFactory.Place(tabBar, columnX, landscapeHeight - tabBarHeight, sideColumnWidth, tabBarHeight);
            // The overlays, centred over the field and the column and shrunk to the column's height.
            var shrink = landscapeHeight / screen.Y;
            overlayLayer.localScale = new Vector3(shrink, shrink, 1f);
            overlayLayer.anchoredPosition = new Vector2(sideColumnWidth / 2f, screen.Y / 2f - landscapeHeight / 2f);
        }
        else
        {
            UiFactory.Place(lowerPanel, 0f, fieldBottom, screen.X, lowerPanelHeight);
            UiFactory.Place(containerHost, 0f, screen.Y - tabBarHeight - GameScene.containerHeight, screen.X, GameScene.containerHeight);
            UiFactory.Place(tabBar, 0f, screen.Y - tabBarHeight, screen.X, tabBarHeight);
            overlayLayer.localScale = Vector3.One;
            overlayLayer.anchoredPosition = Vector2.Zero;
        }

        // The edge panels hide just beyond the window's right edge, wherever that is.
        edgeLayer.anchoredPosition = new Vector2(min.X + size.X - screen.X, 0f);
        // The mask covers the whole view, in the overlays' own (perhaps shrunk) units, from their top left.
        var scale = overlayLayer.localScale.X;
        var centre = new Vector2(screen.X / 2f + overlayLayer.anchoredPosition.X, screen.Y / 2f - overlayLayer.anchoredPosition.Y);
        var viewTopLeft = new Vector2(min.X, screen.Y - min.Y - size.Y);
        var maskTopLeft = (viewTopLeft - centre) / scale + screen / 2f;
        UiFactory.Place(mask, maskTopLeft.X, maskTopLeft.Y, size.X / scale, size.Y / scale);
        // The widened world beside the field is as much the field as the field: a press there hits.
        var tapX = landscape ? field.topLeft.X : min.X;
        var tapWidth = landscape ? field.size.X : size.X;
        UiFactory.Place(tapArea, tapX, 0f, tapWidth, field.size.Y);
        var spread = RuffkinSpread(field.size.X);
        for (var i = 0; i < ruffkinSpots.Length; i++)
        {
            var spot = ruffkinSpots[i];
            ruffkins.GetChild(i).localPosition = new Vector3(spot.X * spread, spot.Y, spot.Z);
        }
    }
}
