namespace Tollywick;

public sealed partial class Balance
{
    /// <summary>The ad service's ids when the settings store names none: the desktop stand-in's own.</summary>
    public string adAppIdDefault = "tollywick-desktop-app";

    public string rewardedVideoAdUnitIdDefault = "tollywick-desktop-rewarded";
}
