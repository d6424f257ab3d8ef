using SkiaSharp;

namespace Tollywick.Bench;

/// <summary>Says how far the saved frames of two runs differ: the mean channel difference and the share of pixels visibly off.</summary>
public static class ShotCompare
{
    private const int visible = 24;

    public static void Print(string before, string after)
    {
        foreach (var path in Directory.GetFiles(before, "*.png").Order())
        {
            var name = Path.GetFileName(path);
            using var a = SKBitmap.Decode(path);
            using var b = SKBitmap.Decode(Path.Combine(after, name));
            if (a.Width != b.Width || a.Height != b.Height)
            {
                Console.WriteLine($"{name}: sizes differ");
                continue;
            }
            long sum = 0;
            var off = 0;
            for (var y = 0; y < a.Height; y++)
            {
                for (var x = 0; x < a.Width; x++)
                {
                    var p = a.GetPixel(x, y);
                    var q = b.GetPixel(x, y);
                    var d = Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue)));
                    sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
                    if (d > visible)
                    {
                        off++;
                    }
                }
            }
            var pixels = (double)a.Width * a.Height;
            Console.WriteLine($"{name}: mean channel difference {sum / (pixels * 3):0.00}, visibly off {off / pixels:P2}");
        }
    }
}
