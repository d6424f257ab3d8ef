namespace Tollywick.Platform;

/// <summary>
/// Puts an interface element and its children over everything else of the canvas, wherever it
/// sits in the hierarchy: a pointer that is parented to what it points at must not vanish
/// under that thing's later neighbours. Only the drawing order changes; presses are routed as
/// before.
/// </summary>
public sealed class DrawnOnTop : Component
{
}
