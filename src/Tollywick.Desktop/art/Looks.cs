namespace Tollywick.Desktop;

/// <summary>
/// Every group of looks the game draws with, one line each: a new group is a new file here in
/// art/ and its line in this list. Two groups claiming one name stop the game at start.
/// </summary>
public static class Looks
{
    public static readonly IReadOnlyList<Action<SpriteDrawers>> groups =
    [
        BackdropArt.Register,
        CoreArt.Register,
        EnemyArt.Register,
        HitArt.Register,
        InterfaceArt.Register,
        InterfaceIconArt.Register,
        LevelArt.Register,
        PowerArt.Register,
        ServicesArt.Register,
        TutorialArt.Register,
        UnitArt.Register,
    ];
}
