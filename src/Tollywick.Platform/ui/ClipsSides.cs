namespace Tollywick.Platform;

/// <summary>
/// Cuts the pictures of an interface element and its children at the element's left and right
/// edges. A layer whose things slide in and out at the sides of the phone's screen keeps them out
/// of sight when the window shows more than that screen.
/// </summary>
public sealed class ClipsSides : Component
{
}
