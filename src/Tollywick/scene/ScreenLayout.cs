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
/// A window of 4:1 or wider is a strip along the screen's foot: it shows the field's band alone,
/// the counters and the level row at its left, the power buttons and the way back to the full
/// window at its right, and puts the rest away.
/// </summary>
public sealed class ScreenLayout
{
    /// <summary>Windows this wide (width over height) and wider get the landscape layout.</summary>
    public const float landscapeFrom = 4f / 3f;

    /// <summary>Windows this wide and wider are a strip along the screen's foot.</summary>
    public const float deskFrom = 4f;

    /// <summary>The side column's width: a portrait panel's width, right of the field.</summary>
    public const float sideColumnWidth = 1080f;

    /// <summary>World units from a field's side to the centre of the ruffkin nearest it: room for its rising numbers, five digits and a letter wide.</summary>
    private const float ruffkinSideRoomWorld = 1.5f;

    /// <summary>The landscape column from top to bottom: the lower panel, the sliding panel, the tab bar.</summary>
    public const float landscapeHeight = lowerPanelHeight + GameScene.containerHeight + tabBarHeight;

    private const float fieldTop = 360f;
    private const float fieldBottom = 1290f;
    private const float lowerPanelHeight = 470f;
    private const float tabBarHeight = 160f;

    /// <summary>A strip shows the canvas from the boss banner's top down to the field's foot.</summary>
    private const float deskTop = 400f;
    private const float deskHeight = fieldBottom - deskTop;

    /// <summary>The counters over the level row, at a strip's left; the power bar with the way back at its right (unscaled).</summary>
    private const float deskLeftWidth = 1080f;
    private const float deskLeftHeight = 360f;
    private const float deskRightWidth = 1344f;
    private const float powerBarHeight = 176f;
    private const float powerBarTop = 100f;

    /// <summary>The most the strip's side blocks take of its width; the field keeps the rest.</summary>
    private const float deskSidesShare = 0.62f;
    private const float deskLargestScale = 1.9f;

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
    private readonly UIController tabs;
    private readonly DeskParts desk;
    private bool laidOut;

    /// <summary>Where each ruffkin stands in the phone's field; a wider field spreads them out from the enemy.</summary>
    private readonly Vector3[] ruffkinSpots;
    private readonly float widestSpot;

    public ScreenLayout(Canvas canvas, Transform lowerPanel, Transform containerHost, Transform tabBar, Transform overlayLayer,
        Transform edgeLayer, Transform mask, Transform tapArea, Transform columnBackdrop, Transform ruffkins, UIController tabs, DeskParts desk)
    {
        this.canvas = canvas;
        this.desk = desk;
        this.tabs = tabs;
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

    public static bool IsDesk(float aspect) => aspect >= deskFrom - 0.001f;

    /// <summary>
    /// How much a strip's side blocks are blown up: to the strip's height less a margin, and no
    /// more than leaves the field the larger part of the strip's width.
    /// </summary>
    public static float DeskScale(float aspect)
    {
        var width = deskHeight * aspect;
        return MathF.Min(deskLargestScale, deskSidesShare * width / (deskLeftWidth + deskRightWidth));
    }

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
        if (IsDesk(aspect))
        {
            // The enemy stays in the middle of the field, between the two blocks.
            var scale = DeskScale(aspect);
            var stripWidth = deskHeight * aspect;
            var fieldWidth = stripWidth - scale * (deskLeftWidth + deskRightWidth);
            var left = screen.X / 2f - fieldWidth / 2f - scale * deskLeftWidth;
            return (new Vector2(left, screen.Y - fieldBottom), new Vector2(stripWidth, deskHeight));
        }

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
        if (IsDesk(aspect))
        {
            var (stripMin, stripSize) = View(aspect);
            var blowUp = DeskScale(aspect);
            return (new Vector2(stripMin.X + blowUp * deskLeftWidth, deskTop), new Vector2(stripSize.X - blowUp * (deskLeftWidth + deskRightWidth), deskHeight));
        }

        if (!IsLandscape(aspect))
        {
            return (new Vector2(0f, fieldTop), new Vector2(GameScene.canvasSize.X, fieldBottom - fieldTop));
        }

        var (min, size) = View(aspect);
        return (new Vector2(min.X, fieldTop), new Vector2(size.X - sideColumnWidth, landscapeHeight - fieldTop));
    }

    /// <summary>
    /// The side column (lower panel, sliding panel, tab bar) from its top left in canvas units (y
    /// down), at the window's right edge; in a strip, the power buttons' block there; null in portrait.
    /// </summary>
    public static (Vector2 topLeft, Vector2 size)? Column(float aspect)
    {
        if (IsDesk(aspect))
        {
            var (fieldTopLeft, fieldSize) = Field(aspect);
            return (new Vector2(fieldTopLeft.X + fieldSize.X, deskTop), new Vector2(DeskScale(aspect) * deskRightWidth, deskHeight));
        }

        if (!IsLandscape(aspect))
        {
            return null;
        }

        var (min, size) = View(aspect);
        return (new Vector2(min.X + size.X - sideColumnWidth, 0f), new Vector2(sideColumnWidth, landscapeHeight));
    }

    /// <summary>
    /// How far from the enemy the ruffkins stand, as a multiple of their spots: the outermost one
    /// keeps room for its rising numbers at the field's side, in the phone's field as in a wider one.
    /// </summary>
    private float RuffkinSpread(float fieldWidth)
    {
        var room = fieldWidth / 2f / GameScene.canvasUnitsPerWorldUnit - ruffkinSideRoomWorld;
        return widestSpot > 0f ? room / widestSpot : 1f;
    }

    private void Apply(float aspect)
    {
        var (min, size) = View(aspect);
        canvas.viewMin = min;
        canvas.viewSize = size;
        var strip = IsDesk(aspect);
        var landscape = IsLandscape(aspect) && !strip;
        var screen = GameScene.canvasSize;
        var field = Field(aspect);
        columnBackdrop.gameObject.SetActive(landscape);
        // A game that starts in a wide window starts with its first tab open: the column has
        // room for it, and an empty column's middle would be the first thing the player sees.
        // A strip is no start: its tabs open in the full window, which decides.
        if (!laidOut && landscape)
        {
            tabs.StartOpen(0);
        }
        laidOut |= !strip;
        foreach (var part in new Transform[] { lowerPanel, containerHost, tabBar })
        {
            part.gameObject.SetActive(!strip);
        }
        desk.settingsOpener.SetActive(!strip);
        desk.exit.SetActive(strip);
        var overlayShrink = 1f;
        var overlayCentre = Vector2.Zero;
        if (strip)
        {
            var blowUp = DeskScale(aspect);
            var left = field.topLeft.X - blowUp * deskLeftWidth;
            var leftTop = deskTop + (deskHeight - blowUp * deskLeftHeight) / 2f;
            PlaceScaled(desk.counters, left, leftTop, screen.X, deskLeftHeight - 200f, blowUp);
            PlaceScaled(desk.levelRow, left, leftTop + blowUp * 160f, screen.X, 200f, blowUp);
            var right = field.topLeft.X + field.size.X;
            PlaceScaled(desk.powerBar, right, deskTop + (deskHeight - blowUp * powerBarHeight) / 2f, screen.X, powerBarHeight, blowUp);
            // The overlays, rare in a strip (the offer), shrunk to its height over the field.
            overlayShrink = deskHeight / screen.Y;
            overlayCentre = new Vector2(field.topLeft.X + field.size.X / 2f - screen.X / 2f, screen.Y / 2f - (deskTop + deskHeight / 2f));
        }
        else
        {
            PlaceScaled(desk.counters, 0f, 0f, screen.X, 160f, 1f);
            PlaceScaled(desk.levelRow, 0f, 160f, screen.X, 200f, 1f);
        }
        if (landscape)
        {
            var columnX = Column(aspect)!.Value.topLeft.X;
            // The column reads as one panel from the window's top to its foot, its middle too while no tab is open.
            var viewTop = screen.Y - min.Y - size.Y;
            UiFactory.Place(columnBackdrop, columnX, viewTop, sideColumnWidth, size.Y);
            UiFactory.Place(lowerPanel, columnX, 0f, sideColumnWidth, lowerPanelHeight);
            PlaceScaled(desk.powerBar, columnX, powerBarTop, sideColumnWidth, powerBarHeight, 1f);
            UiFactory.Place(containerHost, columnX, lowerPanelHeight, sideColumnWidth, GameScene.containerHeight);
            UiFactory.Place(tabBar, columnX, landscapeHeight - tabBarHeight, sideColumnWidth, tabBarHeight);
            // The overlays, centred over the field and the column and shrunk to the column's height.
            overlayShrink = landscapeHeight / screen.Y;
            overlayCentre = new Vector2(sideColumnWidth / 2f, screen.Y / 2f - landscapeHeight / 2f);
        }
        else if (!strip)
        {
            UiFactory.Place(lowerPanel, 0f, fieldBottom, screen.X, lowerPanelHeight);
            PlaceScaled(desk.powerBar, 0f, fieldBottom + powerBarTop, screen.X, powerBarHeight, 1f);
            UiFactory.Place(containerHost, 0f, screen.Y - tabBarHeight - GameScene.containerHeight, screen.X, GameScene.containerHeight);
            UiFactory.Place(tabBar, 0f, screen.Y - tabBarHeight, screen.X, tabBarHeight);
        }
        overlayLayer.localScale = new Vector3(overlayShrink, overlayShrink, 1f);
        overlayLayer.anchoredPosition = overlayCentre;

        // The edge panels hide just beyond the window's right edge, wherever that is.
        edgeLayer.anchoredPosition = new Vector2(min.X + size.X - screen.X, 0f);
        // The mask covers the whole view, in the overlays' own (perhaps shrunk) units, from their top left.
        var centre = new Vector2(screen.X / 2f + overlayCentre.X, screen.Y / 2f - overlayCentre.Y);
        var viewTopLeft = new Vector2(min.X, screen.Y - min.Y - size.Y);
        var maskTopLeft = (viewTopLeft - centre) / overlayShrink + screen / 2f;
        UiFactory.Place(mask, maskTopLeft.X, maskTopLeft.Y, size.X / overlayShrink, size.Y / overlayShrink);
        // The widened world beside the field is as much the field as the field: a press there hits.
        var tapX = landscape || strip ? field.topLeft.X : min.X;
        var tapWidth = landscape || strip ? field.size.X : size.X;
        UiFactory.Place(tapArea, tapX, field.topLeft.Y - fieldTop, tapWidth, field.size.Y);
        var spread = RuffkinSpread(field.size.X);
        for (var i = 0; i < ruffkinSpots.Length; i++)
        {
            var spot = ruffkinSpots[i];
            ruffkins.GetChild(i).localPosition = new Vector3(spot.X * spread, spot.Y, spot.Z);
        }
    }

    /// <summary>Places an element by its top left corner (canvas units, y down) at its own size blown up by <paramref name="scale"/>.</summary>
    private static void PlaceScaled(Transform element, float x, float yTop, float width, float height, float scale)
    {
        UiFactory.Place((RectTransform)element, x + width * (scale - 1f) / 2f, yTop + height * (scale - 1f) / 2f, width, height);
        element.localScale = new Vector3(scale, scale, 1f);
    }
}
