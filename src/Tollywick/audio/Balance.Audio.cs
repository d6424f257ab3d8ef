namespace Tollywick;

/// <summary>How loud each group of sounds plays; the clips themselves are made in the synthesiser.</summary>
public sealed partial class Balance
{
    /// <summary>The music sits under the effects, so a click is never lost in it.</summary>
    public float musicVolume = 0.8f;

    public float effectsVolume = 1f;
}
