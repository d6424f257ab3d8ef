using System.Numerics;
using Tollywick.Platform;

namespace Tollywick.Tests.Desktop.Rendering;

/// <summary>The pieces the renderer's own small scenes are built of: the camera, plain world pictures and fills.</summary>
public static class FixtureParts
{
    public static Camera Camera(Scene scene, Color backdrop)
    {
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.orthographicSize = GameScene.cameraOrthographicSize;
        camera.backgroundColor = backdrop;
        return camera;
    }

    /// <summary>A world picture of a look nobody drew: a plain square of its colour.</summary>
    public static SpriteRenderer Square(Scene scene, string name, Color color, float side, int sortingOrder)
    {
        var square = scene.CreateObject(name).AddComponent<SpriteRenderer>();
        square.sprite = new Sprite("noSuchLook");
        square.color = color;
        square.size = new Vector2(side, side);
        square.sortingOrder = sortingOrder;
        return square;
    }

    public static Image Filled(Image image, FillMethod method, float amount, int origin = 0)
    {
        image.filled = true;
        image.fillMethod = method;
        image.fillAmount = amount;
        image.fillOrigin = origin;
        return image;
    }
}
