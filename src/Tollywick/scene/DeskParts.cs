using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// What a strip along the screen's foot moves or shows beside the field: the counters, the level
/// row and the power buttons stand in it, the settings button is put away (its panel needs the
/// full window) and the button back to the full window comes out.
/// </summary>
public sealed record DeskParts(Transform counters, Transform levelRow, Transform powerBar, GameObject settingsOpener, GameObject exit);
