namespace Tollywick.Platform;

/// <summary>
/// Puts an interface element and its children over everything else of its layer (the child of
/// the canvas root it sits in), wherever it sits in that layer: a pointer that is parented to
/// what it points at must not vanish under that thing's later neighbours, yet later layers
/// (overlays) still cover it. Only the drawing order changes; presses are routed as before.
/// </summary>
public sealed class DrawnOnTop : Component
{
}
