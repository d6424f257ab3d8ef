using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The keyboard's and the controller's way to every button: the arrow keys (or the d-pad and the
/// left stick) move a ring from button to button, starting at the tap upgrade, and Enter (or the
/// pad's south button) presses the one in the ring. Space taps the enemy; so does the pad's south
/// button while the ring is put away. Only what a tap could reach can hold the ring, so it never
/// goes under the mask; when a panel or an overlay opens the ring goes into it, and when it closes
/// the ring goes back to where it was. A click puts the ring away.
/// </summary>
public sealed class FocusNavigator : Component
{
#nullable disable
    // GameScene's builders wire these before the first Awake.
    /// <summary>Where the ring starts: the tap upgrade, the first thing a new player buys.</summary>
    public Button home;

    /// <summary>The enemy's picture: Space taps its middle.</summary>
    public Transform enemy;

    public KeyboardShortcuts shortcuts;
    public UIController uiController;
    public GameUIController gameUIController;

    /// <summary>The sliding panel's root: the ring goes into it when a tab opens.</summary>
    public Transform panelContainer;

    /// <summary>The buttons that close a panel or an overlay: the ring goes into a layer on anything else first, as the back button closes it anyway.</summary>
    public Button[] closeButtons;

    /// <summary>The ring, laid over the focused button as one of its children.</summary>
    public GameObject ring;
#nullable restore

    private static readonly (Key key, Key padKey, Vector2 way)[] ways =
    [
        (Key.UpArrow, Key.PadUp, Vector2.UnitY),
        (Key.DownArrow, Key.PadDown, -Vector2.UnitY),
        (Key.LeftArrow, Key.PadLeft, -Vector2.UnitX),
        (Key.RightArrow, Key.PadRight, Vector2.UnitX),
    ];

    /// <summary>How much a step to the side counts against a button, next to a step straight on.</summary>
    private const float sidewaysWeight = 2f;

    /// <summary>Canvas units the ring stands out of the button on each side.</summary>
    private const float ringMargin = 14f;

    private readonly List<Button> candidates = new(64);
    private Transform? layer;

    /// <summary>Where the ring was before a panel or an overlay took it; it goes back there when they close.</summary>
    private Button? beforeLayer;

    private int pointerPressesSeen;

    /// <summary>Seconds left in which a panel or overlay just opened may still be sliding or popping in.</summary>
    private float entering;

    private int tabSeen = -1;

    /// <summary>Longer than a panel's slide and an overlay's pop.</summary>
    private const float enterSeconds = 0.6f;

    /// <summary>The button in the ring; null while nothing can hold it.</summary>
    public Button? focused { get; private set; }

    /// <summary>True once an arrow key or a pad direction brought the ring out, until a click or the back key puts it away.</summary>
    public bool shown { get; private set; }

    protected override void Start()
    {
        pointerPressesSeen = Input.pointerPresses;
        Place();
    }

    protected override void Update()
    {
        if (Input.pointerPresses != pointerPressesSeen)
        {
            pointerPressesSeen = Input.pointerPresses;
            PutAway();
        }
        FollowLayer();
        for (var i = 0; i < ways.Length; i++)
        {
            if (Input.GetKeyDown(ways[i].key) || Input.GetKeyDown(ways[i].padKey))
            {
                Move(ways[i].way);
            }
        }
        if (Input.GetKeyDown(Key.Return) && shown)
        {
            PressFocused();
        }
        if (Input.GetKeyDown(Key.Space) || (Input.GetKeyDown(Key.PadSouth) && !shown))
        {
            TapEnemy();
        }
        else if (Input.GetKeyDown(Key.PadSouth))
        {
            PressFocused();
        }
        Place();
    }

    /// <summary>The ring goes away; the next arrow brings it back where it was.</summary>
    public void PutAway() => shown = false;

    /// <summary>
    /// Moves the ring to the nearest button that way, straight on before sideways; the first move
    /// only brings the ring out where it stands.
    /// </summary>
    public void Move(Vector2 way)
    {
        if (!Holds(focused))
        {
            // Beside an open tab the tap upgrade is still in reach, and it is where the ring starts.
            focused = !Confines(layer) && Holds(home) ? home : FirstIn(layer);
        }
        if (!shown)
        {
            shown = true;
            return;
        }
        if (focused == null || Nearest(focused, way) is not { } next)
        {
            return;
        }
        focused = next;
    }

    private void PressFocused()
    {
        if (Holds(focused))
        {
            shortcuts.PressLikeATap(focused!);
        }
    }

    /// <summary>A tap in the enemy's middle, as a finger would give it: a mask over the field takes it instead.</summary>
    private void TapEnemy() => Input.QueueGamePress(scene.WorldToScreen(enemy.position));

    /// <summary>
    /// The panel or overlay on top, if any. When one opens the ring goes in; when the last one
    /// closes it goes back to where it was before.
    /// </summary>
    private void FollowLayer()
    {
        var now = gameUIController.TopOverlay()?.transform ?? (uiController.tabIndex >= 0 ? panelContainer : null);
        if (uiController.tabIndex != tabSeen)
        {
            tabSeen = uiController.tabIndex;
            entering = enterSeconds;
        }
        entering = Math.Max(0f, entering - Time.deltaTime);
        if (now == layer)
        {
            // A panel still sliding in, or an overlay still popping up, holds only its close button or nothing yet; the ring waits for the rest.
            var waiting = entering > 0f && (focused == null || Array.IndexOf(closeButtons, focused) >= 0);
            if (shown && (Lost(focused) || waiting))
            {
                focused = FirstIn(layer);
            }
            return;
        }
        entering = enterSeconds;
        if (layer == null)
        {
            beforeLayer = focused;
        }
        layer = now;
        // A tab opened while the ring is put away (a wide window's game starts with one open)
        // leaves it where it is: the first arrow brings it out on the tap upgrade, as always.
        if (now == panelContainer && !shown)
        {
            return;
        }

        // The panel sliding away still covers the button it goes back to for a moment.
        focused = now == null && !Lost(beforeLayer) ? beforeLayer : FirstIn(now);
        if (now == null)
        {
            beforeLayer = null;
        }
    }

    /// <summary>True when the button can hold the ring: it shows, a tap would reach it, and it is inside the overlay on top, if any.</summary>
    private bool Holds(Button? button) =>
        button != null && button.isActiveAndEnabled && !button.passesPressToWorld && TapReach.Seen(button) && TapReach.Reaches(button)
        && (!Confines(layer) || IsUnder(button.transform, layer!));

    /// <summary>True when the button can no longer hold the ring: it went away, or it is outside the overlay on top.</summary>
    private bool Lost(Button? button) =>
        button == null || !button.isActiveAndEnabled || !TapReach.Seen(button) || (Confines(layer) && !IsUnder(button.transform, layer!));

    /// <summary>
    /// An overlay keeps the ring inside it; the sliding panel does not: what it covers no tap
    /// reaches anyway, and beside the field in a wide window the buttons next to it stay in reach.
    /// </summary>
    private bool Confines(Transform? on) => on != null && on != panelContainer;

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var at = t; at != null; at = at.parent)
        {
            if (at == root)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The buttons that can hold the ring now, in the scene's order.</summary>
    private List<Button> Candidates()
    {
        candidates.Clear();
        foreach (var button in scene.FindAll<Button>())
        {
            if (Holds(button))
            {
                candidates.Add(button);
            }
        }
        return candidates;
    }

    /// <summary>Where the ring goes in a layer: the top left button; outside any, the home button when it can hold it.</summary>
    private Button? FirstIn(Transform? root)
    {
        if (root == null && Holds(home))
        {
            return home;
        }
        Button? first = null;
        foreach (var button in Candidates())
        {
            if (root != null && !IsUnder(button.transform, root))
            {
                continue;
            }

            if (first == null || EntersBefore(button, first))
            {
                first = button;
            }
        }
        return first;
    }

    /// <summary>Anything else before a close button; then the higher, then the one further left.</summary>
    private bool EntersBefore(Button a, Button b)
    {
        var aCloses = Array.IndexOf(closeButtons, a) >= 0;
        var bCloses = Array.IndexOf(closeButtons, b) >= 0;
        return aCloses != bCloses ? bCloses : ReadsBefore(a, b);
    }

    private static bool ReadsBefore(Button a, Button b)
    {
        var pa = TapReach.Centre(a);
        var pb = TapReach.Centre(b);
        return MathF.Abs(pa.Y - pb.Y) > 1f ? pa.Y > pb.Y : pa.X < pb.X;
    }

    private Button? Nearest(Button from, Vector2 way)
    {
        var origin = TapReach.Centre(from);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var button in Candidates())
        {
            var offset = TapReach.Centre(button) - origin;
            var along = Vector2.Dot(offset, way);
            var sideways = (offset - along * way).Length();
            // Only what lies that way counts: a button far to the side is not "up" however little above it stands.
            if (button == from || along < 1f || sideways > 2f * along)
            {
                continue;
            }
            var score = along + sidewaysWeight * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = button;
            }
        }
        return best;
    }

    /// <summary>Lays the ring over the focused button, or hides it.</summary>
    private void Place()
    {
        var show = shown && focused != null;
        if (ring.activeSelf != show)
        {
            ring.SetActive(show);
        }
        if (!show || ring.transform.parent == focused!.transform)
        {
            return;
        }
        ring.transform.SetParent(focused.transform);
        var rt = ring.RequireRect();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = new Vector2(2f * ringMargin, 2f * ringMargin);
    }
}
