namespace Tollywick.Desktop;

/// <summary>The three kinds of desktop the game keeps its files differently on.</summary>
public enum DesktopSystem
{
    /// <summary>Linux and the other systems that follow the XDG base directories.</summary>
    Linux,
    Windows,
    MacOS,
}
