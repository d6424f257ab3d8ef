namespace Tollywick.Platform;

/// <summary>
/// Cuts the pictures of an interface element and its children at the element's left and right
/// edges, and those of a world object and its children at the sides of the phone's screen. What
/// slides in and out at those sides stays out of sight when the window shows more than that screen.
/// </summary>
public sealed class ClipsSides : Component
{
}
