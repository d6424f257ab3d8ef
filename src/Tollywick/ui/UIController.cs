using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The tab bar and the sliding container above it: a tab shows its own panel, titles the
/// container and slides it up; the close control slides it back down behind the tab bar.
/// Panels of other tabs are squashed to zero width rather than switched off, so everything on
/// them keeps running.
/// </summary>
public sealed class UIController : Component
{
    public const float openY = 0f;
    public const float closedY = -900f;
    public const float slideSeconds = 0.2f;

    private static readonly string[] titles = { "POWER UPS", "RUFFKINS", "SPECIAL POWERS" };
    private static readonly Vector3 shown = new(1f, 1f, 0f);
    private static readonly Vector3 squashed = new(0f, 1f, 0f);

#nullable disable
    // GameScene's builders wire these before the first Awake.
    public GameObject allPanelsParent;
    public Transform allPanels;
    public Transform tabButtons;
    public Label titleText;
    public GameObject gemCountPanel;
#nullable restore
    public bool panelsIsActive;
    public int tabIndex = -1;

    protected override void Start()
    {
        panelsIsActive = true;
    }

    public void SetTabIndex(int index)
    {
        Select(index);
        if (index >= 0)
        {
            OpenPanel();
        }
        PlayClick();
    }

    /// <summary>
    /// The container's starting state for a window that has room for it beside the field: open
    /// on a tab, as if it had been pressed, but at once and without a sound.
    /// </summary>
    public void StartOpen(int index)
    {
        Select(index);
        var rect = allPanelsParent.RequireRect();
        tweens.Kill(rect);
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, openY);
    }

    /// <summary>The title, the shown panel, the pressable tab buttons and the gem counter for the tab (-1: none).</summary>
    private void Select(int index)
    {
        if (index >= 0 && index < titles.Length)
        {
            titleText.text = titles[index];
            if (index == 1)
            {
                TutorialSystem.CheckTutorialState?.Invoke(TutorialSystem.TutorialStep.ClickToBuyButton);
            }
        }
        tabIndex = index;
        for (var i = 0; i < tabButtons.childCount; i++)
        {
            allPanels.GetChild(i).localScale = i == tabIndex ? shown : squashed;
            tabButtons.GetChild(i).gameObject.Require<Button>().interactable = i != tabIndex;
        }
        gemCountPanel.SetActive(index == 2);
    }

    public void SetAllPanelsState()
    {
        SetTabIndex(-1);
        tweens.Kill(allPanelsParent.RequireRect());
        panelsIsActive = false;
        tweens.AnchorPosY(allPanelsParent.RequireRect(), closedY, slideSeconds).SetEase(Ease.Linear);
        PlayClick();
    }

    public void OpenPanel()
    {
        // A strip along the screen's foot has no room for a tab's panel: it opens in the full window.
        scene.services.app.deskMode = false;
        tweens.AnchorPosY(allPanelsParent.RequireRect(), openY, slideSeconds).SetEase(Ease.Linear);
    }

    private static void PlayClick() => SoundAndMusic.instance?.PlaySoundEffectOneShot(SoundEffectType.ButtonClick, 1f);
}
