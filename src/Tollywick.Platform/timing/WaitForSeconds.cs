namespace Tollywick.Platform;

/// <summary>Yielded by a routine to sleep for a number of scene seconds.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds)
    {
        this.seconds = seconds;
    }

    public float seconds { get; }
}
