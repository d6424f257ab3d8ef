using Tollywick.Platform;

namespace Tollywick;

/// <summary>Colours of the rewarded video and the offer panel.</summary>
public static class ServiceColors
{
    public static readonly Color videoBackdrop = Color.FromRgb(0x0B0E1A, 0.96f);
    public static readonly Color videoScreen = Color.FromRgb(0x6C4CE0);
    public static readonly Color videoBarBack = Color.FromRgb(0x2A3150);
}
