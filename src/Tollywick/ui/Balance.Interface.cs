namespace Tollywick;

public sealed partial class Balance
{
    /// <summary>
    /// The tutorial hand's scale at rest: its object is a point blown up this much, so that the
    /// pulse's fixed growth of 40 on each axis is a gentle throb rather than a jump.
    /// </summary>
    public float guideHandBaseScale = 130f;

    /// <summary>The hand's size per unit of its scale, in canvas units (at rest 130 x 162).</summary>
    public float guideHandWidth = 1f;

    public float guideHandHeight = 1.25f;

    /// <summary>Shares of that size on the tab and on the buy button: small enough to keep off the neighbours' words.</summary>
    public float guideHandOnTab = 0.6f;

    public float guideHandOnBuyButton = 0.5f;

    /// <summary>How far the open tab stands up out of the tab bar.</summary>
    public float openTabRaiseCanvas = 14f;
}
