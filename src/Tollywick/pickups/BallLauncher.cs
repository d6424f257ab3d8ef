using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Sends the gift ball out now and then: a random wait between launches, so it stays a small
/// surprise, and never while something covers the sky it loops through (an overlay, a panel,
/// the tutorial), because nobody could tap it then.
/// </summary>
public sealed class BallLauncher : Component
{
#nullable disable
    // GameScene's builders wire these before the first Awake.
    public FlyingBallController flyingBallController;

    /// <summary>The play field's tap area: the sky is clear when a press there would land on it.</summary>
    public Graphic playField;
#nullable restore

    /// <summary>The swish of the ball setting off; the scene sets it.</summary>
    public OtherSounds? swishSounds;

    /// <summary>A screen point in the middle of the ball's loop (canvas units, y up).</summary>
    public Vector2 loopScreenPoint;

    public float minimumIntervalSeconds = 60f;

    public float maximumIntervalSeconds = 120f;

    /// <summary>How soon to look again when a launch fell due while the sky was covered.</summary>
    public float blockedRetrySeconds = 5f;

    protected override void Start()
    {
        ScheduleNextLaunch();
    }

    public void LaunchWhenClear()
    {
        if (scene.pointer.TopmostCatcher(loopScreenPoint) != playField)
        {
            Invoke(nameof(LaunchWhenClear), blockedRetrySeconds);
            return;
        }
        flyingBallController.Activate();
        swishSounds?.PlayRandomArrowSound();
        ScheduleNextLaunch();
    }

    private void ScheduleNextLaunch()
    {
        Invoke(nameof(LaunchWhenClear), Random.Range(minimumIntervalSeconds, maximumIntervalSeconds));
    }
}
