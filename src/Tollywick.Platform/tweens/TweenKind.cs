namespace Tollywick.Platform;

/// <summary>What a tween writes. One-axis kinds write only their axis.</summary>
public enum TweenKind
{
    Position,
    PositionX,
    PositionY,
    LocalPosition,
    Scale,
    Path,
    AnchoredPosition,
    AnchoredPositionX,
    AnchoredPositionY,
    Alpha,
    Volume,
    PlaybackSpeed,
}
