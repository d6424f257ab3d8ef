namespace Tollywick;

public sealed partial class Balance
{
    /// <summary>
    /// The tutorial hand is a small picture blown up by its scale, so that the pulse's fixed
    /// growth of 40 on each axis is a gentle throb rather than a jump.
    /// </summary>
    public float guideHandBaseScale = 130f;

    /// <summary>The hand's picture before scaling, in canvas units (x 130 gives 130 x 162).</summary>
    public float guideHandWidth = 1f;

    public float guideHandHeight = 1.25f;

    /// <summary>How far the open tab stands up out of the tab bar.</summary>
    public float openTabRaiseCanvas = 14f;
}
