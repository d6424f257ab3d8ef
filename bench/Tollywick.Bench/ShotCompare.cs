/*
 * Pairs the PNG frames of two folders by file name and compares them pixel by pixel in red, green
 * and blue, leaving alpha out. The first folder decides what is compared, so a frame found only in
 * the second goes unmentioned. A pair that cannot be read or differs in size gets a line of its
 * own and the run goes on.
 */
using SkiaSharp;

namespace Tollywick.Bench;

/// <summary>
/// Says how far the saved frames of two runs differ, the mean channel difference and the share
/// of pixels visibly off, and saves where they differ as a picture next to the later frames.
/// </summary>
public static class ShotCompare
{
    private const int visible = 24;

    public static void Print(string before, string after)
    {
        foreach (var path in Directory.GetFiles(before, "*.png").Order())
        {
            var name = Path.GetFileName(path);
            // A folder that was the later one in a previous comparison holds these marked pictures
            // too, and they are not frames.
            if (name.StartsWith("differs-", StringComparison.Ordinal))
            {
                continue;
            }
            using var a = SKBitmap.Decode(path);
            using var b = SKBitmap.Decode(Path.Combine(after, name));
            if (a == null || b == null)
            {
                Console.WriteLine($"{name}: {(a == null ? "unreadable" : "missing or unreadable in " + after)}");
                continue;
            }
            if (a.Width != b.Width || a.Height != b.Height)
            {
                Console.WriteLine($"{name}: sizes differ");
                continue;
            }
            long sum = 0;
            var off = 0;
            using var marked = new SKBitmap(a.Width, a.Height);
            for (var y = 0; y < a.Height; y++)
            {
                for (var x = 0; x < a.Width; x++)
                {
                    var p = a.GetPixel(x, y);
                    var q = b.GetPixel(x, y);
                    // The largest single channel decides visibility, while the sum feeds the mean:
                    // a pixel differing by 30 in red alone is off, but one differing by 24 in all
                    // three is not.
                    var d = Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue)));
                    sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
                    if (d > visible)
                    {
                        off++;
                    }
                    // The weights add up to a quarter, so white becomes 63 and the red marks stand
                    // out on a dark copy of the earlier frame.
                    var grey = (byte)(p.Red * 0.1f + p.Green * 0.1f + p.Blue * 0.05f);
                    marked.SetPixel(x, y, d > visible ? SKColors.Red : new SKColor(grey, grey, grey));
                }
            }
            using (var file = File.Create(Path.Combine(after, "differs-" + name)))
            {
                marked.Encode(file, SKEncodedImageFormat.Png, 100);
            }
            var pixels = (double)a.Width * a.Height;
            Console.WriteLine($"{name}: mean channel difference {sum / (pixels * 3):0.00}, visibly off {off / pixels:P2}");
        }
    }
}
