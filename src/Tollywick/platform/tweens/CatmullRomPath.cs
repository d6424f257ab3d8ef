using System.Numerics;

namespace Tollywick.Platform;

/// <summary>
/// A Catmull-Rom curve through its points, measured by length so a linear ease moves at an
/// even speed. Before the first point the control point is the second point; after the last,
/// the last point mirrored past its predecessor.
/// </summary>
public sealed class CatmullRomPath
{
    private readonly Vector3[] points;
    private readonly float[] cumulative;
    private readonly int resolution;

    public CatmullRomPath(Vector3[] points, int resolution)
    {
        this.points = points;
        this.resolution = Math.Max(1, resolution);
        var segments = Math.Max(1, points.Length - 1);
        cumulative = new float[segments * this.resolution + 1];
        var previous = points[0];
        for (var i = 1; i < cumulative.Length; i++)
        {
            var here = SampleAt(i);
            cumulative[i] = cumulative[i - 1] + Vector3.Distance(previous, here);
            previous = here;
        }
    }

    public float length => cumulative[^1];

    public IReadOnlyList<Vector3> Points => points;

    private Vector3 SampleAt(int sampleIndex)
    {
        var segment = Math.Min(sampleIndex / resolution, points.Length - 2);
        var t = (sampleIndex - segment * resolution) / (float)resolution;
        return PointOnSegment(segment, t);
    }

    /// <summary>The point a fraction <paramref name="fraction"/> of the way along the path's length.</summary>
    public Vector3 PointAtFraction(float fraction)
    {
        if (points.Length == 1)
        {
            return points[0];
        }
        if (fraction <= 0f)
        {
            return points[0];
        }
        if (fraction >= 1f || length <= 0f)
        {
            return points[^1];
        }
        var target = fraction * length;
        var lo = 0;
        var hi = cumulative.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (cumulative[mid] <= target)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        var span = cumulative[hi] - cumulative[lo];
        var within = span <= 0f ? 0f : (target - cumulative[lo]) / span;
        var sample = lo + within;
        var segment = Math.Min((int)(sample / resolution), points.Length - 2);
        var t = (sample - segment * resolution) / resolution;
        return PointOnSegment(segment, t);
    }

    private Vector3 PointOnSegment(int segment, float t)
    {
        var p1 = points[segment];
        var p2 = points[segment + 1];
        var p0 = segment == 0 ? points[Math.Min(1, points.Length - 1)] : points[segment - 1];
        var p3 = segment + 2 < points.Length ? points[segment + 2] : p2 + (p2 - p1);
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
