/*
 * Lists the choices for Label's alignment, which starts as Center.
 */
namespace Tollywick.Platform;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
