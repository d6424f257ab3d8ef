namespace Tollywick.Platform;

/// <summary>What a tween writes. One-axis kinds write only their axis.</summary>
internal enum TweenKind
{
    Position,
    PositionX,
    PositionY,
    Scale,
    Path,
    AnchoredPositionX,
    AnchoredPositionY,
    Alpha,
    Volume,
    PlaybackSpeed,
}
