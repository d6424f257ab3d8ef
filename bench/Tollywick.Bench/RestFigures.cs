namespace Tollywick.Bench;

/// <summary>Cores kept busy by the game and by a bare paced loop of the same picture, by how much the window is looked at, the memory each holds after a minute, and the desk strip's cores unfocused.</summary>
public readonly record struct RestFigures(
    double gameFocused, double gameUnfocused, double gameHidden,
    double bareFocused, double bareUnfocused, double bareHidden,
    double? gameSecondsPerRealSecondHidden, int shapes, int texts,
    ResidentMemory? gameMemory, ResidentMemory? bareMemory, double deskUnfocused);
