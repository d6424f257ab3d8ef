namespace Tollywick.Desktop;

/// <summary>One recorded look: a sprite name at a size (whole canvas units) in an opaque colour.</summary>
public readonly record struct SpriteKey(string Name, int Width, int Height, uint Rgb);
