using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>The settings and offer overlays and the one dimming mask they share.</summary>
public sealed partial class GameUIController
{
    public const float maskOpenAlpha = 0.8f;
    public const float maskOpenSeconds = 0.5f;
    public const float maskCloseSeconds = 0.2f;
    public const float panelOpenSeconds = 0.5f;
    public const float panelCloseSeconds = 0.2f;

#nullable disable
    // Awake sets these from the object's own parts before anything reads them.
    private Action hideSettingsPanel;
    private Action hideOfferPanel;
#nullable restore

    // Which overlays the player last asked to be open; a shrinking panel is still active but already closed.
    private bool settingsPanelIsOpen;
    private bool offerPanelIsOpen;

    public bool settingsIsOpen => settingsPanelIsOpen;

    /// <summary>The overlay the player last opened and has not closed, settings before the offer; null when none is.</summary>
    public GameObject? TopOverlay() => settingsPanelIsOpen ? settingsPanel : offerPanelIsOpen ? offerPanel : null;

    public void SetSettingsPanelState(bool isActive)
    {
        if (isActive)
        {
            CheckDesk();
        }
        settingsPanelIsOpen = isActive;
        SetPanelState(settingsPanel, isActive, hideSettingsPanel);
    }

    public void SetOfferPanelState(bool isActive)
    {
        offerPanelIsOpen = isActive;
        SetPanelState(offerPanel, isActive, hideOfferPanel);
    }

    public void SetMaskState(bool isActive)
    {
        tweens.Kill(mask);
        mask.raycastTarget = isActive;
        if (isActive)
        {
            tweens.Fade(mask, maskOpenAlpha, maskOpenSeconds).SetRecyclable();
        }
        else
        {
            tweens.Fade(mask, 0f, maskCloseSeconds).SetRecyclable();
        }
    }

    /// <summary>True while the settings, an offer or the video hides the play field.</summary>
    public bool CoversPlayField() => settingsPanelIsOpen || offerPanelIsOpen || AdController.instance is { videoIsShowing: true };

    /// <summary>
    /// Closes the overlay on top, settings before the offer; false when none is open. The desktop's
    /// Esc key uses it, like a phone's back button.
    /// </summary>
    public bool CloseTopOverlay()
    {
        if (settingsPanelIsOpen)
        {
            SetSettingsPanelState(false);
            return true;
        }
        if (offerPanelIsOpen)
        {
            SetOfferPanelState(false);
            return true;
        }
        return false;
    }

    private void SetPanelState(GameObject panel, bool isActive, Action hide)
    {
        SetMaskState(isActive);
        tweens.Kill(panel.transform);
        if (isActive)
        {
            panel.SetActive(true);
            tweens.Scale(panel.transform, Vector3.One, panelOpenSeconds).SetEase(Ease.OutBack).SetRecyclable();
        }
        else
        {
            tweens.Scale(panel.transform, Vector3.Zero, panelCloseSeconds).SetEase(Ease.Linear).OnComplete(hide).SetRecyclable();
        }
        PlayClick();
    }

    private void HideSettingsPanel() => settingsPanel.SetActive(false);

    private void HideOfferPanel() => offerPanel.SetActive(false);
}
