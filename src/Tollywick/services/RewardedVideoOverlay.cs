using System.Globalization;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The desktop's rewarded "video": while the local ad service plays one, a full-screen panel
/// over the game shows it with a countdown to the reward, a progress bar and a close control.
/// It shows nothing when the game runs on another ad service.
/// </summary>
public sealed class RewardedVideoOverlay : Component
{
    public LocalRewardedVideo video;
    public GameObject panel;
    public Label countdownText;
    public Image progressBar;

    private int shownSeconds = -1;

    protected internal override void Awake()
    {
        video = scene.services.rewardedVideo as LocalRewardedVideo;
    }

    protected internal override void Update()
    {
        var showing = video != null && video.showing;
        if (panel.activeSelf != showing)
        {
            panel.SetActive(showing);
            shownSeconds = -1;
        }
        if (!showing)
        {
            return;
        }
        progressBar.fillAmount = video.videoSeconds > 0f ? 1f - video.secondsLeft / video.videoSeconds : 1f;
        var whole = (int)MathF.Ceiling(video.secondsLeft);
        if (whole != shownSeconds)
        {
            shownSeconds = whole;
            countdownText.text = "Reward in " + whole.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The close control: before the end it forfeits the reward.</summary>
    public void CloseVideo() => video?.Close();

    public void LearnMore() => video?.ClickThrough();
}
