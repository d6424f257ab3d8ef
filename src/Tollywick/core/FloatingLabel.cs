using Tollywick.Platform;

namespace Tollywick;

/// <summary>A pooled "+" label: out for as long as its fade or its rise is still running.</summary>
public sealed class FloatingLabel : Component, IPoolable
{
    private Label label;

    public bool inUse => tweens.CountOn(label) > 0 || tweens.CountOn(transform) > 0;

    protected override void Awake()
    {
        label = GetComponent<Label>();
    }
}
