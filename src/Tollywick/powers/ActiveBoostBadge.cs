using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Lies over the income doubling's buy button while a doubling runs, so the greyed button reads
/// as "already yours, this much longer" instead of "too dear": the word and the time left,
/// copied from the boost's own timer. It only reads the boost.
/// </summary>
public sealed class ActiveBoostBadge : Component
{
#nullable disable
    // GameScene's builders wire these before the first Awake.
    public MultiplePower boost;
    public GameObject badge;
    public Label timeLeft;
#nullable restore

    private int copiedVersion = -1;

    protected override void Update()
    {
        var running = boost.isActive;
        if (badge.activeSelf != running)
        {
            badge.SetActive(running);
        }
        var timer = boost.cooldownTimerText;
        if (running && timer.version != copiedVersion)
        {
            copiedVersion = timer.version;
            timeLeft.SetText(timer.characters);
        }
    }
}
