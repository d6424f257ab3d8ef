using System.Globalization;
using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The gift show that plays in the game's own screen: while one plays, a full-screen panel over
/// the game shows it with a countdown to the gift, a progress bar, a close control and a button
/// to leave without the gift. It shows nothing when the ad service plays its videos over the game.
/// </summary>
public sealed class RewardedVideoOverlay : Component
{
    public IVideoScreen? video;

#nullable disable
    // GameScene's builders wire these, and Awake measures the rest positions, before anything reads them.
    public GameObject panel;
    public Label countdownText;
    public Image progressBar;
    private Vector2[] restPositions;
#nullable restore

    /// <summary>The clip's bouncing balls: they hop while the video plays and rest when it is gone.</summary>
    public RectTransform[] bouncers = Array.Empty<RectTransform>();

    public float bounceHeight = 140f;

    public float bounceSeconds = 0.45f;

    private int shownSeconds = -1;

    protected override void Awake()
    {
        video = scene.services.videoScreen;
        restPositions = new Vector2[bouncers.Length];
        for (var i = 0; i < bouncers.Length; i++)
        {
            restPositions[i] = bouncers[i].anchoredPosition;
        }
    }

    protected override void Update()
    {
        var showing = video != null && video.showing;
        if (panel.activeSelf != showing)
        {
            panel.SetActive(showing);
            shownSeconds = -1;
            Bounce(showing);
        }
        if (!showing || video == null)
        {
            return;
        }
        progressBar.fillAmount = video.videoSeconds > 0f ? 1f - video.secondsLeft / video.videoSeconds : 1f;
        var whole = (int)MathF.Ceiling(video.secondsLeft);
        if (whole != shownSeconds)
        {
            shownSeconds = whole;
            countdownText.text = "Opening your gift in " + whole.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Bounce(bool on)
    {
        for (var i = 0; i < bouncers.Length; i++)
        {
            var ball = bouncers[i];
            tweens.Kill(ball);
            ball.anchoredPosition = restPositions[i];
            if (on)
            {
                // Each ball keeps its own beat, so the pair never hops in step.
                tweens.AnchorPosY(ball, restPositions[i].Y + bounceHeight, bounceSeconds * (1f + 0.3f * i))
                    .SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
            }
        }
    }

    /// <summary>The close control: before the end it forfeits the reward.</summary>
    public void CloseVideo() => video?.Close();

    /// <summary>Closes a playing video early; false when none plays.</summary>
    public bool CloseIfShowing()
    {
        if (video == null || !video.showing)
        {
            return false;
        }
        video.Close();
        return true;
    }

    /// <summary>The player walks out of the show: the leaving is reported, then the show closes with nothing earned.</summary>
    public void Leave()
    {
        video?.ClickThrough();
        video?.Close();
    }
}
