namespace Tollywick.Desktop;

/// <summary>What a path the player names holds, as far as writing to it goes.</summary>
public enum FileKind
{
    Missing,
    RegularFile,
    Folder,
    Pipe,
    Device,
    Socket,
}
