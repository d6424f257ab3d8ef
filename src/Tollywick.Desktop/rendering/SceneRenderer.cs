using SkiaSharp;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// Draws the whole scene graph in canvas units (y down on the Skia side): the
/// world through the camera, then the interface on top. The host sets up the letterbox
/// before, so everything stays sharp at any window size.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    private readonly RasterCache rasters = new();
    private readonly SpriteImages sprites;
    private readonly TextPainter text;
    private readonly SKPaint background = new();
    private readonly SKPaint cutOut = new() { IsAntialias = true, BlendMode = SKBlendMode.Clear };
    private readonly SideFade sideFade = new();
    private readonly RetainedFrame retained;

    /// <summary>
    /// After a walk finds most of the screen changed, this many frames are drawn straight with no
    /// walk: a screen that busy (a burst of coins over the field, every power running) stays busy
    /// for a while, and walking it only to learn so again cost an eighth of each such frame.
    /// </summary>
    public const int busyFramesDrawnStraight = 30;

    /// <summary>The height of the screen being drawn, in canvas units, for the flip into Skia's y down.</summary>
    private float screenHeight;

    private int busyFramesLeft;

    public SceneRenderer(SpriteDrawers? drawers = null)
    {
        sprites = new SpriteImages(drawers ?? SpriteDrawers.WithAllArt(), rasters);
        text = new TextPainter(rasters);
        retained = new RetainedFrame(rasters.Damage);
    }

    public TextPainter Text => text;

    /// <summary>Told of everything drawn while it is set (labels too), for a report of one frame.</summary>
    public IDrawnObserver? Observer
    {
        get => text.Observer;
        set => text.Observer = value;
    }

    public SpriteImages Sprites => sprites;

    public void Draw(SKCanvas canvas, Scene scene)
    {
        if (rasters.NextFrame(canvas))
        {
            sprites.DropImages();
        }

        text.NextFrame();
        if (sprites.RecordedCount == 0)
        {
            Gather(canvas, scene);
        }

        // A report's frame is drawn straight: what it is told of is placed by the window's own pixels.
        if (busyFramesLeft > 0 || Observer != null || !Opaque(scene) || !retained.Begin(canvas))
        {
            busyFramesLeft = Math.Max(0, busyFramesLeft - 1);
            DrawScene(canvas, scene);
            return;
        }

        DrawScene(retained.Walk, scene);
        if (!retained.EndWalk(out var changed))
        {
            busyFramesLeft = retained.Damage.Busy ? busyFramesDrawnStraight : 0;
            DrawScene(canvas, scene);
            return;
        }

        for (var i = 0; i < changed; i++)
        {
            DrawScene(retained.BeginRedraw(i), scene);
            retained.EndRedraw();
        }

        retained.Show(canvas);
    }

    /// <summary>Only over an opaque background is drawing a rectangle again the same as drawing it first.</summary>
    private static bool Opaque(Scene scene) => (scene.mainCamera?.backgroundColor ?? Color.black).a >= 1f;

    /// <summary>
    /// Before the first frame (or after the looks were let go), walks the scene once without
    /// drawing to note every look it shows, so they are rasterised side by side, not one by one.
    /// </summary>
    private void Gather(SKCanvas canvas, Scene scene)
    {
        using var recorder = new SKPictureRecorder();
        var screen = scene.RequireCanvas().referenceSize;
        var nowhere = recorder.BeginRecording(new SKRect(0f, 0f, screen.X, screen.Y));
        nowhere.SetMatrix(canvas.TotalMatrix);
        sprites.BeginGathering();
        var observer = Observer;
        Observer = null;
        DrawScene(nowhere, scene);
        Observer = observer;
        sprites.RasteriseGathered(rasters.Gpu);
        recorder.EndRecording().Dispose();
    }

    private void DrawScene(SKCanvas canvas, Scene scene)
    {
        var view = scene.RequireCanvas();
        var screen = view.referenceSize;
        screenHeight = screen.Y;
        background.Color = SkiaConvert.ToSk(scene.mainCamera?.backgroundColor ?? Color.black);
        var backdrop = SKRect.Create(view.viewMin.X, screen.Y - view.viewMin.Y - view.viewSize.Y, view.viewSize.X, view.viewSize.Y);
        rasters.Damage.Note(canvas, backdrop, FrameDamage.Key(10, (uint)background.Color));
        canvas.DrawRect(backdrop, background);
        if (scene.mainCamera != null)
        {
            DrawWorld(canvas, scene, overHud: false);
        }

        drawingScene = scene;
        var hovered = scene.pointer.hoveredButton;
        litButton = PointerCursor.ShowsHand(hovered) ? hovered.transform : null;
        overHudDrawn = scene.mainCamera == null;
        DrawInterface(canvas, view.transform, false);
        DrawOverHud(canvas);
        drawingScene = null;
    }

    public void Dispose()
    {
        sprites.Dispose();
        text.Dispose();
        rasters.Dispose();
        background.Dispose();
        cutOut.Dispose();
        retained.Dispose();
        sideFade.Dispose();
    }
}
