using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tollywick.Platform;

/// <summary>
/// Reads and writes the value a tween drives, by its kind; one-axis kinds carry it in x. Each
/// kind is only ever made by the verb that takes its target's type, so the writes, run for
/// every tween every frame, take the target as that type without checking it again.
/// </summary>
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

    /// <summary>The kinds that drive a whole point: a place, a path or a scale.</summary>
    public static void WritePoint(Tween t, Vector3 v)
    {
        if (t.kind == TweenKind.Scale)
        {
            Unsafe.As<Transform>(t.target).localScale = v;
        }
        else
        {
            Unsafe.As<Transform>(t.target).position = v;
        }
    }

    /// <summary>The kinds that drive one value.</summary>
    public static void WriteAxis(Tween t, float v)
    {
        switch (t.kind)
        {
            case TweenKind.PositionX:
                Unsafe.As<Transform>(t.target).SetWorldAxis(true, v);
                break;
            case TweenKind.PositionY:
                Unsafe.As<Transform>(t.target).SetWorldAxis(false, v);
                break;
            case TweenKind.AnchoredPositionX:
                {
                    var rt = Unsafe.As<RectTransform>(t.target);
                    rt.anchoredPosition = new Vector2(v, rt.anchoredPosition.Y);
                    break;
                }
            case TweenKind.AnchoredPositionY:
                {
                    var rt = Unsafe.As<RectTransform>(t.target);
                    rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, v);
                    break;
                }
            case TweenKind.Alpha:
                Unsafe.As<Graphic>(t.target).alpha = v;
                break;
            case TweenKind.Volume:
                Unsafe.As<AudioSource>(t.target).volume = v;
                break;
            case TweenKind.PlaybackSpeed:
                Unsafe.As<Tween>(t.target).timeScale = v;
                break;
        }
    }
}
