using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>The tap-here hint of a brand-new game: a breathing caption and a tapping hand until the first enemy falls.</summary>
public sealed class TouchTutorial : Component
{
    public const float captionFadedAlpha = 0.1f;
    public const float captionFadeSeconds = 1f;
    public const float handPressedScale = 0.9f;
    public const float handPressSeconds = 0.2f;

#nullable disable
    // GameScene's builders wire these before the first Awake.
    public Label touchText;

    public GameObject guideHandPivot;
#nullable restore

    /// <summary>The tutorial character, who chatters while the hint shows; the scene sets it.</summary>
    public OtherSounds? voice;

    private bool isActive;

    public void Activation()
    {
        isActive = true;
        touchText.gameObject.SetActive(true);
        guideHandPivot.SetActive(true);
        tweens.Fade(touchText, captionFadedAlpha, captionFadeSeconds).SetLoops(-1, LoopType.Yoyo);
        tweens.Scale(guideHandPivot.transform, new Vector3(handPressedScale, handPressedScale, handPressedScale), handPressSeconds).SetLoops(-1, LoopType.Yoyo);
        voice?.PlayTutorialSounds(0);
    }

    public void Deactivation()
    {
        if (!isActive)
        {
            return;
        }
        tweens.Kill(touchText);
        tweens.Kill(guideHandPivot.transform);
        touchText.gameObject.SetActive(false);
        guideHandPivot.SetActive(false);
        isActive = false;
        voice?.StopTutorialSounds();
    }
}
