using Tollywick.Platform;

namespace Tollywick;

/// <summary>What the tooltip says about the element it sits on (or on one of whose children the pointer rests), asked afresh while it shows.</summary>
public sealed class TooltipText : Component
{
    public Func<string>? describe;
}
