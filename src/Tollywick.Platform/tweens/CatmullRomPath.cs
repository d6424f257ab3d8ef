using System.Numerics;

namespace Tollywick.Platform;

/// <summary>
/// A Catmull-Rom curve through its points, measured by length so a linear ease moves at an
/// even speed. Before the first point the control point is the second point; after the last,
/// the last point mirrored past its predecessor. A recycled tween builds its next path into the
/// same buffers, so a pickup's flight allocates nothing once its tween has been used before.
/// </summary>
public sealed class CatmullRomPath
{
    private Vector3[] points = [];
    private float[] cumulative = [];
    private int count;
    private int samples;
    private int resolution;

    /// <summary>Where the last point was found: a flight asks for points a little further on each frame.</summary>
    private int lastSample;

    public CatmullRomPath(Vector3[] points, int resolution)
    {
        Build(points, resolution);
    }

    internal CatmullRomPath()
    {
    }

    public float length => cumulative[samples - 1];

    /// <summary>Measures a new curve through <paramref name="through"/>, growing the buffers only when it has more points.</summary>
    internal void Build(ReadOnlySpan<Vector3> through, int samplesPerSegment)
    {
        if (points.Length < through.Length)
        {
            points = new Vector3[through.Length];
        }
        through.CopyTo(points);
        count = through.Length;
        lastSample = 0;
        resolution = Math.Max(1, samplesPerSegment);
        // A single point is a path of no length; there is no segment to sample.
        samples = count < 2 ? 1 : (count - 1) * resolution + 1;
        if (cumulative.Length < samples)
        {
            cumulative = new float[samples];
        }
        cumulative[0] = 0f;
        var previous = points[0];
        for (var i = 1; i < samples; i++)
        {
            var here = SampleAt(i);
            cumulative[i] = cumulative[i - 1] + Vector3.Distance(previous, here);
            previous = here;
        }
    }

    private Vector3 SampleAt(int sampleIndex)
    {
        var segment = Math.Min(sampleIndex / resolution, count - 2);
        var t = (sampleIndex - segment * resolution) / (float)resolution;
        return PointOnSegment(segment, t);
    }

    /// <summary>The point a fraction <paramref name="fraction"/> of the way along the path's length.</summary>
    public Vector3 PointAtFraction(float fraction)
    {
        if (count == 1)
        {
            return points[0];
        }
        if (fraction <= 0f)
        {
            return points[0];
        }
        if (fraction >= 1f || length <= 0f)
        {
            return points[count - 1];
        }
        var target = fraction * length;
        // The last sample at or before the target, short of the final one; the lengths never
        // shrink along the path, so stepping from the last answer finds the one a search would.
        var lo = lastSample;
        while (lo + 1 < samples - 1 && cumulative[lo + 1] <= target)
        {
            lo++;
        }
        while (lo > 0 && cumulative[lo] > target)
        {
            lo--;
        }
        lastSample = lo;
        var hi = lo + 1;
        var span = cumulative[hi] - cumulative[lo];
        var within = span <= 0f ? 0f : (target - cumulative[lo]) / span;
        var sample = lo + within;
        var segment = Math.Min((int)(sample / resolution), count - 2);
        var t = (sample - segment * resolution) / resolution;
        return PointOnSegment(segment, t);
    }

    private Vector3 PointOnSegment(int segment, float t)
    {
        var p1 = points[segment];
        var p2 = points[segment + 1];
        var p0 = segment == 0 ? points[Math.Min(1, count - 1)] : points[segment - 1];
        var p3 = segment + 2 < count ? points[segment + 2] : p2 + (p2 - p1);
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
