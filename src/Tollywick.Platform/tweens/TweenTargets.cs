using System.Numerics;

namespace Tollywick.Platform;

/// <summary>Reads and writes the value a tween drives, by its kind; one-axis kinds carry it in x.</summary>
internal static class TweenTargets
{
    public static Vector3 Read(Tween t)
    {
        switch (t.kind)
        {
            case TweenKind.Position:
            case TweenKind.Path:
                return ((Transform)t.target).position;
            case TweenKind.PositionX:
                return new Vector3(((Transform)t.target).position.X, 0f, 0f);
            case TweenKind.PositionY:
                return new Vector3(((Transform)t.target).position.Y, 0f, 0f);
            case TweenKind.Scale:
                return ((Transform)t.target).localScale;
            case TweenKind.AnchoredPositionX:
                return new Vector3(((RectTransform)t.target).anchoredPosition.X, 0f, 0f);
            case TweenKind.AnchoredPositionY:
                return new Vector3(((RectTransform)t.target).anchoredPosition.Y, 0f, 0f);
            case TweenKind.Alpha:
                return new Vector3(((Graphic)t.target).alpha, 0f, 0f);
            case TweenKind.Volume:
                return new Vector3(((AudioSource)t.target).volume, 0f, 0f);
            case TweenKind.PlaybackSpeed:
                return new Vector3(((Tween)t.target).timeScale, 0f, 0f);
            default:
                return Vector3.Zero;
        }
    }

    public static void Write(Tween t, Vector3 v)
    {
        switch (t.kind)
        {
            case TweenKind.Position:
            case TweenKind.Path:
                ((Transform)t.target).position = v;
                break;
            case TweenKind.PositionX:
                ((Transform)t.target).SetWorldAxis(true, v.X);
                break;
            case TweenKind.PositionY:
                ((Transform)t.target).SetWorldAxis(false, v.X);
                break;
            case TweenKind.Scale:
                ((Transform)t.target).localScale = v;
                break;
            case TweenKind.AnchoredPositionX:
                {
                    var rt = (RectTransform)t.target;
                    rt.anchoredPosition = new Vector2(v.X, rt.anchoredPosition.Y);
                    break;
                }
            case TweenKind.AnchoredPositionY:
                {
                    var rt = (RectTransform)t.target;
                    rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, v.X);
                    break;
                }
            case TweenKind.Alpha:
                ((Graphic)t.target).alpha = v.X;
                break;
            case TweenKind.Volume:
                ((AudioSource)t.target).volume = v.X;
                break;
            case TweenKind.PlaybackSpeed:
                ((Tween)t.target).timeScale = v.X;
                break;
        }
    }
}
