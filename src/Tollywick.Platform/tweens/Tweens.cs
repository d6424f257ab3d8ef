using System.Numerics;

namespace Tollywick.Platform;

/// <summary>
/// The scene's tween library: verb + target + end value + duration, then options on the
/// returned <see cref="Tween"/>. Tweens on inactive objects still run. Recyclable tweens are
/// given back when they end and made again from the same objects; with strict pools they are
/// retired instead, so a kept one is caught the first time it is touched.
/// </summary>
public sealed class Tweens
{
    private readonly List<Tween> active = new();
    private readonly List<Tween> added = new();
    private readonly Stack<Tween> spare = new();

    /// <summary>Live tweens per target, so asking whether something is tweened costs no walk over every tween.</summary>
    private readonly Dictionary<object, int> liveOn = new(ReferenceEqualityComparer.Instance);
    private readonly SceneClock clock;
    private readonly SceneServices services;

    internal Tweens(SceneClock clock, SceneServices services)
    {
        this.clock = clock;
        this.services = services;
    }

    /// <summary>Ended recyclable tweens waiting to be made again.</summary>
    public int SpareCount => spare.Count;

    public Tween Move(Transform target, Vector3 end, float duration) => Make(target, TweenKind.Position, end, duration);

    public Tween MoveX(Transform target, float end, float duration) => Make(target, TweenKind.PositionX, new Vector3(end, 0f, 0f), duration);

    public Tween MoveY(Transform target, float end, float duration) => Make(target, TweenKind.PositionY, new Vector3(end, 0f, 0f), duration);

    public Tween Scale(Transform target, Vector3 end, float duration) => Make(target, TweenKind.Scale, end, duration);

    /// <summary>A Catmull-Rom path through <paramref name="waypoints"/>, sampled <paramref name="resolution"/> times a segment.</summary>
    public Tween Path(Transform target, Vector3[] waypoints, float duration, int resolution = 10) =>
        Path(target, waypoints.AsSpan(), duration, resolution);

    /// <summary>A path through three points (how pickups arc), without an array to make.</summary>
    public Tween Path(Transform target, Vector3 first, Vector3 middle, Vector3 last, float duration, int resolution = 10) =>
        Path(target, [first, middle, last], duration, resolution);

    private Tween Path(Transform target, ReadOnlySpan<Vector3> waypoints, float duration, int resolution)
    {
        var t = Make(target, TweenKind.Path, new Vector3(duration, 0f, 0f), duration);
        t.SetWaypoints(waypoints);
        t.pathResolution = resolution;
        return t;
    }

    public Tween AnchorPosX(RectTransform target, float end, float duration) =>
        Make(target, TweenKind.AnchoredPositionX, new Vector3(end, 0f, 0f), duration);

    public Tween AnchorPosY(RectTransform target, float end, float duration) =>
        Make(target, TweenKind.AnchoredPositionY, new Vector3(end, 0f, 0f), duration);

    /// <summary>The alpha of a label's or an image's colour; the graphic itself is the target.</summary>
    public Tween Fade(Graphic target, float end, float duration) => Make(target, TweenKind.Alpha, new Vector3(end, 0f, 0f), duration);

    public Tween Volume(AudioSource target, float end, float duration) => Make(target, TweenKind.Volume, new Vector3(end, 0f, 0f), duration);

    /// <summary>The playback speed of another tween (how a bounce is made to run faster).</summary>
    public Tween PlaybackSpeed(Tween target, float end, float duration)
    {
        if (target.isRecyclable)
        {
            throw new ArgumentException("a recyclable tween may end and be reused while another tween drives it", nameof(target));
        }
        return Make(target, TweenKind.PlaybackSpeed, new Vector3(end, 0f, 0f), duration);
    }

    private Tween Make(object target, TweenKind kind, Vector3 given, float duration)
    {
        var t = spare.Count > 0 ? spare.Pop() : new Tween(this);
        t.target = target;
        t.kind = kind;
        t.given = given;
        t.duration = duration;
        t.createdFrame = clock.frameCount;
        if (target != null)
        {
            t.counted = true;
            System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(liveOn, target, out _)++;
        }
        added.Add(t);
        return t;
    }

    internal void Uncount(object target)
    {
        ref var live = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrNullRef(liveOn, target);
        if (--live == 0)
        {
            liveOn.Remove(target);
        }
    }

    /// <summary>Stops every tween on exactly this target where it is; no completion callback runs.</summary>
    public int Kill(object target)
    {
        var killed = Kill(active, target);
        return killed + Kill(added, target);
    }

    private static int Kill(List<Tween> list, object target)
    {
        var n = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (ReferenceEquals(t.target, target) && t.IsActive())
            {
                t.isKilled = true;
                n++;
            }
        }
        return n;
    }

    /// <summary>How many live tweens drive this target.</summary>
    public int CountOn(object? target) => target != null && liveOn.TryGetValue(target, out var live) ? live : 0;

    internal void Run(float dt)
    {
        // Tweens made during an earlier frame join now; this frame's new ones wait for the next.
        var waiting = 0;
        for (var i = 0; i < added.Count; i++)
        {
            var t = added[i];
            if (t.createdFrame < clock.frameCount)
            {
                active.Add(t);
            }
            else
            {
                added[waiting++] = t;
            }
        }
        added.RemoveRange(waiting, added.Count - waiting);
        // One pass advances and compacts; callbacks add only to the list of new tweens, so this
        // one stays where it is under the walk. A tween that an earlier one's callback ends this
        // frame is not advanced again and leaves the list on the next pass.
        var kept = 0;
        var running = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(active);
        for (var i = 0; i < running.Length; i++)
        {
            var t = running[i];
            if (t.isRunning && !t.Advance(dt))
            {
                t.isComplete = true;
            }
            if (t.isRunning)
            {
                if (kept != i)
                {
                    running[kept] = t;
                }
                kept++;
            }
            else if (t.isRecyclable)
            {
                GiveBack(t);
            }
        }
        active.RemoveRange(kept, active.Count - kept);
    }

    private void GiveBack(Tween t)
    {
        if (services.strictPools)
        {
            t.retired = true;
            return;
        }
        t.Reset();
        spare.Push(t);
    }
}
