namespace Tollywick.Platform;

/// <summary>
/// A service that does its work on the scene's frame time, as a stand-in that loads and plays
/// videos does. Its host advances it once a frame, just before the scene's frame, so whatever it
/// raises reaches the game on the main thread and before the frame's input.
/// </summary>
public interface IFrameTimed
{
    void Advance(float seconds);
}
