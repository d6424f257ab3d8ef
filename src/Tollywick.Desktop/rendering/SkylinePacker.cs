using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// Packs rectangles into a square from the top down, keeping the outline of what is placed (the
/// skyline, left to right) and setting each new one as high as it will go, leftmost on a tie. A
/// short rectangle beside a tall one drops into the room below its neighbour's top instead of
/// leaving it empty, as rows of fixed height would, so the pixels used reach less far down.
/// Every rectangle keeps clear pixels around it, from the edges and from the rest.
/// </summary>
public sealed class SkylinePacker
{
    private readonly int size;
    private readonly int padding;
    private readonly List<(int x, int y, int width)> skyline = new();

    public SkylinePacker(int size, int padding)
    {
        this.size = size;
        this.padding = padding;
        skyline.Add((padding, padding, size - padding));
    }

    /// <summary>How far down the placed rectangles reach, their clear pixels below included.</summary>
    public int Bottom { get; private set; }

    /// <summary>Finds the highest place for a rectangle of this many pixels; false when there is none.</summary>
    public bool TryPlace(int width, int height, out SKRectI placed)
    {
        placed = SKRectI.Empty;
        var w = width + padding;
        var h = height + padding;
        var best = -1;
        var bestY = int.MaxValue;
        for (var i = 0; i < skyline.Count && skyline[i].x + w <= size; i++)
        {
            var y = RestingHeight(i, skyline[i].x + w);
            if (y + h <= size && y < bestY)
            {
                best = i;
                bestY = y;
            }
        }
        if (best < 0)
        {
            return false;
        }

        var x = skyline[best].x;
        Cover(best, x, bestY + h, w);
        Bottom = Math.Max(Bottom, bestY + h);
        placed = SKRectI.Create(x, bestY, width, height);
        return true;
    }

    /// <summary>The top of the highest stretch of skyline under [x of segment <paramref name="first"/>, <paramref name="right"/>).</summary>
    private int RestingHeight(int first, int right)
    {
        var y = 0;
        for (var j = first; j < skyline.Count && skyline[j].x < right; j++)
        {
            y = Math.Max(y, skyline[j].y);
        }
        return y;
    }

    /// <summary>Raises the skyline to <paramref name="top"/> over [x, x + width), merging it with a neighbour of the same height.</summary>
    private void Cover(int index, int x, int top, int width)
    {
        var right = x + width;
        skyline.Insert(index, (x, top, width));
        var j = index + 1;
        while (j < skyline.Count && skyline[j].x < right)
        {
            var (segmentX, segmentY, segmentWidth) = skyline[j];
            var segmentRight = segmentX + segmentWidth;
            if (segmentRight <= right)
            {
                skyline.RemoveAt(j);
                continue;
            }
            skyline[j] = (right, segmentY, segmentRight - right);
            break;
        }
        if (index + 1 < skyline.Count && skyline[index + 1].y == top)
        {
            skyline[index] = (x, top, width + skyline[index + 1].width);
            skyline.RemoveAt(index + 1);
        }
        if (index > 0 && skyline[index - 1].y == top)
        {
            skyline[index - 1] = (skyline[index - 1].x, top, skyline[index - 1].width + skyline[index].width);
            skyline.RemoveAt(index);
        }
    }
}
