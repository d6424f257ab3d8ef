using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Makes an element breathe gently while it is shown, so a button that waits for the player
/// (the fight-again button of a frozen game) is hard to overlook.
/// </summary>
public sealed class AttentionPulse : Component
{
    /// <summary>How much larger the element grows at the top of a breath.</summary>
    public float growBy = 0.08f;

    public float breathSeconds = 0.6f;

    protected override void OnEnable()
    {
        transform.localScale = Vector3.One;
        tweens.Scale(transform, new Vector3(1f + growBy, 1f + growBy, 1f), breathSeconds)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        tweens.Kill(transform);
        transform.localScale = Vector3.One;
    }
}
