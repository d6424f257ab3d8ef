/*
 * Names the background changes EventPump queues when its background state flips.
 */
namespace Tollywick.Desktop;

public enum AppTransition
{
    Background,
    Return,
}
