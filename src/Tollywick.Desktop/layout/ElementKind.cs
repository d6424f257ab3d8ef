namespace Tollywick.Desktop;

/// <summary>What a drawn element is, as far as what may cover what on the screen.</summary>
public enum ElementKind
{
    Other,
    Badge,
    PopUp,
    Tooltip,
    Hand,
    Button,
    Price,
    Banner,
    Title,
    Pickup,
    Ball,
    HealthBar,

    /// <summary>The ground of one of the interface's bars, hiding whatever slid under it.</summary>
    Bar,

    /// <summary>The dimming behind an overlay: over it only the overlay's own things may be drawn.</summary>
    Mask,
}
