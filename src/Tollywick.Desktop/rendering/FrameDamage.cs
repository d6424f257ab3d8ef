using System.Numerics;
using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// What a frame draws, one entry a draw in order: a key of everything that decides the draw's
/// pixels (what it draws from, its colour and opacity, its place on the screen, the clip it is
/// under) and the device pixels it can touch. Set against the last frame's entries, the ones that
/// differ give the pixels that may have changed: every other pixel is covered by the same draws
/// in the same order, so drawing it again would give it the same colour.
/// </summary>
public sealed class FrameDamage
{
    /// <summary>Rectangles the changed pixels are gathered into; each is one more walk of the scene, so a few.</summary>
    public const int maxRects = 4;

    /// <summary>Past this share of the screen changed, the frame is most of a whole redraw.</summary>
    private const float wholeShare = 0.6f;

    private readonly SKRectI[] rects = new SKRectI[maxRects];
    private readonly ulong[] clips = new ulong[32];
    private Entry[] entries = new Entry[1024];
    private Entry[] previous = new Entry[1024];
    private int count;
    private int previousCount = -1;
    private int rectCount;
    private int clipDepth;
    private ulong clip;

    /// <summary>Whether draws are being noted: only while the frame is walked to find what changed.</summary>
    public bool Recording { get; private set; }

    /// <summary>Whether the last walk ended with most of the screen changed (not merely with nothing to compare it to).</summary>
    public bool Busy { get; private set; }

    /// <summary>The rectangles of device pixels to draw again, after <see cref="End"/>.</summary>
    public ReadOnlySpan<SKRectI> Rects => rects.AsSpan(0, rectCount);

    /// <summary>The next frame is drawn whole: the pixels kept are not the last frame's (a new size, a first frame).</summary>
    public void Forget() => previousCount = -1;

    public void Begin()
    {
        (entries, previous) = (previous, entries);
        previousCount = previousCount < 0 ? -1 : count;
        count = 0;
        clip = 0;
        clipDepth = 0;
        Recording = true;
    }

    /// <summary>A draw into <paramref name="local"/> under the canvas's matrix, of what <paramref name="what"/> names.</summary>
    public void Note(SKCanvas canvas, SKRect local, ulong what)
    {
        if (!Recording)
        {
            return;
        }

        var m = canvas.TotalMatrix;
        var key = Mix(Mix(Mix(Mix(what, m.ScaleX, m.SkewX, m.TransX), m.SkewY, m.ScaleY, m.TransY), m.Persp0, m.Persp1, m.Persp2), local.Left, local.Top, local.Right);
        key = Mix(key, local.Bottom, 0f, 0f) ^ clip;
        var mapped = m.MapRect(local);
        // A pixel of smoothing either side of an edge.
        var bounds = new SKRectI((int)MathF.Floor(mapped.Left) - 1, (int)MathF.Floor(mapped.Top) - 1, (int)MathF.Ceiling(mapped.Right) + 1, (int)MathF.Ceiling(mapped.Bottom) + 1);
        if (count == entries.Length)
        {
            Array.Resize(ref entries, count * 2);
        }

        entries[count++] = new Entry(key, bounds);
    }

    /// <summary>A clip to <paramref name="local"/> under the canvas's matrix, over every draw until <see cref="PopClip"/>.</summary>
    public void PushClip(SKCanvas canvas, SKRect local)
    {
        if (!Recording)
        {
            return;
        }

        var m = canvas.TotalMatrix;
        clips[clipDepth++] = clip;
        clip = Mix(Mix(Mix(clip + 0x9E3779B97F4A7C15UL, m.ScaleX, m.TransX, m.ScaleY), m.TransY, m.SkewX, m.SkewY), local.Left, local.Top, local.Right);
        clip = Mix(clip, local.Bottom, 0f, 0f);
    }

    public void PopClip()
    {
        if (Recording)
        {
            clip = clips[--clipDepth];
        }
    }

    /// <summary>
    /// Ends the walk: the rectangles of <paramref name="whole"/> where this frame's draws differ
    /// from the last's. False when most of it changed (or all of it may have), so there is little
    /// to keep.
    /// </summary>
    public bool End(SKRectI whole)
    {
        Recording = false;
        Busy = false;
        rectCount = 0;
        if (previousCount < 0)
        {
            previousCount = 0;
            All(whole);
            return false;
        }

        var shared = Math.Min(count, previousCount);
        for (var i = 0; i < shared; i++)
        {
            if (entries[i] != previous[i])
            {
                Add(entries[i].bounds, whole);
                Add(previous[i].bounds, whole);
            }
        }
        for (var i = shared; i < count; i++)
        {
            Add(entries[i].bounds, whole);
        }
        for (var i = shared; i < previousCount; i++)
        {
            Add(previous[i].bounds, whole);
        }

        long area = 0;
        for (var i = 0; i < rectCount; i++)
        {
            area += (long)rects[i].Width * rects[i].Height;
        }
        if (area > wholeShare * whole.Width * whole.Height)
        {
            Busy = true;
            All(whole);
            return false;
        }
        return true;
    }

    /// <summary>Every pixel is to be drawn again, whatever changed.</summary>
    public void All(SKRectI whole)
    {
        rects[0] = whole;
        rectCount = 1;
    }

    /// <summary>
    /// Takes a changed rectangle in: joined to one it meets (again and again, as the joined one may
    /// meet others), or else kept on its own, or else joined to the one it grows least. The
    /// rectangles never overlap, so no pixel is drawn twice.
    /// </summary>
    private void Add(SKRectI r, SKRectI whole)
    {
        r.Intersect(whole);
        if (r.IsEmpty)
        {
            return;
        }

        while (true)
        {
            var met = -1;
            for (var i = 0; i < rectCount && met < 0; i++)
            {
                if (rects[i].IntersectsWithInclusive(r))
                {
                    met = i;
                }
            }
            if (met < 0 && rectCount < maxRects)
            {
                rects[rectCount++] = r;
                return;
            }
            if (met < 0)
            {
                met = LeastGrown(r);
            }

            r = SKRectI.Union(r, rects[met]);
            rects[met] = rects[--rectCount];
        }
    }

    private int LeastGrown(SKRectI r)
    {
        var best = 0;
        var bestGrowth = long.MaxValue;
        for (var i = 0; i < rectCount; i++)
        {
            var joined = SKRectI.Union(r, rects[i]);
            var growth = (long)joined.Width * joined.Height - (long)rects[i].Width * rects[i].Height;
            if (growth < bestGrowth)
            {
                best = i;
                bestGrowth = growth;
            }
        }
        return best;
    }

    private static ulong Mix(ulong h, float a, float b, float c)
    {
        h = Round(h, BitConverter.SingleToUInt32Bits(a));
        h = Round(h, BitConverter.SingleToUInt32Bits(b));
        return Round(h, BitConverter.SingleToUInt32Bits(c));
    }

    private static ulong Round(ulong h, uint v) => BitOperations.RotateLeft(h ^ (v * 0x9E3779B97F4A7C15UL), 29) * 0xBF58476D1CE4E5B9UL;

    /// <summary>A key from parts that are not floats: what a draw draws from and how.</summary>
    public static ulong Key(uint kind, ulong a = 0, ulong b = 0) =>
        Round(Round(Round(Round(Round(0xD6E8FEB86659FD93UL, kind), (uint)a), (uint)(a >> 32)), (uint)b), (uint)(b >> 32));

    private readonly record struct Entry(ulong key, SKRectI bounds);
}
