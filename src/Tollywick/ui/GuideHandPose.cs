using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The tutorial puts its hand on the middle of what it points at; this keeps the picture's
/// fingertip on that thing's edge instead, with the hand lying outside it, so the price or caption
/// it points at stays readable. The pulse grows the hand away from the edge, never over it.
/// </summary>
public sealed class GuideHandPose : Component
{
    private const float edgeGap = 6f;

#nullable disable
    // GameScene's builders wire these before the first Awake.
    public RectTransform picture;
    public HandPose[] poses;
    /// <summary>The picture's scale that draws it at its full size, at the pulse's peak.</summary>
    public float fullScale;
#nullable restore

    protected override void Update()
    {
        var hand = transform;
        if (hand.parent is not RectTransform target || hand.localScale.X == 0f)
        {
            return;
        }

        foreach (var pose in poses)
        {
            if (pose.target == target.gameObject)
            {
                Apply(pose, target, hand.localRotation, hand.localScale.X);
                return;
            }
        }
    }

    private void Apply(HandPose pose, RectTransform target, float handDegrees, float handScale)
    {
        var (low, high) = target.LocalRect;
        // The hand stands on the target's middle; the fingertip stops a hair short of the edge.
        var edge = pose.fromEdge * ((high - low) / 2f + new Vector2(edgeGap));
        // Into the hand's own units: undo its turn and its (pulsing) scale.
        var radians = -handDegrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var tip = new Vector2(edge.X * cos - edge.Y * sin, edge.X * sin + edge.Y * cos) / handScale;
        picture.anchoredPosition = tip;
        picture.localRotation = pose.turnDegrees;
        var scale = fullScale * pose.size;
        picture.localScale = new Vector3(scale, scale, 1f);
    }
}
