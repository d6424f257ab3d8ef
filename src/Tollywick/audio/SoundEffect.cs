using Tollywick.Platform;

namespace Tollywick;

/// <summary>One sound of the game: an id and the clip heard for it.</summary>
public sealed class SoundEffect
{
    public SoundEffectType soundEffectType;

    public required AudioClip audioClip;
}
