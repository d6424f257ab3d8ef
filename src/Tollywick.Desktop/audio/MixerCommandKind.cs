/*
 * Names the requests that Mixer queues and later applies while mixing.
 */
namespace Tollywick.Desktop;

public enum MixerCommandKind
{
    Play,
    PlayOneShot,
    Stop,
    StopAll,
    SetVolume,
}
