namespace Tollywick.Platform;

/// <summary>
/// Fades the pictures of an interface element's children out towards its left and right edges,
/// over <see cref="width"/> canvas units, where a cut would show: things that slide out at the
/// end of a bar melt away at the bar's end instead of being sliced off there.
/// </summary>
public sealed class FadesAtSides : Component
{
    public float width = 60f;
}
