namespace Tollywick.Platform;

/// <summary>
/// Keeps an interface element and its children in their own colours on a button that cannot be
/// pressed, which greys everything else it holds: the focus ring must read on any button.
/// </summary>
public sealed class KeepsItsColour : Component
{
}
