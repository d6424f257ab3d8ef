using System.Numerics;

namespace Tollywick.Platform;

/// <summary>
/// One running change of a value over time. Start values are read when the tween first
/// updates (the frame after it was made), so code may still move the target in between.
/// A recyclable tween is made again from this object once it has ended, so whoever made it
/// must not keep it; with strict pools a kept one stops the game the moment it is touched.
/// </summary>
public sealed class Tween
{
    // Set by the library that makes the tween before anything reads it; dropped only while the
    // tween waits to be made again, so a spare keeps nothing alive.
    internal object target = null!;
    internal TweenKind kind;
    internal Vector3 given;
    internal Vector3 startValue;
    internal Vector3 change;
    /// <summary>The path's given points from index 1; index 0 is left for the start value.</summary>
    internal Vector3[] pathPoints = [];
    internal int waypointCount;
    internal int pathResolution = 10;
    internal CatmullRomPath? path;
    internal float duration;
    internal float elapsed;
    internal int completedLoops;
    internal int createdFrame;
    internal bool begun;
    internal Action? onComplete;
    internal bool retired;

    internal Tween(Tweens owner)
    {
        this.owner = owner;
    }

    /// <summary>Ended and given back; only the tween library may touch it now.</summary>
    internal bool isRecyclable { get; private set; }

    public Ease ease { get; private set; } = Ease.OutQuad;

    public int loops { get; private set; } = 1;

    public LoopType loopType { get; private set; } = LoopType.Restart;

    public bool isRelative { get; private set; }

    public bool isSpeedBased { get; private set; }

    /// <summary>Playback speed: each update advances by frame time x this.</summary>
    public float timeScale = 1f;

    public bool isComplete
    {
        get => complete;
        internal set
        {
            complete = value;
            if (value)
            {
                StopCounting();
            }
        }
    }

    public bool isKilled
    {
        get => killed;
        internal set
        {
            killed = value;
            if (value)
            {
                StopCounting();
            }
        }
    }

    /// <summary>The library that counts this tween among its target's live tweens until it ends.</summary>
    internal readonly Tweens owner;
    internal bool counted;
    private bool complete;
    private bool killed;

    private void StopCounting()
    {
        if (counted)
        {
            counted = false;
            owner.Uncount(target);
        }
    }

    public bool IsActive()
    {
        ThrowIfRetired();
        return isRunning;
    }

    /// <summary>Neither killed nor complete: what the library asks of the tweens it holds, none of them retired.</summary>
    internal bool isRunning => !killed && !complete;

    /// <summary>The duration in seconds; for a speed-based tween, known once it has started.</summary>
    public float Duration => duration;

    public Tween SetEase(Ease value)
    {
        ThrowIfRetired();
        ease = value;
        return this;
    }

    /// <summary>-1 loops forever; with yoyo each direction counts as one loop.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        ThrowIfRetired();
        loops = count == 0 ? 1 : count;
        loopType = type;
        return this;
    }

    /// <summary>The given value is added to the start value instead of being the end value.</summary>
    public Tween SetRelative(bool value = true)
    {
        ThrowIfRetired();
        isRelative = value;
        return this;
    }

    /// <summary>The given duration is a speed in units per second.</summary>
    public Tween SetSpeedBased(bool value = true)
    {
        ThrowIfRetired();
        isSpeedBased = value;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        ThrowIfRetired();
        onComplete = callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and calls back.</summary>
    public void Kill(bool complete = false)
    {
        ThrowIfRetired();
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

    /// <summary>
    /// Fire and forget: once the tween has ended its object is reused for a later tween, so the
    /// frame loop makes no garbage for it. Only for a tween nobody keeps, looks at later or drives
    /// with another tween.
    /// </summary>
    public Tween SetRecyclable()
    {
        ThrowIfRetired();
        isRecyclable = true;
        return this;
    }

    private void ThrowIfRetired()
    {
        if (retired)
        {
            throw new InvalidOperationException("a recyclable " + kind + " tween was used after it had ended");
        }
    }

    /// <summary>Keeps the given points in the tween's own buffer, behind a free slot for the start value.</summary>
    internal void SetWaypoints(ReadOnlySpan<Vector3> waypoints)
    {
        if (pathPoints.Length < waypoints.Length + 1)
        {
            pathPoints = new Vector3[waypoints.Length + 1];
        }
        waypoints.CopyTo(pathPoints.AsSpan(1));
        waypointCount = waypoints.Length;
    }

    /// <summary>Back to a new tween's state for its next use; buffers are kept.</summary>
    internal void Reset()
    {
        target = null!;
        onComplete = null;
        given = startValue = change = Vector3.Zero;
        waypointCount = 0;
        pathResolution = 10;
        duration = elapsed = 0f;
        completedLoops = 0;
        begun = false;
        retired = false;
        ease = Ease.OutQuad;
        loops = 1;
        loopType = LoopType.Restart;
        isRelative = false;
        isSpeedBased = false;
        isRecyclable = false;
        timeScale = 1f;
        isComplete = false;
        isKilled = false;
    }

    internal void Begin()
    {
        begun = true;
        startValue = TweenTargets.Read(this);
        if (kind == TweenKind.Path)
        {
            var prepend = waypointCount == 0 || pathPoints[1] != startValue;
            pathPoints[0] = startValue;
            path ??= new CatmullRomPath();
            path.Build(pathPoints.AsSpan(prepend ? 0 : 1, waypointCount + (prepend ? 1 : 0)), pathResolution);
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
        var q = backwards ? 1f - p : p;
        // Most of what moves every frame (rising numbers) moves linearly.
        return ease == Ease.Linear ? q : EaseCurves.Evaluate(ease, q);
    }

    private void Apply(float eased)
    {
        if (kind == TweenKind.Path)
        {
            // Built when the path tween first updates, before it is ever applied.
            TweenTargets.WritePoint(this, path!.PointAtFraction(eased));
        }
        else if (IsOneAxis(kind))
        {
            TweenTargets.WriteAxis(this, startValue.X + change.X * eased);
        }
        else
        {
            TweenTargets.WritePoint(this, startValue + change * eased);
        }
    }
}
