using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// A greyed-out button shakes its head when pressed: the press still does nothing, but the
/// player sees it arrived. Buttons that are merely the current choice (an open tab) keep still.
/// </summary>
public sealed class RefusalShake : Component
{
    private const float shakeWidth = 12f;
    private const float shakeSeconds = 0.045f;
    private const int shakeSwings = 4;

#nullable disable
    // Awake sets these from the object's own parts before anything reads them.
    private Button button;
    private RectTransform rect;
#nullable restore

    protected override void Awake()
    {
        button = gameObject.Require<Button>();
        rect = gameObject.RequireRect();
        button.AddRefusedListener(Shake);
    }

    private void Shake()
    {
        if (!button.showsDisabledLook || tweens.CountOn(rect) > 0)
        {
            return;
        }
        tweens.AnchorPosX(rect, rect.anchoredPosition.X + shakeWidth, shakeSeconds).SetLoops(shakeSwings, LoopType.Yoyo).SetEase(Ease.InOutSine).SetRecyclable();
    }
}
