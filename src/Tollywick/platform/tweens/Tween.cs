using System.Numerics;

namespace Tollywick.Platform;

/// <summary>
/// One running change of a value over time. Start values are read when the tween first
/// updates (the frame after it was made), so code may still move the target in between.
/// </summary>
public sealed class Tween
{
    internal object target;
    internal TweenKind kind;
    internal Vector3 given;
    internal Vector3 startValue;
    internal Vector3 change;
    internal Vector3[] waypoints;
    internal int pathResolution = 10;
    internal CatmullRomPath path;
    internal float duration;
    internal float elapsed;
    internal int completedLoops;
    internal int createdFrame;
    internal bool begun;
    internal Action onComplete;

    internal Tween()
    {
    }

    public Ease ease { get; private set; } = Ease.OutQuad;

    public int loops { get; private set; } = 1;

    public LoopType loopType { get; private set; } = LoopType.Restart;

    public bool isRelative { get; private set; }

    public bool isSpeedBased { get; private set; }

    /// <summary>Playback speed: each update advances by frame time x this.</summary>
    public float timeScale = 1f;

    public bool isComplete { get; internal set; }

    public bool isKilled { get; internal set; }

    public bool IsActive() => !isKilled && !isComplete;

    public object Target => target;

    public TweenKind Kind => kind;

    /// <summary>The duration in seconds; for a speed-based tween, known once it has started.</summary>
    public float Duration => duration;

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>-1 loops forever; with yoyo each direction counts as one loop.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count == 0 ? 1 : count;
        loopType = type;
        return this;
    }

    /// <summary>The given value is added to the start value instead of being the end value.</summary>
    public Tween SetRelative(bool value = true)
    {
        isRelative = value;
        return this;
    }

    /// <summary>The given duration is a speed in units per second.</summary>
    public Tween SetSpeedBased(bool value = true)
    {
        isSpeedBased = value;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and calls back.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive())
        {
            return;
        }
        if (complete)
        {
            if (!begun)
            {
                Begin();
            }
            completedLoops = loops < 0 ? 0 : loops - 1;
            elapsed = duration;
            Apply(FinalProgress());
            isComplete = true;
            onComplete?.Invoke();
        }
        isKilled = true;
    }

    internal void Begin()
    {
        begun = true;
        startValue = TweenTargets.Read(this);
        if (kind == TweenKind.Path)
        {
            var prepend = waypoints.Length == 0 || waypoints[0] != startValue;
            var pts = new Vector3[waypoints.Length + (prepend ? 1 : 0)];
            if (prepend)
            {
                pts[0] = startValue;
            }
            Array.Copy(waypoints, 0, pts, prepend ? 1 : 0, waypoints.Length);
            path = new CatmullRomPath(pts, pathResolution);
            if (isSpeedBased)
            {
                duration = given.X <= 0f ? 0f : path.length / given.X;
            }
            return;
        }
        var end = isRelative ? startValue + given : given;
        change = end - startValue;
        if (isSpeedBased)
        {
            var distance = IsOneAxis(kind) ? MathF.Abs(change.X) : change.Length();
            duration = duration <= 0f ? 0f : distance / duration;
        }
    }

    internal static bool IsOneAxis(TweenKind k) => k is TweenKind.PositionX or TweenKind.PositionY or TweenKind.AnchoredPositionX
        or TweenKind.AnchoredPositionY or TweenKind.Alpha or TweenKind.Volume or TweenKind.PlaybackSpeed;

    /// <summary>Advances by <paramref name="dt"/> scene seconds; returns false once finished.</summary>
    internal bool Advance(float dt)
    {
        if (!begun)
        {
            Begin();
        }
        elapsed += dt * timeScale;
        while (duration <= 0f || elapsed >= duration)
        {
            var last = loops >= 0 && completedLoops + 1 >= loops;
            if (last)
            {
                elapsed = duration;
                Apply(FinalProgress());
                isComplete = true;
                onComplete?.Invoke();
                return false;
            }
            if (duration <= 0f)
            {
                // An endless zero-length tween would spin: it holds its end value instead.
                Apply(LoopProgress(completedLoops, 1f));
                return true;
            }
            elapsed -= duration;
            completedLoops++;
        }
        Apply(LoopProgress(completedLoops, elapsed / duration));
        return true;
    }

    private float FinalProgress() => LoopProgress(loops < 0 ? 0 : loops - 1, 1f);

    /// <summary>Eased progress within loop <paramref name="loop"/>; a yoyo's way back replays the curve backwards in time.</summary>
    private float LoopProgress(int loop, float p)
    {
        var backwards = loopType == LoopType.Yoyo && (loop & 1) == 1;
        return backwards ? EaseCurves.Evaluate(ease, 1f - p) : EaseCurves.Evaluate(ease, p);
    }

    private void Apply(float eased)
    {
        if (kind == TweenKind.Path)
        {
            TweenTargets.Write(this, path.PointAtFraction(eased));
            return;
        }
        TweenTargets.Write(this, startValue + change * eased);
    }
}
