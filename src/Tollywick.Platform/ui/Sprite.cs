namespace Tollywick.Platform;

/// <summary>
/// A picture by name. The game has no image files: the renderer draws each named sprite
/// procedurally, and the scene only says which one an image or a sprite renderer shows.
/// </summary>
public sealed class Sprite
{
    public Sprite(string spriteName)
    {
        name = spriteName;
    }

    public string name { get; }

    public override string ToString() => name;
}
