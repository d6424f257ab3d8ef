namespace Tollywick;

/// <summary>The level row's layout in the row's own sketch units (1080 x 200, y down).</summary>
public sealed partial class Balance
{
    /// <summary>Centre height of the marker row inside the level row.</summary>
    public float markerRowCentreY = 68f;

    /// <summary>Centres of the exit point (left of the screen) and of the four marker slots.</summary>
    public float[] markerSlotCentresX = { -140f, 170f, 350f, 530f, 710f };

    /// <summary>A marker's size at full scale; the current set's marker is drawn at full scale, the others at 0.7.</summary>
    public float markerSize = 124f;
}
