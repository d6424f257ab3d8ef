using System.Numerics;
using Tollywick.Platform;

namespace Tollywick.Hosting;

/// <summary>
/// Runs a scene with no window: the same frame loop the desktop runs, driven by a test or a
/// tool that owns the time, the pointer, the keys and the app's lifecycle.
/// </summary>
public sealed class HeadlessHost
{
    public const float defaultFrameTime = 1f / 60f;

    /// <param name="services">What the scene runs on; tests and tools start from <see cref="FakeServices.All"/>.</param>
    public HeadlessHost(Action<Scene> build, SceneServices services, int seed = 1)
    {
        this.services = services;
        scene = new Scene(services, seed);
        build(scene);
    }

    public Scene scene { get; }

    public SceneServices services { get; }

    public IReadOnlyList<string> LogLines => (services.log as MemoryLog)?.Lines ?? Array.Empty<string>();

    /// <summary>The creation phase, then a frame of no time so every object gets its Start.</summary>
    public HeadlessHost Start()
    {
        scene.Load();
        Frame(0f);
        return this;
    }

    /// <summary>One frame, as every host runs it: the services that run on frame time, then the scene's frame.</summary>
    public void Frame(float frameTime = defaultFrameTime)
    {
        services.AdvanceFrameTimed(frameTime);
        scene.Frame(frameTime);
    }

    public void AdvanceFrames(int frames, float frameTime = defaultFrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(frameTime);
        }
    }

    /// <summary>Whole frames of <paramref name="frameTime"/>, the last one shorter if needed.</summary>
    public void AdvanceSeconds(float seconds, float frameTime = defaultFrameTime)
    {
        var left = (double)seconds;
        while (left > 1e-6)
        {
            var step = (float)Math.Min(frameTime, left);
            Frame(step);
            left -= step;
        }
    }

    /// <summary>Tells the scene the shape of the window it is shown in, as the desktop does when the window is resized.</summary>
    public void SetWindowShape(float width, float height) => scene.RequireCanvas().FitWindow(width / height);

    /// <summary>Rests the pointer at a screen point (canvas units, y up), or takes it off the game with null.</summary>
    public void MovePointer(Vector2? screenPoint) => scene.input.pointerPosition = screenPoint;

    /// <summary>A press at a screen point (canvas units, y up), delivered in one frame.</summary>
    public void PressPointer(Vector2 screenPoint, float frameTime = defaultFrameTime)
    {
        scene.input.QueuePress(screenPoint);
        Frame(frameTime);
    }

    /// <summary>A press at a world point, through the camera.</summary>
    public void PressWorld(Vector3 worldPoint, float frameTime = defaultFrameTime) =>
        PressPointer(scene.WorldToScreen(worldPoint), frameTime);

    /// <summary>The screen point at the centre of a named interface element.</summary>
    public Vector2 ScreenPointOf(string objectName) =>
        ScreenPointOf(scene.Find(objectName) ?? throw new ArgumentException("no object named " + objectName));

    /// <summary>The screen point at the centre of an interface element, or of a world object.</summary>
    public Vector2 ScreenPointOf(GameObject go) => ScreenPointOf(scene, go);

    /// <summary>The screen point at the centre of an interface element, or of a world object, in any scene.</summary>
    public static Vector2 ScreenPointOf(Scene scene, GameObject go)
    {
        if (go.rectTransform is { } rt)
        {
            var (min, max) = rt.LocalRect;
            return rt.LocalToCanvas().Apply((min + max) / 2f);
        }
        return scene.WorldToScreen(go.transform.position);
    }

    /// <summary>
    /// Presses a named button the way a player would: at its centre, through the pointer
    /// routing, so a mask or a panel over it takes the press instead. True if the button got it.
    /// </summary>
    public bool PressButton(string objectName, float frameTime = defaultFrameTime)
    {
        var go = scene.Find(objectName) ?? throw new ArgumentException("no object named " + objectName);
        var button = go.GetComponent<Button>() ?? throw new ArgumentException(objectName + " has no button");
        var before = button.clickCount;
        PressPointer(ScreenPointOf(objectName), frameTime);
        return button.clickCount > before;
    }

    public void SendKey(Key key, float frameTime = defaultFrameTime)
    {
        scene.input.QueueKey(key);
        Frame(frameTime);
    }

    public void Background() => scene.SetPaused(true);

    public void Return() => scene.SetPaused(false);

    public void Quit() => scene.Quit();
}
