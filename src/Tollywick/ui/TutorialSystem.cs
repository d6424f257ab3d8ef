using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The first-run tutorial: a pulsing hand that points at the units tab once a unit is
/// affordable, moves onto the unit's buy button when that tab opens, and goes away for good
/// after the first buy. Other parts of the game move it on through the step hook.
/// </summary>
public sealed class TutorialSystem : Component
{
    public enum TutorialStep
    {
        None = 0,
        ClickToCharactersTab = 1,
        ClickToBuyButton = 2,
        Completed = 3,
    }

    public const float pulseSeconds = 0.3f;
    public const float tabPointingDegrees = 190f;
    public static readonly Vector3 pulseGrowth = new(40f, 40f, 0f);

    public TutorialStep currentTutorialStep;
    public bool isTutorialActive;
#nullable disable
    // GameScene's builders wire these, and Awake makes the listener, before anything reads them.
    public GameObject charactersButton;
    public GameObject characterBuyButton;
    public GameObject guideHand;
    private Action<TutorialStep> listener;
#nullable restore

    /// <summary>
    /// The step hook: anyone raises it with a step, and the tutorial of the scene whose code is
    /// running hears it while it is enabled. A plain delegate rather than an event, since the
    /// badge, the tab bar and the unit buy raise it.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "Named as the step hook the whole game calls, like an operation.")]
    public static Action<TutorialStep>? CheckTutorialState => Scene.InScope<TutorialSystem>() is { isActiveAndEnabled: true } tutorial ? tutorial.listener : null;

    protected override void Awake()
    {
        listener = CheckSteps;
    }

    protected override void Start()
    {
        isTutorialActive = PlayerPrefs.GetInt("TutorialState", 0) == 0;
    }

    public void CheckSteps(TutorialStep tutorialStep)
    {
        if (!isTutorialActive)
        {
            return;
        }
        switch (tutorialStep)
        {
            case TutorialStep.ClickToCharactersTab:
                guideHand.SetActive(true);
                // The badge raises this step on every coin change; one steady pulse reads better
                // than a new one piled on at each coin, so a pulse is started only when none runs.
                if (tweens.CountOn(guideHand.transform) == 0)
                {
                    tweens.Scale(guideHand.transform, pulseGrowth, pulseSeconds).SetRelative().SetLoops(-1, LoopType.Yoyo);
                }
                PointAt(charactersButton, tabPointingDegrees);
                break;
            case TutorialStep.ClickToBuyButton:
                PointAt(characterBuyButton, 0f);
                break;
            case TutorialStep.Completed:
                guideHand.SetActive(false);
                isTutorialActive = false;
                PlayerPrefs.SetInt("TutorialState", 1);
                break;
        }
    }

    /// <summary>The hand's fingertip is its pivot; anchored at its new parent's centre with no offset, it touches that centre.</summary>
    private void PointAt(GameObject target, float worldDegrees)
    {
        var hand = guideHand.transform;
        hand.SetParent(target.transform);
        hand.localPosition = Vector3.Zero;
        if (hand is RectTransform rt)
        {
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.anchoredPosition = Vector2.Zero;
        }
        hand.rotation = worldDegrees;
    }
}
