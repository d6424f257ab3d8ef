namespace Tollywick.Platform;

/// <summary>Whose labels a controller's buttons carry, so the prompts on screen match the pad in hand.</summary>
public enum PadLook
{
    Xbox,
    PlayStation,
    Nintendo,
}
